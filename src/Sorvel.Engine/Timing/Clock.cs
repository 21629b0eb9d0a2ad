namespace Sorvel.Engine;

/// <summary>The game's time. It moves only by the steps that the host hands in, never by the wall clock.</summary>
public sealed class Clock
{
    /// <summary>Many components are tuned per frame, so hosts always step by this, whatever the display does.</summary>
    public const float FrameStep = 1f / 30;

    public const float PhysicsStep = 1f / 60;

    /// <summary>The most that one frame can advance, however long the stall before it.</summary>
    public const float MaxStep = 0.1f;

    /// <summary>Absorbs rounding, so that a wait of exactly N frames does not take N + 1.</summary>
    internal const double Tolerance = 1e-5;

    private const float Smoothing = 0.2f;

    private float frameDelta;
    private float smoothUnscaledDelta = FrameStep;
    private double unsimulated;

    /// <summary>0 pauses the game. A change takes effect with the next frame.</summary>
    public float Scale
    {
        get;
        set => field = MathF.Max(0, value);
    } = 1;

    /// <summary>This frame's seconds of game time; during a physics step, that step's.</summary>
    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }
    public float SmoothDelta { get; private set; }

    /// <summary>Seconds of game time since the game started.</summary>
    public float Now => (float)PreciseNow;

    public float UnscaledNow => (float)PreciseUnscaledNow;
    public long FrameCount { get; private set; }

    internal double PreciseNow { get; private set; }
    internal double PreciseUnscaledNow { get; private set; }

    internal void BeginFrame(float seconds)
    {
        FrameCount++;
        UnscaledDelta = Math.Clamp(seconds, 0, MaxStep);
        Delta = frameDelta = UnscaledDelta * Scale;
        smoothUnscaledDelta = Maths.Lerp(smoothUnscaledDelta, UnscaledDelta, Smoothing);
        SmoothDelta = smoothUnscaledDelta * Scale;
        PreciseNow += Delta;
        PreciseUnscaledNow += UnscaledDelta;
        unsimulated += Delta;
    }

    internal bool NextPhysicsStep()
    {
        var isDue = unsimulated + Tolerance >= PhysicsStep;
        if (isDue)
            unsimulated -= PhysicsStep;
        Delta = isDue ? PhysicsStep : frameDelta;
        return isDue;
    }
}
