using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class CrownWalkthrough
{
    /// <summary>
    /// Both his notes sung where he comes in reach nothing, for the near whirlpool turns across the room; then the
    /// switch's note sung into the near whirlpool comes out behind the ridge, where the switch sleeps in the dark
    /// and does not hear it; creation sent through the whirlpool sends the light to the switch, and the switch's note
    /// sent after it throws the lit switch, which opens the way on.
    /// </summary>
    private static partial void Lanterns(Pilot pilot, CrownLevel level)
    {
        var way = level.Belfry.Entrance!;
        var sw = level.LanternsSwitch;
        var (thrown, heard, through) = (
            new Tally(sw.Judge.m_onCorrectNote),
            new Tally(level.LanternsPortal.Near.m_onNoteReceived),
            new Tally(level.LanternsPortal.Far.m_onConnectionNoteReceived)
        );
        var light = level.LanternsLight;
        bool LightAt(int stop) => Vector2.Distance(light.Position, level.LanternsStops[stop]) < 0.5f;
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Until(() => LightAt(0), "the light waits far along the ridge", within: 3);
        pilot.Wait(0.8f);
        pilot.Milestone("The lanterns");

        // The first try: both his notes, sung where he comes in, out of the hearing of all that is in the room.
        pilot.SwimTo(level.CheckpointOf(level.Lanterns).Transform.Position.XY);
        pilot.Play(Notes.Creation);
        pilot.Wait(1.2f);
        pilot.Play(CrownLevel.LanternsSwitchNote);
        pilot.Wait(0.6f);
        pilot.Milestone("Sung at the way in, unheard");
        pilot.Wait(1.4f);
        pilot.Expect(heard.Count == 0 && through.Count == 0, "neither note reaches the near whirlpool");
        pilot.Expect(LightAt(0), "the light still waits far along the ridge");
        pilot.Expect(thrown.Count == 0 && !way.IsOpen, "the switch is not thrown, and the way stays shut");

        // Then what the storm taught: the switch's note straight through the whirlpool.
        pilot.SwimTo(level.BesideTheLanternsPortal);
        pilot.Wait(0.4f);
        pilot.Play(CrownLevel.LanternsSwitchNote);
        pilot.Until(() => through.Count > 0, "the note comes out behind the ridge", within: 3);
        pilot.Wait(0.6f);
        pilot.Milestone("The switch sleeps in the dark");
        pilot.Wait(1.4f);
        pilot.Expect(thrown.Count == 0 && !way.IsOpen, "the sleeping switch does not hear it, and the way stays shut");
        pilot.Expect(LightAt(0), "nor does the light stir");
        pilot.MayRespawn("after the wrong try");

        // First the light, called through the whirlpool.
        pilot.SwimTo(level.BesideTheLanternsPortal);
        var before = through.Count;
        pilot.Play(Notes.Creation);
        pilot.Until(() => through.Count > before, "creation comes out behind the ridge", within: 3);
        pilot.Until(() => LightAt(1), "the light swims to the switch", within: LightRorevs.StretchSeconds + 3);
        pilot.Until(() => sw.Ear.Enabled, "the light wakes the switch", within: 2);
        pilot.Wait(0.8f);
        pilot.Milestone("The light wakes the switch");
        pilot.Expect(!way.IsOpen, "the light alone does not open the way");

        // Then the switch's note after it.
        pilot.Play(CrownLevel.LanternsSwitchNote);
        pilot.Until(() => thrown.Count == 1, "the lit switch hears its note through the whirlpool", within: 3);
        pilot.Until(() => way.IsOpen, "the switch opens the way on", within: 3);
        pilot.Wait(0.5f);
        pilot.Milestone("The switch is thrown");
        Enter(pilot, level, level.Belfry);
    }

    private static partial void LanternsHolds(Pilot pilot, CrownLevel level, string after) =>
        pilot.Until(() => level.Belfry.Entrance!.IsOpen, $"the way on stays open {after}", within: 1);
}
