/*
 * Turns elapsed time and movement into births. Advance measures the emitter's stride, uses up the
 * start delay, streams particles along the stride, then lets RunCycle consume the rest of the
 * frame in slices that end at cycle boundaries. Bursts and streams both end in Bear, which samples
 * the shape and hands the particle to the cloud. Each birth carries an age counted back from the
 * end of the frame, so the cloud's clock has to stand there when Advance is called.
 */
namespace Sorvel.Engine;

/// <summary>Runs a system's cycles and decides when, where and how each particle is born.</summary>
internal sealed class ParticleEmitter(ParticleSystem system, ParticleCloud cloud)
{
    /// <summary>
    /// A looping cycle of no length would use up no time and keep Advance's loop from ending; Phase
    /// also divides by it.
    /// </summary>
    private const float ShortestCycle = 0.01f;

    /// <summary>
    /// An emitter that moves farther in one frame was put there, and leaves no line of particles behind.
    /// </summary>
    private const float LongestStride = 5;

    private static readonly PerGame<RandomSource> Seeds = new(() => new(Runtime.Current.Platform.Seed));

    // A source of its own, so that no effect can change what the game's rules draw from theirs.
    private RandomSource random = NextSource();

    private float delay;
    private double cycleTime;
    /// <summary>
    /// Runs on where cycleTime wraps, so a shape's sweep does not restart with each cycle.
    /// </summary>
    private float runTime;
    /// <summary>
    /// The fraction of a particle carried between spans, so that slow rates still add up to whole
    /// births.
    /// </summary>
    private float owedByTime;
    private float owedByDistance;
    /// <summary>
    /// Null until the first frame after Start, whose stride is therefore zero.
    /// </summary>
    private Vector3? lastPosition;
    private Vector3 stride;
    private float frameSeconds;

    public bool IsRunning { get; private set; }

    /// <summary>Draws from a new source, as an emitter made now would.</summary>
    public void Reseed() => random = NextSource();

    private static RandomSource NextSource() => new(Seeds.Value.Range(0, int.MaxValue));

    private float Duration => MathF.Max(system.Duration, ShortestCycle);
    private float Phase => (float)cycleTime / Duration;

    public void Start()
    {
        IsRunning = true;
        cycleTime = runTime = owedByTime = owedByDistance = 0;
        lastPosition = null;
        // Drawn after the reset, because Draw reads Phase and so needs the new cycle time.
        delay = Draw(system.StartDelay);
    }

    /// <summary>
    /// Ends births only; particles already in the cloud live out their time.
    /// </summary>
    public void Stop() => IsRunning = false;

    public void Advance(float seconds)
    {
        if (!IsRunning || seconds <= 0)
            return;

        // Tracks even during the delay, so that distance covered while waiting is not paid out
        // later as one long stride.
        TrackMotion(seconds);
        var waited = Math.Clamp(delay, 0, seconds);
        delay -= waited;

        // With 0.03 s of delay left and a frame of 0.05 s, emission gets the last 0.02 s.
        var left = seconds - waited;
        if (left > Clock.Tolerance)
            EmitAlongStride();
        // A frame may span several cycles: 0.25 s over a 0.1 s cycle runs as 0.1, 0.1 and 0.05. A
        // cycle that does not loop clears IsRunning and ends this early.
        while (IsRunning && left > Clock.Tolerance)
            left -= RunCycle(left);
    }

    private void TrackMotion(float seconds)
    {
        var position = system.Transform.Position;
        stride = position - (lastPosition ?? position);
        if (stride.LengthSquared() > LongestStride * LongestStride)
            stride = Vector3.Zero;
        (lastPosition, frameSeconds) = (position, seconds);
    }

