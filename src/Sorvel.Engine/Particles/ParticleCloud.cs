/*
 * Keeps live particles packed at the front of one growing array and moves them lazily. Age only
 * advances a shared clock; CatchUp later removes the dead and steps each survivor by its own lag,
 * running the active modules on it. The emitter is expected to ask HasRoom before each Add. The
 * earliest and latest deaths are tracked so that most calls can skip walking the array, and the
 * extent, largest size and top speed are rebuilt on each catch-up and widened by each birth.
 */
namespace Sorvel.Engine;

/// <summary>
/// A system's live particles. Time passing costs nothing here: each particle knows its own age, and
/// <see cref="CatchUp"/> moves it on by however much it is behind.
/// </summary>
internal sealed class ParticleCloud(ParticleSystem system)
{
    private const int FirstCapacity = 8;

    private Particle[] particles = [];
    private int count;
    private double now;
    /// <summary>
    /// When CatchUp last ran, or when the first particle joined an empty cloud; Extent grows with
    /// the time since then.
    /// </summary>
    private double movedAt;
    private double firstDeath;
    /// <summary>
    /// Needs no recount when others die, since the last to die is still alive until the cloud is
    /// empty.
    /// </summary>
    private double lastDeath;
    private bool isBehind;
    private Vector3 min;
    private Vector3 max;
    private float largestSize;
    /// <summary>
    /// Stays squared so that the root is taken only when TopSpeed is read.
    /// </summary>
    private float topSpeedSquared;

    public bool IsEmpty => count == 0;

    public ParticleTrailStore Trails => field ??= new ParticleTrailStore();

    /// <summary>
    /// Holds every particle's centre, allowing for how far they may have flown since they were last moved.
    /// </summary>
    public Bounds Extent => new Bounds(min, max).Grown(TopSpeed * (float)(now - movedAt + Clock.FrameStep));

    public float LargestSize => largestSize;
    public float TopSpeed => MathF.Sqrt(topSpeedSquared);
    public double Now => now;

    private Span<Particle> Live => particles.AsSpan(0, count);

    public void Age(float seconds)
    {
        now += seconds;
        isBehind |= seconds > 0;
        // Once the latest death has passed, all are dead, so the cloud empties without checking
        // each one.
        if (count > 0 && now >= lastDeath)
            Clear();
    }

    public bool HasRoom()
    {
        // Looks for dead slots only when the array or the limit is full, so that they are reused
        // before the array has to grow.
        if (count >= Math.Min(system.MaxParticles, particles.Length))
            RemoveDead();
        return count < system.MaxParticles;
    }

    public void Add(Particle particle, float age)
    {
        // Age itself stays 0 while the birth is backdated, so the next CatchUp moves the particle
        // through the time it has missed: born 0.01 s ago, it steps 0.01 s.
        particle.BornAt = now - age;
        particle.TrailSlot = ParticleTrailStore.NoSlot;
        if (particle.DiesAt <= now || particle.Lifetime <= 0)
            return;

        if (count == 0)
        {
            (firstDeath, lastDeath, movedAt) = (particle.DiesAt, particle.DiesAt, now);
            ResetExtent(particle.Position);
        }
        // Capacity runs 8, 16, 32 and so on, cut to the limit: with a limit of 20 it is 8, 16, 20.
        // At the limit nothing grows, so HasRoom must have said yes first.
        if (count == particles.Length)
            Array.Resize(ref particles, Math.Min(Math.Max(FirstCapacity, count * 2), system.MaxParticles));

        particle.Velocity = particle.Momentum;
        Dress(ref particle, system.Modules);
        particles[count++] = particle;
        if (count == 1)
            system.NoteEmptiness();
        firstDeath = Math.Min(firstDeath, particle.DiesAt);
        lastDeath = Math.Max(lastDeath, particle.DiesAt);
        Include(particle);
        isBehind = true;
    }

    public void Clear()
    {
        // Slots are freed before the count drops, because Live is measured by it.
        foreach (ref var particle in Live)
            FreeTrail(particle);
        if (count > 0)
            system.NoteEmptiness();
        count = 0;
    }

