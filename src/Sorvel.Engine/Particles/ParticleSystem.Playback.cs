namespace Sorvel.Engine;

// Births and deaths happen every frame, so whatever waits on a system sees the same with or without a camera. Motion
// is worked out when somebody looks, and only now and then when nobody does.
public sealed partial class ParticleSystem
{
    private const int FramesBetweenUnseenMoves = 8;
    private const float LongestPrewarm = 30;

    private ParticleEmitter? emitter;
    private ParticleCloud? cloud;
    private State state;
    private bool wasToldBeforeActivation;
    private long steppedInFrame;
    private float step;

    private enum State
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>From <see cref="Play"/> until a pause, a stop, or the death of a one-shot's last particle.</summary>
    public bool IsPlaying => state == State.Playing;

    public bool IsPaused => state == State.Paused;
    public bool IsStopped => state == State.Stopped;

    /// <summary>
    /// It has particles or will still emit some. After <see cref="Stop"/> this lasts until they have died.
    /// </summary>
    public bool IsAlive => emitter is { IsRunning: true } || cloud is { IsEmpty: false };

    /// <summary>Oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => cloud is null ? [] : cloud.CatchUp();

    /// <summary>Null until the system first plays.</summary>
    internal ParticleCloud? Cloud => cloud;

    /// <summary>The seconds by which this frame moved the particles.</summary>
    internal float LastStep => steppedInFrame == Time.FrameCount ? step : 0;

    /// <summary>
    /// Resumes a paused system, and only those of its children that are paused too. A running loop is left alone.
    /// Anything else emits from the start, beside the particles that still live, so that a one-shot answers every call.
    /// On an inactive object it does nothing.
    /// </summary>
    public void Play(bool withChildren = true) =>
        Tell(IsPaused ? static system => system.ResumeAlone() : static system => system.PlayAlone(), withChildren);

    public void Pause(bool withChildren = true) => Tell(static system => system.PauseAlone(), withChildren);

    /// <summary>Stops emitting and lets the particles live out their lives.</summary>
    public void Stop(bool withChildren = true) => Tell(static system => system.StopAlone(), withChildren);

    /// <summary>Removes the particles; emission goes on.</summary>
    public void Clear(bool withChildren = true) => Tell(static system => system.cloud?.Clear(), withChildren);

    /// <summary>
    /// Has a system that has played draw afresh from the game's seeds, as a system made now would: a copy kept to be put
    /// back into play then plays as a new copy would have.
    /// </summary>
    /// <remarks>It works alone, active or not, and draws nothing for a system that has not played yet.</remarks>
    public void Reseed() => emitter?.Reseed();

    public void StopAndClear(bool withChildren = true)
    {
        Stop(withChildren);
        Clear(withChildren);
    }

    protected override void OnActivated()
    {
        if (PlayOnActivation && !wasToldBeforeActivation)
            PlayAlone();
        wasToldBeforeActivation = false;
    }

    protected override void OnDeactivated()
    {
        StopAlone();
        cloud?.Clear();
        wasToldBeforeActivation = false;
    }

    private protected override void Settle()
    {
        if (cloud is null || IsPaused || (IsStopped && cloud.IsEmpty))
            return;

        (step, steppedInFrame) = (UseUnscaledTime ? Time.UnscaledDelta : Time.Delta, Time.FrameCount);
        Advance(step, Time.FrameCount + CreationOrder);
        if (!IsAlive)
            state = State.Stopped;
    }

    private void Advance(float seconds, long frame)
    {
        cloud!.Age(seconds);
        emitter!.Advance(seconds);
        if (frame % FramesBetweenUnseenMoves == 0)
            cloud.CatchUp();
    }

    private void Tell(Action<ParticleSystem> order, bool withChildren)
    {
        if (!withChildren)
        {
            order(this);
            return;
        }

        var systems = ListPool<ParticleSystem>.Rent();
        SceneObject.Collect(systems, includeInactive: false);
        foreach (var system in systems)
            order(system);
        ListPool<ParticleSystem>.Return(systems);
    }

    private void PlayAlone()
    {
        if (!Enabled || !IsOnActiveObject)
            return;

        NoteOrder();
        var carriesOn = IsPaused ? IsAlive : Loop && emitter is { IsRunning: true };
        state = State.Playing;
        if (carriesOn)
            return;

        cloud ??= new ParticleCloud(this);
        emitter ??= new ParticleEmitter(this, cloud);
        emitter.Start();
        if (Prewarm && Loop && cloud.IsEmpty)
            RunAhead(MathF.Min(MathF.Max(StartLifetime.Min, StartLifetime.Max), LongestPrewarm));
    }

    private void ResumeAlone()
    {
        if (IsPaused)
            PlayAlone();
    }

    private void RunAhead(float seconds)
    {
        for (var frame = 0; frame * Clock.FrameStep < seconds; frame++)
            Advance(Clock.FrameStep, frame);
    }

    private void PauseAlone()
    {
        if (IsAlive)
            state = State.Paused;
    }

    private void StopAlone()
    {
        NoteOrder();
        emitter?.Stop();
        state = State.Stopped;
    }

    /// <summary>
    /// A parent is activated before its children, and what it tells them then outranks their own start.
    /// </summary>
    private void NoteOrder() => wasToldBeforeActivation = !IsActiveAndEnabled && Enabled && IsOnActiveObject;
}
