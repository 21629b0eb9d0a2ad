using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class ClockworkWalkthrough
{
    /// <summary>
    /// The obvious try: the door's tune sung at the door, which does not hear it. Then the nearest-looking note caught
    /// first, the creation note, which plays the door a wrong note. Then the notes caught in the door's order,
    /// conservation, destruction, creation, starting again whenever one is met out of turn; the tune complete, the way
    /// opens.
    /// </summary>
    private static partial void Ricochet(Pilot pilot, ClockworkLevel level)
    {
        var (door, way) = (level.RicochetDoor, level.Wheel.Entrance!);
        var (taken, refused) = (new Tally(door.Judge.m_onCorrectNote), new Tally(door.Judge.m_onWrongNote));
        pilot.Expect(!way.IsOpen, "the way on is shut");
        // Whatever took the bell up in its room, its cord does not reach this far.
        pilot.Until(() => !level.TowBell.IsTowed, "the tow's bell stays behind in its room", within: 2);
        pilot.Milestone("Three notes ricochet about the room");
        pilot.MayRespawn("among the ricochets");

        pilot.SwimTo(way.Centre - way.Outward * 2.5f, within: 0.6f);
        var (heard, caught) = (taken.Count + refused.Count, new Tally(level.RicochetCatches.Sung));
        var shivers = new Tally(door.Ear.m_onNoteBlocked);
        pilot.Sing(ClockworkLevel.RicochetTune.patterns[0].notes.Select(note => note.note!));
        pilot.Until(() => shivers.Count > 0, "the door shivers grey at his notes", within: 2);
        pilot.Wait(0.1f);
        pilot.Milestone("The door shivers, deaf");
        pilot.Wait(1.5f);
        pilot.Expect(
            taken.Count + refused.Count - heard == caught.Count && !way.IsOpen,
            "the door hears none of Verir's tune, only what is caught"
        );
        pilot.Milestone("Sung at the door, unheard");

        Meet(pilot, level, level.RicochetCarried, "the creation note");
        pilot.Until(() => refused.Count > 0, "caught first, the creation note plays the door a wrong note", within: 1);
        pilot.Wait(0.2f);
        pilot.Milestone("Caught out of turn");
        pilot.Wait(1.5f);

        for (var attempt = 0; !way.IsOpen; attempt++)
        {
            pilot.Expect(attempt < 5, "the tune is caught within five tries");
            var wrongs = refused.Count;
            foreach (var flier in level.RicochetInTune)
            {
                Meet(pilot, level, flier, $"the {flier.Root.Name.ToLowerInvariant()}");
                pilot.Wait(0.3f);
                if (refused.Count > wrongs)
                    break;
            }
            if (refused.Count > wrongs)
            {
                pilot.Wait(1.5f);
                continue;
            }
            pilot.Until(() => way.IsOpen, "the tune caught in order opens the way on", within: 3);
        }
        pilot.MayRespawn("with the ricochet's way open");
        pilot.Milestone("The tune caught, and the way opens");
        Enter(pilot, level, level.Wheel);
    }

    private static partial void RicochetHolds(Pilot pilot, ClockworkLevel level, string after) =>
        pilot.Until(() => level.Wheel.Entrance!.IsOpen, $"the ricochet's way stays open {after}", within: 1);

    /// <summary>
    /// Heads for where the note will be a moment on, until Verir meets it; a fast note that flies away from him close by
    /// is as fast as he is, so he waits for it to come back off the wall instead of trailing it round the room.
    /// </summary>
    private static void Meet(Pilot pilot, ClockworkLevel level, BouncingNote note, string what)
    {
        var met = new Tally(note.MetVerir);
        Vector2 Toward()
        {
            var apart = note.Position - level.Verir.Transform.Position.XY;
            var fleeing =
                note.Body.Velocity.Length() > 5 && Vector2.Dot(apart, note.Body.Velocity) > 0 && apart.Length() < 4;
            return fleeing ? Vector2.Zero : apart + 0.3f * note.Body.Velocity;
        }
        pilot.SteerUntil(Toward, () => met.Count > 0, $"Verir meets {what}", within: 30);
    }
}
