namespace Sorvel.Engine;

/// <summary>
/// Plays a <see cref="Engine.Sequence"/> in game time. Played to its end, a sequence leaves its poses and switches as they
/// are; stopped before that, or with its player deactivated, it takes them back.
/// </summary>
public sealed class SequencePlayer : Component, IAnimationPlayer
{
    [Authored]
    private readonly Dictionary<SceneObject, Rig> rigs = [];

    private SequenceRun? run;
    private double time;
    private bool wasTimeSet;

    public Sequence Sequence { get; set; } = new();
    public bool PlayOnActivation { get; set; }

    /// <summary>Where <see cref="Play"/> starts, unless <see cref="Time"/> has been set past 0.</summary>
    public double InitialTime { get; set; }

    public bool IsPlaying { get; private set; }
    public float Duration => Sequence.Duration;

    /// <summary>
    /// Seconds into the sequence, and 0 once it has stopped. After setting it the sequence goes on as if it had played up
    /// to there, except that the calls and sounds in between are left out.
    /// </summary>
    public double Time
    {
        get => time;
        set => (time, wasTimeSet) = (value > 0 ? value : 0, true);
    }

    /// <summary>Does nothing while playing. The first tracks act when sequences next advance.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;

        IsPlaying = true;
        if (time == 0)
            (time, wasTimeSet) = (InitialTime, false);
    }

    public void Stop()
    {
        (IsPlaying, time) = (false, 0);
        CutRunShort();
    }

    public IEnumerable<string> FindUnboundTargets() =>
        Sequence.Tracks.SelectMany(track => track.FindUnboundTargets()).Distinct();

    internal Rig RigOf(SceneObject target)
    {
        if (!rigs.TryGetValue(target, out var rig))
            rigs[target] = rig = new Rig();
        return rig;
    }

    protected override void OnActivated()
    {
        foreach (var sound in Sequence.Tracks.OfType<SoundTrack>())
            sound.Prepare();
        if (PlayOnActivation)
            Play();
    }

    protected override void OnDeactivated() => Stop();

    private protected override void Animate()
    {
        if (wasTimeSet)
            CutRunShort();
        if (!IsPlaying)
            return;

        var current = run ??= new SequenceRun(this, time, isResumed: wasTimeSet && time > 0);
        wasTimeSet = false;
        var now = time += Running.Time.Delta;

        // It is over before its last tracks act, so one of them can play it again, or stop it without undoing it.
        if (now + Clock.Tolerance >= Duration)
            (IsPlaying, time, run) = (false, 0, null);
        current.AdvanceTo(now);
    }

    private void CutRunShort()
    {
        var stopped = run;
        run = null;
        stopped?.CutShort();
    }
}
