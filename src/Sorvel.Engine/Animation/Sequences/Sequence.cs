namespace Sorvel.Engine;

/// <summary>
/// The script of a cutscene, in seconds. It refers to the objects of one scene or template, so it is not a shared asset
/// but part of its <see cref="SequencePlayer"/>.
/// <code>
/// new Sequence()
///     .Activate(0, until: 6, closeUp)
///     .Animate(1, gate, Swing)
///     .Sound(1, speaker, Creak)
///     .Call(4, notes.TriggerCreationNote)
/// </code>
/// </summary>
public sealed class Sequence
{
    [Authored]
    private readonly List<SequenceTrack> tracks = [];

    [Authored]
    private float duration;

    public IReadOnlyList<SequenceTrack> Tracks => tracks;

    /// <summary>Until the last track ends.</summary>
    public float Duration => duration;

    /// <summary>Switches an object on for a span and off after it.</summary>
    public Sequence Activate(float at, float until, SceneObject target) =>
        Add(new ActivationTrack(target) { Start = at, Length = until - at });

    /// <summary>Switches an object on, and leaves it on when the sequence ends.</summary>
    public Sequence SwitchOn(float at, SceneObject target) => Add(new SwitchTrack(target, active: true) { Start = at });

    public Sequence SwitchOff(float at, SceneObject target) =>
        Add(new SwitchTrack(target, active: false) { Start = at });

    /// <summary>Plays a clip through once, with its calls. All clips on one object count from the same rest pose.</summary>
    public Sequence Animate(float at, SceneObject target, AnimationClip clip) => AddClip(at, clip.Length, target, clip);

    /// <summary>Plays a clip for a span, over and over if it loops.</summary>
    public Sequence Animate(float at, float until, SceneObject target, AnimationClip clip) =>
        AddClip(at, until - at, target, clip);

    public Sequence Sound(float at, AudioSource source, AudioClip clip) =>
        Add(new SoundTrack(source, clip) { Start = at, Length = clip.Length });

    public Sequence Call(float at, Action call) => Add(new CallTrack(call) { Start = at });

    public Sequence Add(SequenceTrack track)
    {
        if (!(track.Start >= 0 && track.Length >= 0))
            throw new ArgumentException("A track cannot start before its sequence, or end before it starts.");
        tracks.Add(track);
        duration = MathF.Max(duration, track.End);
        return this;
    }

    private Sequence AddClip(float at, float length, SceneObject target, AnimationClip clip)
    {
        Add(new AnimationTrack(target, clip) { Start = at, Length = length });

        var passes = clip.Loops ? (int)Math.Ceiling(length / clip.Length - Clock.Tolerance) : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            foreach (var call in clip.Calls)
            {
                var time = pass * clip.Length + call.Time;
                if (time <= length + Clock.Tolerance)
                    Call(at + time, () => call.Invoke(target));
            }
        }
        return this;
    }
}
