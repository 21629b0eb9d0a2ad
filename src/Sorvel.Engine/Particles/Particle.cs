namespace Sorvel.Engine;

/// <summary>One live particle, in its system's <see cref="ParticleSystem.Space"/>.</summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>All that moved it in the last step: its momentum and whatever the modules added.</summary>
    public Vector3 Velocity;

    /// <summary>Euler angles, in degrees.</summary>
    public Vector3 Rotation;

    public float Size;
    public Color Color;
    public float Age;
    public float Lifetime;

    internal Vector3 Momentum;
    internal float StartSize;
    internal Color StartColor;

    /// <summary>On its system's own clock.</summary>
    internal double BornAt;

    /// <summary>
    /// Its place between the limits of over-life values, kept so that it does not flicker between them.
    /// </summary>
    internal Vector4 Chance;

    internal ParticleLook PreviousLook;
    internal int TrailSlot;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Life => Age / Lifetime;

    internal readonly double DiesAt => BornAt + Lifetime - Clock.Tolerance;
    internal readonly ParticleLook Look => new(Rotation, Size, Color);
}

internal readonly record struct ParticleLook(Vector3 Rotation, float Size, Color Color);