    public ReadOnlySpan<Particle> CatchUp()
    {
        if (!isBehind)
            return Live;

        (isBehind, movedAt) = (false, now);
        // Goes before the moves, so that no work is spent on particles whose time is up and none
        // of them widens the extent.
        RemoveDead();
        if (count == 0)
            return [];

        var modules = system.Modules;
        var frame = new EmitterFrame(system.Transform, system.Space);
        var scroll = (float)now * (modules.Noise?.ScrollSpeed.Evaluate(0) ?? 0);
        ResetExtent(particles[0].Position);
        foreach (ref var particle in Live)
        {
            Move(ref particle, modules, frame, scroll);
            Include(particle);
        }
        return Live;
    }

    private static void Dress(ref Particle particle, in ActiveModules modules)
    {
        // Starts from the birth size each time, so factors never compound from step to step. Noise
        // scales the result afterwards, and that too lasts only until the next dressing.
        particle.Size = particle.StartSize * (modules.Size?.FactorFor(particle) ?? 1);
        particle.Color = modules.Color?.ColorOf(particle) ?? particle.StartColor;
    }

    private void Move(ref Particle particle, in ActiveModules modules, in EmitterFrame frame, float scroll)
    {
        // The lag is taken from the birth time, so Age lands on now minus BornAt again and
        // rounding errors do not pile up.
        var seconds = (float)(now - particle.BornAt) - particle.Age;
        particle.PreviousLook = particle.Look;
        particle.Age += seconds;
        Dress(ref particle, modules);
        // Velocity modules divide by the step, so one of almost no length must stop here.
        if (seconds < Clock.Tolerance)
            return;

        // Position has not changed yet, so it is recorded with the time at which the particle
        // stood there.
        if (modules.Trails is { } trails)
            Trails.Record(ref particle, now - seconds, trails);
        modules.Rotation?.Apply(ref particle, seconds);

        // The limit acts on momentum alone, noise is added next, and VelocityOverLife comes last
        // because its speed modifier scales the whole sum. The sum is not stored as momentum, or
        // currents would build up with every step.
        var velocity = modules.Limit?.Apply(ref particle, frame.Scale, seconds) ?? particle.Momentum;
        if (modules.Noise is { } noise)
            velocity += noise.Apply(ref particle, scroll, seconds) * frame.Scale;
        if (modules.Velocity is { } added)
            velocity = added.Apply(velocity, particle, frame, seconds);

        particle.Velocity = velocity;
        particle.Position += velocity * seconds;
    }

    /// <summary>Keeps the order, because overlapping particles would flicker if they swapped places.</summary>
    private void RemoveDead()
    {
        if (now < firstDeath)
            return;

        // Survivors slide down over the gaps: from A, dead, C, the third moves to index 1 and the
        // count becomes 2. The write index never passes the read index, so nothing unread is lost.
        var kept = 0;
        firstDeath = double.MaxValue;
        foreach (ref var particle in Live)
        {
            if (particle.DiesAt <= now)
            {
                FreeTrail(particle);
                continue;
            }
            firstDeath = Math.Min(firstDeath, particle.DiesAt);
            particles[kept++] = particle;
        }
        if (kept == 0 && count > 0)
            system.NoteEmptiness();
        count = kept;
    }

    private void FreeTrail(in Particle particle)
    {
        // Reading Trails creates the store, so particles without a slot must not touch it.
        if (particle.TrailSlot != ParticleTrailStore.NoSlot)
            Trails.Free(particle.TrailSlot);
    }

    private void ResetExtent(Vector3 point) => (min, max, largestSize, topSpeedSquared) = (point, point, 0, 0);

    private void Include(in Particle particle)
    {
        min = Vector3.MinNative(min, particle.Position);
        max = Vector3.MaxNative(max, particle.Position);
        // Counts the start size as well, so a particle that is shrunk now still reserves its birth
        // size.
        largestSize = float.MaxNative(largestSize, float.MaxNative(particle.Size, particle.StartSize));
        topSpeedSquared = float.MaxNative(topSpeedSquared, particle.Velocity.LengthSquared());
    }
}
