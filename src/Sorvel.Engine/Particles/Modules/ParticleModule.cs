namespace Sorvel.Engine;

/// <summary>An optional part of a <see cref="ParticleSystem"/>. It is on as soon as it is made.</summary>
public abstract class ParticleModule
{
    public bool Enabled = true;
}
