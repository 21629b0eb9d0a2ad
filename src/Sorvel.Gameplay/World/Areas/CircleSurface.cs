namespace Sorvel.Game;

public sealed class CircleSurface : Surface, ICircleArea
{
    /// <summary>Authored like a setting, but an output so that other nodes can read it.</summary>
    public readonly OutputString m_surfaceId = new();
    public float m_radius;

    public override string? surfaceId => m_surfaceId;
    public float radius => m_radius;

    public void SetRadius(float r) => m_radius = r;
}
