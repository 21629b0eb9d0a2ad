using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class KelpWalkthrough
{
    /// <summary>
    /// The pulse joins over the duet's checkpoint, and the leaf has come through with him. The prompt teaches the press:
    /// pressed, the leaf sings. At the door, Verir sings creation twice, which is not its tune; then creation, and the
    /// leaf pressed, and the door opens. On the pad, a hint below the leaf follows the door's tune all along: play
    /// creation while the door waits for it, press the leaf while it waits for the leaf.
    /// </summary>
    private static void Duet(Pilot pilot, KelpLevel level)
    {
        pilot.Until(() => level.Music.Pulse.running, "the pulse joins in the duet", within: 3);
        var leaf = Follows(pilot, level, "through the way");
        var (door, way) = (level.DuetDoor, level.SecondNote.Entrance!);
        pilot.Expect(!way.IsOpen, "the door bars the way on");
        // Once learnt, the press is not taught again after a respawn.
        var learnt = level.PressLearnt;
        if (!learnt)
            pilot.Until(() => level.PressPrompt.Card.m_Visible, "the prompt teaches the press", within: 3);
        pilot.SwimTo(level.Duet.Centre, within: 1.5f);
        pilot.Wait(0.8f);
        pilot.Milestone("The duet");
        pilot.MayRespawn("in the duet");
        Hint(pilot, level, PadHint.PlayCreation, "in the duet, where the door waits for creation");

        var sung = new Tally(leaf.Rorev.m_onNoteUseSuccess);
        pilot.Press(leaf.Press.Transform);
        pilot.Until(() => sung.Count == 1, "a press makes the leaf sing", within: 2);
        pilot.Until(() => !level.PressPrompt.Card.m_Visible, "its song puts the prompt away", within: 2);
        pilot.Expect(level.PressLearnt, "the press is learnt");
        Hint(pilot, level, PadHint.PlayCreation, "once the press is learnt, the door still waiting for creation");
        pilot.Wait(0.3f);
        pilot.Milestone("Pressed, the leaf sings");

        // The obvious try: Verir sings the door by himself, with the one note that he has.
        var (wrong, taken) = (new Tally(door.Judge.m_onWrongNote), new Tally(door.Judge.m_onCorrectNote));
        pilot.SwimTo(door.Placement.NearSide, within: 0.8f);
        pilot.Wait(1);
        pilot.Play(0);
        pilot.Until(() => taken.Count == 1, "the door takes creation as its first note", within: 3);
        Hint(pilot, level, PadHint.PressVaruva, "with the leaf selected, once the door waits for the leaf");
        pilot.Wait(0.7f);
        pilot.Play(0);
        pilot.Until(() => wrong.Count == 1, "creation again is not its second", within: 3);
        Hint(pilot, level, PadHint.PlayCreation, "after the wrong note, the door waiting for creation again");
        pilot.Wait(0.4f);
        pilot.Milestone("Verir alone cannot sing the door");
        pilot.Expect(!door.Door.DoorIsOpen && !way.IsOpen, "the door stays shut");
        pilot.Wait(1.6f);
        pilot.MayRespawn("after the wrong try");

        pilot.Play(0);
        pilot.Until(() => taken.Count == 2, "the door takes his creation", within: 3);
        pilot.Wait(0.5f);
        pilot.Press(leaf.Press.Transform);
        pilot.Until(() => taken.Count == 3, "and the leaf's note after it", within: 3);
        pilot.Until(() => way.IsOpen, "the duet opens the door", within: 4);
        Hint(pilot, level, null, "once the door is open");
        pilot.Wait(0.6f);
        pilot.Milestone("The duet opens the door");
        DuetSecret(pilot, level);
        Enter(pilot, level, level.SecondNote);
    }

    /// <summary>
    /// On the pad, the hint given is up and shows, and the other two are away; with the keys or a finger, none is up.
    /// </summary>
    private static void Hint(Pilot pilot, KelpLevel level, PadHint? onThePad, string when)
    {
        var wanted = pilot.Device == InputDevice.Gamepad ? onThePad : null;
        var hints = level.DuetHints;
        pilot.Until(
            () =>
                Enum.GetValues<PadHint>().All(hint => hints[hint].m_Visible == (hint == wanted))
                && (wanted is not { } up || hints[up].m_SpriteRenderer!.Enabled),
            wanted is { } shown ? $"the pad's hint is {shown} {when}" : $"no pad hint is up {when}",
            within: 1
        );
    }

    private static partial void DuetHolds(Pilot pilot, KelpLevel level, string after)
    {
        pilot.Until(() => level.SecondNote.Entrance!.IsOpen, $"the duet's door stays open {after}", within: 1);
        pilot.Expect(level.DuetDoor.Door.DoorIsOpen, $"the door shows itself open {after}");
    }
}
