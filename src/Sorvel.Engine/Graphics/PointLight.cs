namespace Sorvel.Engine;

/// <summary>Light around a point of the XY plane, for the shaders that ask for it (see <see cref="Shader.Lit"/>).</summary>
public sealed class PointLight : Component
{
    private Glow shown;
    private long? shownInFrame;

    /// <summary>Its alpha is its strength.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The distance at which it has faded to nothing.</summary>
    public float Range { get; set; } = 10;

    /// <summary>Called once a frame.</summary>
    internal DrawLight Advance()
    {
        var latest = new Glow(Transform.Position, Range, Color.ToVector().AsVector3() * Color.A);
        var glides = shownInFrame == Time.FrameCount - 1 && Vector3.Distance(shown.Position, latest.Position) < Range;
        var light = new DrawLight(glides ? shown : latest, latest);
        (shown, shownInFrame) = (latest, Time.FrameCount);
        return light;
    }

    protected override void OnActivated() => Graphics.Lights.Add(this);

    protected override void OnDeactivated() => Graphics.Lights.Remove(this);
}
