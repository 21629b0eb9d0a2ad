namespace Sorvel.Engine;

/// <summary>
/// Emits and moves particles; a <see cref="ParticleRenderer"/> on the same object draws them. This half holds the
/// settings, all of which may be changed while it plays. By default it is a one-shot that waits for <see cref="Play"/>.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    /// <summary>Seconds in one cycle of emission.</summary>
    public float Duration = 1;

    /// <summary>Turning it off lets the running cycle be the last.</summary>
    public bool Loop;

    public bool PlayOnActivation;

    /// <summary>A looping system starts as if it had been running all along.</summary>
    public bool Prewarm;

    /// <summary>Keeps going while the game is paused.</summary>
    public bool UseUnscaledTime;

    public ParticleSpace Space;
    public int MaxParticles = 1000;

    public ParticleValue StartDelay;
    public ParticleValue StartLifetime = 1;
    public ParticleValue StartSpeed;

    /// <summary>A particle's width in units, whatever the size of its picture.</summary>
    public ParticleValue StartSize = 1;

    public ParticleColor StartColor = Color.White;

    /// <summary>Degrees about z.</summary>
    public ParticleValue StartRotation;

    /// <summary>
    /// Also tilts particles out of the plane, by <see cref="StartRotationX"/> and <see cref="StartRotationY"/>.
    /// </summary>
    public bool StartRotation3D;

    public ParticleValue StartRotationX;
    public ParticleValue StartRotationY;

    /// <summary>Particles a second.</summary>
    public ParticleValue RateOverTime;

    /// <summary>Particles for each unit that the emitter travels.</summary>
    public ParticleValue RateOverDistance;

    public ParticleBurst[] Bursts = [];
    public EmitterShape Shape = new();

    // Most systems use two or three modules, and a level holds thousands of systems: the others are made only when
    // someone asks for them, switched off.
    [Authored]
    private VelocityOverLife? velocity;

    [Authored]
    private VelocityLimit? limit;

    [Authored]
    private ColorOverLife? color;

    [Authored]
    private SizeOverLife? size;

    [Authored]
    private RotationOverLife? rotation;

    [Authored]
    private ParticleNoise? noise;

    [Authored]
    private SheetAnimation? sheet;

    [Authored]
    private ParticleTrails? trails;

    public VelocityOverLife VelocityOverLife
    {
        get => Made(ref velocity);
        set => velocity = value;
    }

    public VelocityLimit VelocityLimit
    {
        get => Made(ref limit);
        set => limit = value;
    }

    public ColorOverLife ColorOverLife
    {
        get => Made(ref color);
        set => color = value;
    }

    public SizeOverLife SizeOverLife
    {
        get => Made(ref size);
        set => size = value;
    }

    public RotationOverLife RotationOverLife
    {
        get => Made(ref rotation);
        set => rotation = value;
    }

    public ParticleNoise Noise
    {
        get => Made(ref noise);
        set => noise = value;
    }

    public SheetAnimation Sheet
    {
        get => Made(ref sheet);
        set => sheet = value;
    }

    public ParticleTrails Trails
    {
        get => Made(ref trails);
        set => trails = value;
    }

    public ParticleRenderer Renderer => SceneObject.Require<ParticleRenderer>();

    /// <summary>
    /// The cloud has gained its first particle or lost its last, which its renderer draws or skips. A system has one
    /// renderer, on its own object.
    /// </summary>
    internal void NoteEmptiness() => SceneObject.Get<ParticleRenderer>()?.NoteEmptiness();

    internal ActiveModules Modules =>
        new(
            IfOn(velocity),
            IfOn(limit),
            IfOn(color),
            IfOn(size),
            IfOn(rotation),
            IfOn(noise),
            IfOn(sheet),
            IfOn(trails)
        );

    private static T Made<T>(ref T? module)
        where T : ParticleModule, new() => module ??= new T { Enabled = false };

    private static T? IfOn<T>(T? module)
        where T : ParticleModule => module is { Enabled: true } ? module : null;
}

/// <summary>A system's modules, null where one is off.</summary>
internal readonly record struct ActiveModules(
    VelocityOverLife? Velocity,
    VelocityLimit? Limit,
    ColorOverLife? Color,
    SizeOverLife? Size,
    RotationOverLife? Rotation,
    ParticleNoise? Noise,
    SheetAnimation? Sheet,
    ParticleTrails? Trails
);