    /// <summary>Emits up to the end of the frame or of the cycle, and returns the seconds that took.</summary>
    private float RunCycle(float left)
    {
        var span = (float)Math.Clamp(Duration - cycleTime, 0, left);
        var isLastSpan = cycleTime + span >= Duration - Clock.Tolerance;

        foreach (var burst in system.Bursts)
        {
            // A burst exactly at a span's end waits for the next span, where its offset is 0, so
            // it fires once. The cycle's last span takes it at once, since the clock then wraps
            // and it would be missed. With 0.05 s left and an offset of 0.02, its particles are
            // 0.03 s old.
            var offset = burst.Time - cycleTime;
            var isDue = offset < span - Clock.Tolerance || (isLastSpan && burst.Time <= Duration);
            if (offset >= -Clock.Tolerance && isDue)
                Release((int)MathF.Round(Draw(burst.Count)), age: left - (float)offset);
        }
        if (!system.RateOverTime.IsZero)
            Stream(ref owedByTime, Draw(system.RateOverTime) * span, span, left);

        runTime += span;
        cycleTime = isLastSpan ? 0 : cycleTime + span;
        IsRunning = !isLastSpan || system.Loop;
        return span;
    }

    private void EmitAlongStride()
    {
        if (!system.RateOverDistance.IsZero)
            Stream(ref owedByDistance, Draw(system.RateOverDistance) * stride.Length(), frameSeconds, frameSeconds);
    }

    /// <summary>
    /// Gives each particle its own moment within the span, or a fast emitter would lay them in clumps.
    /// </summary>
    private void Stream(ref float owed, float amount, float span, float oldestAge)
    {
        // Written as a negation so that NaN is turned away too; amount is a divisor below.
        if (!(amount > 0))
            return;

        var owedBefore = owed;
        // Owing 0.5 and gaining 2 gives two births, at 0.25 and 0.75 of the span, with 0.5 still
        // owed. The nudge keeps a sum just short of a whole number from losing a particle.
        var count = (int)(owedBefore + amount + 1e-4f);
        // Settled before the loop, so births that find no room are dropped and not made up later.
        owed += amount - count;
        for (var i = 0; i < count && cloud.HasRoom(); i++)
            Bear(oldestAge - span * MathF.Min(1, (i + 1 - owedBefore) / amount), 0, 1);
    }

    private void Release(int count, float age)
    {
        // The full count is passed on even if room runs out, so spacing along the arc stays that
        // of the whole burst.
        for (var i = 0; i < count && cloud.HasRoom(); i++)
            Bear(age, i, count);
    }

    private void Bear(float age, int index, int count)
    {
        var frame = new EmitterFrame(system.Transform, system.Space);
        var (point, direction) = system.Shape.Sample(random, runTime + frameSeconds - age, index, count);
        // In world space the birthplace is moved back to where the emitter was: a stride of 2 in a
        // 0.1 s frame puts a particle aged 0.05 s back by 1. In local space particles travel with
        // the emitter and need no shift.
        var lag = system.Space == ParticleSpace.World ? stride * (age / frameSeconds) : Vector3.Zero;
        // The initialisers draw random numbers in the order written, so reordering them changes
        // every effect for a given seed.
        var particle = new Particle
        {
            Position = frame.PointFromEmitter(point) - lag,
            Momentum = frame.DirectionFrom(ParticleSpace.Local, direction) * Draw(system.StartSpeed),
            Rotation = StartRotation(frame, direction),
            Lifetime = Draw(system.StartLifetime),
            StartSize = Draw(system.StartSize) * frame.Scale,
            StartColor = system.StartColor.Evaluate(Phase, random.Value()),
            Chance = new Vector4(random.Value(), random.Value(), random.Value(), random.Value()),
        };
        cloud.Add(particle, age);
    }

    private Vector3 StartRotation(in EmitterFrame frame, Vector3 direction)
    {
        var top = frame.AxisFromEmitter(system.Shape.AlignToDirection ? direction : Vector3.UnitY);
        var tilt = system.StartRotation3D
            ? new Vector2(Draw(system.StartRotationX), Draw(system.StartRotationY))
            : default;
        // A top along +y has a heading of 90 and so needs no turn; one along +x gives -90 before
        // the start rotation is added.
        return new Vector3(tilt, top.XY.Heading - 90 + Draw(system.StartRotation));
    }

    /// <summary>
    /// A value with equal limits takes no random number, so turning a constant into a range shifts
    /// all later draws.
    /// </summary>
    private float Draw(in ParticleValue value) => value.Evaluate(Phase, value.Min == value.Max ? 1 : random.Value());
}
