using Sorvel.Content;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class CrownWalkthrough
{
    /// <summary>
    /// Creation sung into the string's end runs along it through the wall to the lock, which refuses it; the leaf,
    /// raised from its egg with creation, follows him to the string's end with no card on it; left unpressed there a
    /// while, a card rises to recall the press, and pressed its note runs to the lock, which opens the way on.
    /// </summary>
    private static partial void Harp(Pilot pilot, CrownLevel level)
    {
        var way = level.Lanterns.Entrance!;
        var (refused, opened, carried) = (
            new Tally(level.HarpLock.Refused),
            new Tally(level.HarpLock.Opened),
            new Tally(level.HarpString.Carried)
        );
        pilot.Expect(!way.IsOpen, "the way on is shut");
        pilot.Wait(1.2f);
        pilot.Milestone("The harp");

        // The obvious try: his own note into the string, as in the storm.
        pilot.SwimTo(level.AtTheHarpEnd);
        pilot.Wait(0.4f);
        pilot.Play(Notes.Creation);
        pilot.Until(() => carried.Count > 0, "the string takes his note", within: 2);
        pilot.Until(() => refused.Count == 1, "the lock behind the wall refuses creation", within: 4);
        pilot.Wait(0.3f);
        pilot.Milestone("The lock refuses his note");
        pilot.Expect(opened.Count == 0 && !way.IsOpen, "the way stays shut");
        pilot.MayRespawn("after the wrong try");

        // First the leaf, from its egg.
        pilot.SwimTo(level.ByTheHarpEgg);
        pilot.Expect(level.HarpLeaf.Current is { State: State.Egg }, "an egg lies low in the room");
        var leaf = level.HarpLeaf.Current!;
        pilot.Sing(CrownLevel.HarpHatchTune);
        pilot.Until(() => leaf.State == State.Larva, "two notes hatch the egg", within: 3);
        pilot.Until(() => !leaf.Visuals.m_inTransitionAnimation.value, "the larva has come out", within: 4);
        pilot.Sing(CrownLevel.HarpGrowTune);
        pilot.Until(() => leaf.State == State.Minion, "three more grow it into a leaf", within: 10);
        pilot.Until(() => leaf.IsFollowing, "the leaf follows him", within: 8);
        pilot.Expect(!way.IsOpen, "the leaf alone does not open the way");
        pilot.Expect(!level.HarpPressPrompt.Card.m_Visible, "no card gives the press away");
        pilot.Wait(0.5f);
        pilot.Milestone("The leaf follows");
        pilot.MayRespawn("with the leaf");

        // Then its note into the string.
        leaf = level.HarpLeaf.Current!;
        pilot.SwimTo(level.AtTheHarpEnd);
        pilot.Until(
            () => Vector2.Distance(leaf.Transform.Position.XY, pilot.WhereVerirIs) < 2,
            "the leaf has come up with him",
            within: 5
        );
        // A player who stands there with it, not pressing, is reminded of the press after a while.
        pilot.Until(
            () => level.HarpPressPrompt.Card.m_Visible,
            "a card over the leaf recalls the press, late",
            within: CrownLevel.HarpHintSeconds + 4
        );
        pilot.Expect(!way.IsOpen, "the way stays shut while the leaf waits unpressed");
        pilot.Milestone("A card recalls the press");
        var before = carried.Count;
        pilot.Press(leaf.Press.Transform);
        pilot.Until(() => carried.Count > before, "the string takes the leaf's note", within: 3);
        pilot.Until(() => opened.Count == 1, "the lock hears the leaf through the wall", within: 4);
        pilot.Until(() => way.IsOpen, "the lock opens the way on", within: 3);
        pilot.Until(() => !level.HarpPressPrompt.Card.m_Visible, "the card is put away", within: 2);
        pilot.Wait(0.5f);
        pilot.Milestone("The leaf's note runs to the lock");
        Enter(pilot, level, level.Lanterns);
    }

    private static partial void HarpHolds(Pilot pilot, CrownLevel level, string after) =>
        pilot.Until(() => level.Lanterns.Entrance!.IsOpen, $"the way on stays open {after}", within: 1);
}
