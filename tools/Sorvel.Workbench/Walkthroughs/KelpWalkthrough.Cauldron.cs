/*
 * Plays the cauldron room and later checks that its results last. Cauldron turns two raised eggs
 * into a moon Varuva and spends one of its notes on the door; CauldronHolds then looks for the
 * open door, the moon and the found secrets. Both do nothing when Reached is false for the room.
 * The moon must outlive this section, because Elder fetches it again from the cauldron's spawn and
 * presses it.
 */
using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class KelpWalkthrough
{
    /// <summary>
    /// The moon door refuses his own notes; a ripple and a spiral raised and brought over the cauldron are drawn in and
    /// spent, a moon Varuva comes out and follows him, and the pair come back as eggs where they lay. Pressed before the
    /// door, the moon sings it open.
    /// </summary>
    private static partial void Cauldron(Pilot pilot, KelpLevel level)
    {
        if (!Reached(level, level.Cauldron))
            return;
        var (cauldron, door, way) = (level.TheCauldron, level.MoonDoor, level.Elder.Entrance!);
        pilot.Expect(!way.IsOpen, "the moon door is shut");
        pilot.Expect(cauldron.Made.Current is null, "nothing has come of the cauldron yet");
        pilot.SwimTo(level.Cauldron.At(new Vector2(0, 2.5f)), within: 0.8f);
        pilot.Milestone("The cauldron between two eggs");
        pilot.MayRespawn("in the cauldron");

        // The order of the eggs matters: pair[0] is matched with the ripple's egg and pair[1] with
        // the spiral's when they come back below.
        var pair = RaiseTogether(pilot, [level.RippleEgg, level.SpiralEgg], "the ripple and the spiral");
        pilot.SwimTo(cauldron.Transform.Position.XY, within: 0.4f);
        pilot.Until(() => cauldron.IsMixing, "the cauldron takes the two over it", within: 6);
        pilot.Wait(1);
        pilot.Milestone("The cauldron mixes");
        pilot.Until(() => pair.All(mixed => !mixed.Root.Exists()), "the two are spent in the cauldron", within: 4);
        pilot.Until(
            () => cauldron.Made.Current is { State: State.Minion, IsFollowing: true },
            "a moon Varuva comes out of it and follows him",
            within: 6
        );
        // Current cannot be null here, since the wait above ends only on a following Minion.
        var moon = cauldron.Made.Current!;
        pilot.Expect(moon.Notes == KelpLevel.MoonNotes, $"the moon has {KelpLevel.MoonNotes} notes");
        pilot.Milestone("A moon Varuva");
        ComesBack(pilot, level.RippleEgg, pair[0], "the mixed ripple");
        ComesBack(pilot, level.SpiralEgg, pair[1], "the mixed spiral");

        pilot.SwimTo(way.NearSide - 2 * way.Outward, within: 0.8f);
        pilot.Wait(1.5f);
        PressOneOf(pilot, moon, "the moon");
        pilot.Until(() => way.IsOpen, "the moon's note opens the door", within: 4);
        // The count is exact, so any other press of the moon since it came out would fail this.
        pilot.Expect(moon.Notes == KelpLevel.MoonNotes - 1, "the moon spent one note on the door");
        pilot.Milestone("The moon opens the door");
        Enter(pilot, level, level.Elder);
    }

    private static partial void CauldronHolds(Pilot pilot, KelpLevel level, string after)
    {
        if (!Reached(level, level.Cauldron))
            return;
        pilot.Until(() => level.Elder.Entrance!.IsOpen, $"the moon door stays open {after}", within: 1);
        // Unlike the wait in Cauldron, this accepts a moon that is not following.
        pilot.Until(
            () => level.TheCauldron.Made.Current is { State: State.Minion },
            $"the moon Varuva is still there {after}",
            within: 2
        );
        SecretsHold(pilot, level, after);
    }
}
