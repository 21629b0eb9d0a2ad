namespace Sorvel.Content;

/// <summary>How a kind of note ring spreads and turns; the ring's own template reads it back by name.</summary>
/// <param name="Timings">Seconds of melody that give the narrowest (x) and the widest (y) ring.</param>
/// <param name="AnglePerSecond">Degrees between two notes, narrowest and widest.</param>
/// <param name="RotationSpeed">Degrees a second, narrowest and widest.</param>
public sealed record RingShape(
    string Kind,
    Vector2 Timings,
    Vector2 AnglePerSecond,
    Vector2 RotationSpeed,
    float Radius
)
{
    public GlobalName<Vector2> TimingsName => new($"melodyPattern/{Kind}/melodyTimings");
    public GlobalName<Vector2> AnglePerSecondName => new($"melodyPattern/{Kind}/anglePerSecond");
    public GlobalName<Vector2> RotationSpeedName => new($"melodyPattern/{Kind}/rotationSpeed");
    public GlobalName<float> RadiusName => new($"melodyPattern/{Kind}/radius");
}
