namespace Sorvel.Engine;

/// <summary>
/// One playing of a sequence from some time on. Tracks run game code that may stop or restart the player, so a run can
/// be cut short from inside any of its own steps.
/// </summary>
internal sealed class SequenceRun
{
    private readonly SequencePlayer player;
    private readonly double from;
    private readonly double skipBefore;
    private readonly Queue<Cue> cues;
    private readonly List<SequenceTrack> open;
    private readonly Stack<SequenceTrack> begun;

    /// <param name="isResumed">What is due at <paramref name="from"/> itself was done in an earlier run.</param>
    public SequenceRun(SequencePlayer player, double from, bool isResumed)
    {
        (this.player, this.from) = (player, from);
        skipBefore = from + (isResumed ? Clock.Tolerance : -Clock.Tolerance);
        (open, begun) = (new(player.Sequence.Tracks.Count), new(player.Sequence.Tracks.Count));

        // Where one span ends as another starts, the end comes first, so that one camera hands over to the next.
        cues = new(
            player
                .Sequence.Tracks.SelectMany(CuesOf)
                .OrderBy(cue => Rounded(cue.Time))
                .ThenBy(cue => Rounded(cue.Time) == Rounded(cue.Track.Start))
        );
    }

    private enum Step
    {
        Enter,
        Update,
        Exit,
        Skip,
        Undo,
    }

    public void AdvanceTo(double time)
    {
        while (cues.TryPeek(out var cue) && cue.Time <= time + Clock.Tolerance)
            Follow(cues.Dequeue());

        for (var i = 0; i < open.Count; i++)
            Run(open[i], Step.Update, Math.Max(0, time - open[i].Start));
    }

    /// <summary>Closes the open spans and takes back all that the run has changed, the latest first.</summary>
    public void CutShort()
    {
        cues.Clear();
        while (begun.TryPop(out var track))
        {
            if (open.Remove(track))
                Run(track, Step.Exit);
            Run(track, Step.Undo);
        }
    }

    /// <summary>An end is a sum, and may miss by a hair the start that it was written to meet.</summary>
    private static double Rounded(double time) => Math.Round(time, digits: 4);

    private Cue[] CuesOf(SequenceTrack track) =>
        track.End < skipBefore
            ? [new(track.End, track, Step.Skip)]
            :
            [
                new(track.Start, track, Step.Enter),
                new(track.End, track, Step.Update),
                new(track.End, track, Step.Exit),
            ];

    private void Follow(Cue cue)
    {
        var (_, track, step) = cue;
        if (step is Step.Enter or Step.Skip)
            begun.Push(track);
        if (step is Step.Enter)
            open.Add(track);
        if (step is Step.Exit)
            open.Remove(track);
        Run(track, step, step is Step.Enter ? Math.Max(0, from - track.Start) : track.Length);
    }

    private void Run(SequenceTrack track, Step step, double time = 0)
    {
        try
        {
            // csharpier-ignore
            switch (step)
            {
                case Step.Enter: track.Enter(player, (float)time); break;
                case Step.Update: track.Update(player, (float)time); break;
                case Step.Exit: track.Exit(player); break;
                case Step.Skip: track.Skip(player); break;
                case Step.Undo: track.Undo(player); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, player);
        }
    }

    private readonly record struct Cue(float Time, SequenceTrack Track, Step Step);
}
