namespace Sorvel.Content;

/// <summary>One note of a score, in beats from the start of the score.</summary>
public readonly record struct ScoreNote(double Start, double Length, Pitch Pitch);

/// <summary>A mistake in a score, with the bar and the event where it was found.</summary>
public sealed class ScoreException(string message, int bar, string @event)
    : FormatException($"Bar {bar}, \"{@event}\": {message}")
{
    /// <summary>Counted from 1.</summary>
    public int Bar { get; } = bar;

    public string Event { get; } = @event;
}

/// <summary>
/// A tune written as text, bar by bar in 4/4: events are parted by commas and bars by "|". An event is a note or a
/// chord and its length: "C4 q", "C4+E4+G4 h", or a rest, "r e". The lengths are w (4 beats), h (2), q (1), e (½) and
/// s (¼), and a dot makes one half as long again ("q." is 1½). Every bar must be full, and every note in the scale.
/// </summary>
/// <example>"C4 q, E4 q, G4 h | A4 q., G4 e, E4 h"</example>
public sealed class Score
{
    public const int BeatsPerBar = 4;

    private Score(IReadOnlyList<ScoreNote> notes, int bars)
    {
        Notes = notes;
        Bars = bars;
    }

    /// <summary>In the order they start.</summary>
    public IReadOnlyList<ScoreNote> Notes { get; }

    public int Bars { get; }

    public double Beats => Bars * BeatsPerBar;

    /// <exception cref="ScoreException">The first mistake in the text.</exception>
    public static Score Parse(string text)
    {
        var notes = new List<ScoreNote>();
        var bars = text.Split('|');
        var count = bars.Length;
        // A bar line may close the last bar as well.
        if (count > 1 && string.IsNullOrWhiteSpace(bars[^1]))
            count--;

        for (var bar = 0; bar < count; bar++)
        {
            var events = bars[bar].Split(',', StringSplitOptions.TrimEntries);
            if (events is [""])
                throw new ScoreException("the bar is empty; write a rest, \"r w\", for a silent one.", bar + 1, "");

            var beat = 0.0;
            foreach (var @event in events)
            {
                var (pitches, length) = ParseEvent(@event, bar + 1);
                if (beat + length > BeatsPerBar + 1e-9)
                    throw new ScoreException($"the bar is longer than {BeatsPerBar} beats.", bar + 1, @event);
                foreach (var pitch in pitches)
                    notes.Add(new ScoreNote(bar * BeatsPerBar + beat, length, pitch));
                beat += length;
            }
            if (beat < BeatsPerBar - 1e-9)
                throw new ScoreException($"the bar has {beat} beats of {BeatsPerBar}.", bar + 1, events[^1]);
        }
        return new Score(notes, count);
    }

    /// <summary>This score played once after the other.</summary>
    public Score Then(Score next) =>
        new([.. Notes, .. next.Notes.Select(note => note with { Start = note.Start + Beats })], Bars + next.Bars);

    /// <summary>This score played the given number of times.</summary>
    public Score Times(int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        var score = this;
        for (var i = 1; i < count; i++)
            score = score.Then(this);
        return score;
    }

    private static (Pitch[] Pitches, double Length) ParseEvent(string @event, int bar)
    {
        var parts = @event.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2)
            throw new ScoreException("an event is a note, a chord or \"r\" and a length, like \"C4 q\".", bar, @event);

        var length =
            LengthOf(parts[1])
            ?? throw new ScoreException(
                $"\"{parts[1]}\" is not a length: write w, h, q, e or s, with a dot for half as long again.",
                bar,
                @event
            );
        if (parts[0] is "r" or "R")
            return ([], length);

        var pitches = parts[0]
            .Split('+')
            .Select(name => Scale.TryParse(name, out var error) ?? throw new ScoreException(error!, bar, @event))
            .ToArray();
        return (pitches, length);
    }

    private static double? LengthOf(string text)
    {
        double? beats = text.TrimEnd('.') switch
        {
            "w" => 4,
            "h" => 2,
            "q" => 1,
            "e" => 0.5,
            "s" => 0.25,
            _ => null,
        };
        return (text.Length - text.TrimEnd('.').Length) switch
        {
            0 => beats,
            1 => beats * 1.5,
            _ => null,
        };
    }
}
