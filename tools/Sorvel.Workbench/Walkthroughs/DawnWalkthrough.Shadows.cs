using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class DawnWalkthrough
{
    /// <summary>Creation sung from the middle breaks on the boulders; sung from beside them it throws the switch.</summary>
    private static partial void Shadows(Pilot pilot, DawnLevel level)
    {
        if (!pilot.FindsDone(level.Blocks.Entrance!.IsOpen, "the switch has opened the way on"))
            ThrowTheSwitch(pilot, level);
        Enter(pilot, level, level.Blocks);
    }

    /// <summary>The obvious try from the middle, then the one from beside the boulders.</summary>
    private static void ThrowTheSwitch(Pilot pilot, DawnLevel level)
    {
        var thrown = new Tally(level.ShadowSwitch.Judge.m_onCorrectNote);
        pilot.SwimTo(level.ShadowedSpot);
        pilot.Milestone("Boulders before the switch");
        pilot.Play(0);
        pilot.Wait(0.8f);
        pilot.Milestone("The wave breaks on the boulders");
        pilot.Wait(1.7f);
        pilot.Expect(thrown.Count == 0 && !level.Blocks.Entrance!.IsOpen, "the switch in the shadow hears nothing");

        pilot.MayRespawn("in the shadowed room");
        pilot.SwimTo(level.Shadows.At(90, 4));
        pilot.SwimTo(level.ClearSpot);
        pilot.Play(0);
        pilot.Until(() => thrown.Count == 1, "the switch hears creation from beside the boulders", within: 3);
        pilot.Until(() => level.Blocks.Entrance!.IsOpen, "the switch opens the way on", within: 3);
        pilot.Milestone("The switch is thrown");
    }
}
