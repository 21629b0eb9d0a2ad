namespace Sorvel.Engine;

public enum ParticleSpace
{
    /// <summary>Particles move, turn and grow with their emitter.</summary>
    Local,

    /// <summary>Particles stay behind where they were born.</summary>
    World,
}

/// <summary>Carries points and directions into the space in which a system's particles live.</summary>
internal readonly struct EmitterFrame(Transform emitter, ParticleSpace space)
{
    private readonly bool isWorld = space == ParticleSpace.World;
    private readonly Matrix4x4 toWorld = emitter.LocalToWorld;
    private readonly Quaternion rotation = emitter.Rotation;

    /// <summary>
    /// What the emitter's scale does to sizes and speeds. Local particles are scaled when they are drawn.
    /// </summary>
    public float Scale { get; } = space == ParticleSpace.World ? SizeScale(emitter) : 1;

    /// <summary>
    /// Particles keep their proportions, so an unevenly scaled emitter sizes them by its narrower side.
    /// </summary>
    public static float SizeScale(Transform emitter) =>
        MathF.Min(MathF.Abs(emitter.WorldScale.X), MathF.Abs(emitter.WorldScale.Y));

    public Vector3 PointFromEmitter(Vector3 point) => isWorld ? Vector3.Transform(point, toWorld) : point;

    public Vector3 AxisFromEmitter(Vector3 axis) => isWorld ? rotation.Rotate(axis) : axis;

    public Vector3 DirectionFrom(ParticleSpace source, Vector3 direction) =>
        (source, isWorld) switch
        {
            (ParticleSpace.Local, true) => Vector3.TransformNormal(direction, toWorld),
            (ParticleSpace.World, false) => Quaternion.Conjugate(rotation).Rotate(direction),
            _ => direction,
        };
}
