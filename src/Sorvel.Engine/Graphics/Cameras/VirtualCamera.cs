namespace Sorvel.Engine;

/// <summary>
/// A point of view that draws nothing itself. Of the active ones, the <see cref="CameraDirector"/> shows that with the
/// highest priority, and among equals the one activated last: switching an object on is enough to take the picture.
/// </summary>
public sealed class VirtualCamera : Component
{
    private static readonly PerGame<List<VirtualCamera>> Activated = new(() => []);

    public int Priority;

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    public float FieldOfView = 40;

    /// <summary>Seconds that the picture takes to come over to this camera; 0 cuts.</summary>
    public float BlendIn = 1.5f;

    /// <summary>Seconds that the picture takes to leave, in place of the next camera's <see cref="BlendIn"/>.</summary>
    public float? BlendOut;

    /// <summary>Without one the camera stays where it is, or where an animation puts it.</summary>
    public Transform? Follow;

    public FollowFraming Framing = new();

    /// <summary>In order of activation.</summary>
    internal static List<VirtualCamera> Active => Activated.Value;

    internal Shot Shot => new(Transform.Position, Transform.Rotation, FieldOfView);

    /// <summary>The camera did not travel to where this frame put it.</summary>
    internal bool HasJumped { get; private set; }

    private long updatedInFrame = -1;

    internal void Update()
    {
        if (updatedInFrame == Time.FrameCount)
            return;

        (updatedInFrame, HasJumped) = (Time.FrameCount, false);
        if (!Follow.Exists())
        {
            Framing.LoseTarget();
            return;
        }

        HasJumped = Framing.Track(Follow, Time.Delta);
        Transform.Position = Framing.Aim - Transform.Forward * Framing.Distance;
    }

    protected override void OnActivated()
    {
        Framing.Snap();
        Active.Add(this);
    }

    protected override void OnDeactivated() => Active.Remove(this);
}
