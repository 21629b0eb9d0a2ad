namespace Sorvel.Visuals;

/// <summary>Ripples that run across a door's black hole.</summary>
public sealed class WavesBlackHole : Component
{
    public ParticleSystem m_Waves = null!;

    /// <summary>Stretches the ripples' birthplace to the distance between two points.</summary>
    public void ChangeShape(Vector3 p1, Vector3 p2) =>
        m_Waves.Shape.Scale = new Vector3(Vector3.Distance(p1, p2), 1, 1);
}
