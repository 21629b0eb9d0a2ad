namespace Sorvel.Engine;

/// <summary>Draws what lies along its object's +z, to the screen or into a texture.</summary>
public sealed class Camera : Component
{
    /// <summary>A camera that moves by more than this share of its picture in one frame has cut, not flown.</summary>
    private const float LongestGlide = 0.5f;

    private View shown;
    private long? shownInFrame;

    /// <summary>The first active camera that is marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => Graphics.Cameras.Find(static camera => camera.IsMain);

    public bool IsMain { get; set; }

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool IsOrthographic { get; set; }

    /// <summary>Half of the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>One bit for each <see cref="SceneObject.Layer"/> that it draws.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Cameras draw in this order, lowest first, but those with a target before those without.</summary>
    public float Depth { get; set; }

    /// <summary>Null draws over what earlier cameras left.</summary>
    public Color? Background { get; set; } = Color.Black;

    /// <summary>Null is the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>
    /// Lets code finish the picture of a camera that draws into a target. The camera then draws into a texture of the
    /// target's size, and this is called with that temporary and the target as the camera's pass ends; what it asks of
    /// <see cref="GraphicsSystem.Blit"/> and <see cref="GraphicsSystem.ReadBack"/> runs after the cameras, in order,
    /// while that texture holds the picture. Left alone, the target keeps what it had. A camera that draws to
    /// the screen is not called.
    /// </summary>
    public Action<RenderTexture, RenderTexture>? PostProcess
    {
        get;
        set
        {
            field = value;

            // The texture drawn into for the code is a picture's worth of the card's memory, given up with the code.
            if (value is null)
                ReleaseUnfinished();
        }
    }

    /// <summary>What the camera draws into while it is finished by code: its own, so that no blit of the frame shares it.</summary>
    internal RenderTexture? Unfinished { get; set; }

    /// <summary>Draws after the post effects, so that its picture neither glows nor blurs.</summary>
    public bool IsAboveEffects { get; set; }

    public View View =>
        new(
            Transform.Position,
            Transform.Rotation,
            IsOrthographic,
            IsOrthographic
                ? MathF.Max(OrthographicSize, 1e-4f)
                : MathF.Tan(Maths.Clamp(FieldOfView, 0.01f, 179) / 2 * Maths.DegreesToRadians),
            Near,
            Far,
            Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height)
        );

    /// <inheritdoc cref="View.WorldToScreen"/>
    public Vector3 WorldToScreen(Vector3 point) => OnScreen.WorldToScreen(point);

    public Vector3 ScreenToWorld(Vector2 pixel, float depth) => OnScreen.ScreenToWorld(pixel, depth);

    public Ray ScreenRay(Vector2 pixel) => OnScreen.ScreenRay(pixel);

    /// <summary>
    /// The view in the screen's own pixels. A camera that draws into a texture has its picture stretched over the whole
    /// screen, as the depth layers do, however small the texture is, so a pixel of the screen is found in it the same way.
    /// </summary>
    private View OnScreen => View with { Size = Screen.Size };

    /// <summary>This frame's pose does not follow from the last: the pictures in between must not fly from one to the other.</summary>
    public void Cut() => shownInFrame = null;

    /// <summary>The view of the frame before, or null after a cut. Called once a frame.</summary>
    internal View? Advance(in View latest)
    {
        var glides =
            shownInFrame == Time.FrameCount - 1
            && shown.IsOrthographic == latest.IsOrthographic
            && Vector3.Distance(shown.Position, latest.Position)
                <= LongestGlide * latest.HeightAt(latest.Position.WithZ(0));
        View? previous = glides ? shown : null;
        (shown, shownInFrame) = (latest, Time.FrameCount);
        return previous;
    }

    protected override void OnActivated() => Graphics.Cameras.Add(this);

    protected override void OnDeactivated() => Graphics.Cameras.Remove(this);

    protected override void OnRemoved() => ReleaseUnfinished();

    private void ReleaseUnfinished()
    {
        Unfinished?.Release();
        Unfinished = null;
    }
}
