using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Save;

namespace Sorvel.Workbench;

internal sealed partial class DarkWalkthrough
{
    /// <summary>
    /// He comes to with every lane broken. At the door he sings all three: each is a choked note that dies at his skin,
    /// and the door hears nothing. Round the debris into the nook, he takes the shard of creation and his creation is
    /// whole; sung at the door, it opens the way to the crossing.
    /// </summary>
    private static partial void Wreck(Pilot pilot, DarkLevel level)
    {
        var (notes, door, mend, way) = (
            level.Verir.Notes,
            level.WreckDoor,
            level.CreationMend,
            level.Crossing.Entrance!
        );
        // Opened, the door saved the level with him where he stood, and there a death brings him back.
        if (pilot.FindsDone(way.IsOpen, "the way to the crossing is open"))
            return;
        pilot.Expect(!way.IsOpen, "the door shuts the way to the crossing");
        if (!mend.IsTaken)
        {
            pilot.Expect(AllBroken(notes), "he comes to with every lane broken");
            pilot.Wait(1);
            pilot.Milestone("The wreck");
            pilot.MayRespawn("as he comes to");

            // The obvious try: sing to the door with what he has.
            var heard = new Tally(door.Ear.m_onNoteReceived);
            pilot.SwimTo(door.Placement.NearSide, within: 0.8f);
            pilot.Wait(0.5f);
            for (var lane = 0; lane < 3; lane++)
            {
                var played = new Tally(notes.m_onNoteActivated);
                pilot.Play(lane);
                pilot.Until(() => played.Count == 1, $"lane {lane} plays", within: 1);
                pilot.Expect(notes.m_activatedNote.value == Notes.Broken[lane], $"lane {lane} plays its broken note");
                pilot.Wait(0.15f);
                if (lane == 0)
                    pilot.Milestone("A broken note dies at his skin");
                pilot.Wait(0.6f);
            }
            pilot.Wait(1.5f);
            pilot.Expect(heard.Count == 0 && !door.Door.DoorIsOpen && !way.IsOpen, "the door hears none of them");
            pilot.Milestone("Nothing answers");
            pilot.MayRespawn("after the wrong try");

            // Along the bank of debris, round its open end and into the nook.
            pilot.SwimTo(level.Wreck.At(new Vector2(2.4f, 3.2f)), within: 0.8f);
            pilot.SwimTo(level.Wreck.At(new Vector2(2.2f, 6f)), within: 0.8f);
            pilot.SwimTo(mend.Position, within: 0.4f);
            pilot.Until(() => mend.IsTaken, "he takes the shard of creation", within: 1);
            pilot.Until(() => mend.IsMended, "his creation is whole again", within: 1);
            pilot.Expect(notes.IsLaneBroken(1) && notes.IsLaneBroken(2), "and only creation");
            pilot.Wait(0.3f);
            pilot.Milestone("Creation is mended");
        }

        pilot.SwimTo(level.Wreck.At(new Vector2(2.4f, 3.2f)), within: 0.8f);
        pilot.SwimTo(door.Placement.NearSide, within: 0.8f);
        pilot.Wait(0.6f);
        var sung = new Tally(notes.m_onNoteActivated);
        pilot.Play(0);
        pilot.Until(() => sung.Count == 1, "creation plays", within: 1);
        pilot.Expect(notes.m_activatedNote.value == Notes.Creation, "and whole");
        pilot.Until(() => way.IsOpen, "creation opens the door", within: 4);
        pilot.Wait(0.6f);
        pilot.Milestone("The way to the crossing opens");
        pilot.Until(
            () => SaveSystem.Instance.IsStageOngoing(DarkLevel.LevelNumber - 1),
            "the level is saved",
            within: 2
        );
    }

    private static partial void WreckHolds(Pilot pilot, DarkLevel level, string after)
    {
        pilot.Until(() => level.Crossing.Entrance!.IsOpen, $"the wreck's door stays open {after}", within: 1);
        pilot.Expect(level.WreckDoor.Door.DoorIsOpen, $"the door shows itself open {after}");
        MendsHold(pilot, level, after);
    }

    /// <summary>Every shard that he has taken keeps its lane whole, and every other lane stays broken.</summary>
    private static void MendsHold(Pilot pilot, DarkLevel level, string after)
    {
        foreach (var mend in level.Mends)
        {
            if (mend.IsTaken)
                pilot.Until(() => mend.IsMended, $"lane {mend.Lane} stays mended {after}", within: 1);
            else
                pilot.Expect(!mend.IsMended, $"lane {mend.Lane} is broken until its shard is taken, {after}");
        }
    }

    private static bool AllBroken(PlayerNotes notes) =>
        notes.IsLaneBroken(0) && notes.IsLaneBroken(1) && notes.IsLaneBroken(2);
}
