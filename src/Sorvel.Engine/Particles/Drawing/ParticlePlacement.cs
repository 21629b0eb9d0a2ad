namespace Sorvel.Engine;

/// <summary>How a system's space lies in the world at one moment.</summary>
/// <param name="Roll">Degrees by which the emitter is turned in the plane of play.</param>
internal readonly record struct ParticlePlacement(Matrix4x4 ToWorld, float Scale, float Roll)
{
    public static ParticlePlacement Of(ParticleSystem system) =>
        system.Space == ParticleSpace.World
            ? new(Matrix4x4.Identity, 1, 0)
            : new(
                system.Transform.LocalToWorld,
                EmitterFrame.SizeScale(system.Transform),
                system.Transform.Up.XY.Heading - 90
            );

    public Vector3 Point(Vector3 point) => Vector3.Transform(point, ToWorld);

    public Vector3 Direction(Vector3 direction) => Vector3.TransformNormal(direction, ToWorld);
}

/// <summary>The two moments between which a frame's pictures are drawn.</summary>
/// <param name="Seconds">By which the particles moved from one to the other.</param>
internal readonly record struct ParticleMoments(ParticlePlacement Before, ParticlePlacement Now, float Seconds)
{
    public Vector3 PreviousPositionOf(in Particle particle) =>
        Before.Point(particle.Position - particle.Velocity * MathF.Min(Seconds, particle.Age));

    public ParticleLook PreviousLookOf(in Particle particle) => Seconds > 0 ? particle.PreviousLook : particle.Look;
}
