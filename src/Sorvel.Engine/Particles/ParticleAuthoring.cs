namespace Sorvel.Engine;

public static class ParticleAuthoring
{
    /// <summary>Adds a child object that carries the system and its renderer.</summary>
    public static ParticleSystem AddParticles(
        this SceneObject parent,
        string name,
        ParticleRenderer renderer,
        ParticleSystem system
    )
    {
        var owner = new SceneObject(name) { Layer = parent.Layer };
        owner.Add(system);
        owner.Add(renderer);
        parent.AddChild(owner);
        return system;
    }
}
