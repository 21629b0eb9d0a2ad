using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DawnWalkthrough
{
    /// <summary>
    /// Before the Elder: two notes and a pause too long, which lets the melody go; then the first melody, the Elder's
    /// change, and the second melody in quicker time, which leaves it content and opens its portal.
    /// </summary>
    private static partial void Elder(Pilot pilot, DawnLevel level)
    {
        var elder = level.TheElder;
        var (late, phases, started, content) = (
            new Tally(elder.Judge.m_onPatternTimeout),
            new Tally(elder.PhaseCompleted),
            new Tally(elder.PhaseStarted),
            new Tally(elder.Completed)
        );
        pilot.SwimTo(level.BeforeTheElder);
        pilot.Until(() => elder.Phase == 0 && elder.IsListening, "the Elder listens for its first melody", within: 2);
        pilot.Wait(0.5f);
        pilot.Milestone("The Elder");

        Sing(pilot, 2, apart: 0.8f);
        pilot.Until(() => elder.Awaited == 2, "the Elder takes two notes", within: 3);
        pilot.Milestone("The fuse burns");
        pilot.Until(() => late.Count == 1, "a pause too long lets the melody go", within: 4);
        pilot.Until(
            () => elder.Judge.m_nextNoteIndex.value == 0 && elder.Icons[0].m_State == 0,
            "the melody starts over",
            within: 3
        );

        Sing(pilot, 3, apart: 0.8f);
        pilot.Until(() => phases.Count == 1, "the first melody ends the first phase", within: 3);
        pilot.Until(() => elder.Phases.m_animating.value, "the Elder changes", within: 1);
        pilot.Wait(0.8f);
        pilot.Milestone("The Elder changes");
        pilot.MayRespawn("between the Elder's phases");
        pilot.Until(() => started.Count == 1, "the Elder listens again", within: 5);
        pilot.Wait(0.5f);
        pilot.Milestone("The second melody");

        Sing(pilot, 2, apart: 0.7f);
        pilot.MayRespawn("in the middle of the Elder's second melody");
        Sing(pilot, 1, apart: 0.7f);
        pilot.Until(() => content.Count == 1, "the second melody makes the Elder content", within: 3);
        pilot.Milestone("The Elder is content");
        pilot.Until(() => level.ExitPortal.IsOpen, "its portal opens", within: 3);
    }

    /// <summary>Creation, so many times, so many seconds apart.</summary>
    private static void Sing(Pilot pilot, int times, float apart)
    {
        for (var i = 0; i < times; i++)
        {
            pilot.Play(0);
            pilot.Wait(apart);
        }
    }
}
