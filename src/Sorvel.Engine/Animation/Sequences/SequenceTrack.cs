namespace Sorvel.Engine;

/// <summary>
/// Something that a <see cref="Sequence"/> does for a span of its time. Derive from it for a new kind. A track is copied
/// with its player like any authored data, so what it refers to in the same tree becomes the copy's own.
/// </summary>
public abstract class SequenceTrack
{
    /// <summary>In seconds from the start of the sequence.</summary>
    public float Start { get; init; }

    public float Length { get; init; }
    public float End => Start + Length;

    /// <inheritdoc cref="IAnimationPlayer.FindUnboundTargets"/>
    public virtual IEnumerable<string> FindUnboundTargets() => [];

    /// <summary>Always followed by <see cref="Exit"/>, in the same frame if the span is shorter than one.</summary>
    /// <param name="resumeAt">Seconds into the span if the player's time was set to there, and otherwise 0.</param>
    protected internal virtual void Enter(SequencePlayer player, float resumeAt) { }

    /// <summary>Every frame of the span, and with <see cref="Length"/> when it has been played to its end.</summary>
    protected internal virtual void Update(SequencePlayer player, float time) { }

    protected internal virtual void Exit(SequencePlayer player) { }

    /// <summary>The player's time was set past the whole span: bring about only what would have outlasted it.</summary>
    protected internal virtual void Skip(SequencePlayer player) { }

    /// <summary>The sequence was cut short after this track was entered or skipped: take back what outlasts the span.</summary>
    protected internal virtual void Undo(SequencePlayer player) { }

    protected static IEnumerable<string> ReportIfMissing(object? target, string purpose) =>
        target.Exists() ? [] : [$"Cannot {purpose}: it is missing."];
}
