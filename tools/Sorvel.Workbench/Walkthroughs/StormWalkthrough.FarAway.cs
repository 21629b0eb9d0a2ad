using Sorvel.Content;
using Sorvel.Core;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Workbench;

internal sealed partial class StormWalkthrough
{
    /// <summary>
    /// By the near whirlpool, where the shot takes in the sealed bubble below and its ripple. The obvious try is Verir's
    /// alone: creation for the switch, then conservation sung into the whirlpool, which the switch refuses; nor does a
    /// press on the ripple itself, where the shot shows it, make it sing. Then creation and a press on the whirlpool:
    /// the ripple over the far end is pressed and sings, its note comes through, and the switch opens the way to the
    /// Elder.
    /// </summary>
    private static partial void FarAway(Pilot pilot, StormLevel level)
    {
        var (sw, portal, way) = (level.DuetSwitch, level.FarPortal, level.Elder.Entrance!);
        pilot.Expect(!way.IsOpen, "the way to the Elder is shut");
        pilot.Expect(portal.IsOpen, "the portal is open");
        var ripple = level.FarRipple.Current;
        pilot.Expect(ripple?.State == State.Minion, "a grown ripple waits in the sealed bubble");
        pilot.Wait(1);
        pilot.Milestone("The far away room from its way in");
        pilot.SwimTo(level.BesideThePortal, within: 0.6f);
        pilot.Wait(1.5f);
        pilot.Milestone("A whirlpool, and a ripple far away");
        pilot.MayRespawn("by the portal");

        var (taken, wrong) = (new Tally(sw.Judge.m_onCorrectNote), new Tally(sw.Judge.m_onWrongNote));
        var passed = new Tally(portal.Near.m_onNoteReceived);
        pilot.Play(Notes.Creation);
        pilot.Until(() => taken.Count == 1, "the switch takes creation", within: 3);
        pilot.Wait(0.6f);
        pilot.Play(Notes.Conservation);
        pilot.Until(() => wrong.Count > 0, "his own note is not the ripple's", within: 3);
        pilot.Expect(passed.Count >= 2, "both of his notes went into the portal");
        pilot.Wait(0.4f);
        pilot.Milestone("Verir alone cannot sing the switch");
        pilot.Expect(!way.IsOpen, "the way stays shut");
        pilot.Wait(DuetSwitchRest);
        pilot.MayRespawn("after the wrong try");

        // Nor does a click or a tap on the ripple itself, where the shot shows it, reach it: the sealed bubble keeps out
        // every press but the one that the portal passes on. The pad's selection never reaches so far from him.
        ripple = level.FarRipple.Current!;
        var sung = new Tally(ripple.Rorev.m_onNoteUseSuccess);
        var came = new Tally(portal.Near.m_onConnectionNoteReceived);
        if (pilot.Device != InputDevice.Gamepad)
        {
            var timedOut = new Tally(sw.Judge.m_onPatternTimeout);
            pilot.Play(Notes.Creation);
            pilot.Until(() => taken.Count == 2, "the switch takes creation again", within: 3);
            pilot.Wait(0.4f);
            var screen = new Rect(Vector2.Zero, Screen.Size);
            pilot.Expect(screen.Contains(pilot.OnScreen(ripple.Transform.Position)), "the shot shows the ripple");
            pilot.Click(ripple.Transform);
            pilot.Wait(2);
            pilot.Expect(sung.Count == 0 && came.Count == 0, "pressed where it floats, the ripple does not sing");
            pilot.Until(() => timedOut.Count == 1, "the switch gives up waiting for the ripple", within: 5);
            pilot.Expect(!way.IsOpen, "the way stays shut");
            // A click that presses nothing steers him toward it a little.
            pilot.SwimTo(level.BesideThePortal, within: 0.6f);
            pilot.Wait(DuetSwitchRest);
        }

        var before = taken.Count;
        pilot.Play(Notes.Creation);
        pilot.Until(() => taken.Count == before + 1, "the switch takes creation again", within: 3);
        pilot.Wait(0.4f);
        pilot.PressSelectable(Selectable(portal), portal.Near.m_inputButtonCollider!.Transform);
        pilot.Until(() => sung.Count == 1, "the press comes out over the far end and the ripple sings", within: 2);
        pilot.Until(
            () => came.Count > 0 && portal.Near.m_connectionNote.value == Notes.Ripple,
            "its note comes back through",
            within: 2
        );
        pilot.Until(() => way.IsOpen, "the duet across space opens the way to the Elder", within: 4);
        pilot.Wait(0.6f);
        pilot.Milestone("The duet across space opens the way");
        Enter(pilot, level, level.Elder);
    }

    private static partial void FarAwayHolds(Pilot pilot, StormLevel level, string after)
    {
        pilot.Until(() => level.Elder.Entrance!.IsOpen, $"the way to the Elder stays open {after}", within: 1);
        pilot.Until(
            () => level.FarRipple.Current?.State == State.Minion,
            $"the ripple still waits far away {after}",
            within: 2
        );
    }

    /// <summary>Seconds for the switch to show its refusal and wait again.</summary>
    private const float DuetSwitchRest = 1.6f;

    private static IGamepadSelectable Selectable(NotePortal portal) =>
        portal.Near.m_inputButtonCollider!.SceneObject.Get<GamepadSelectable>()!;
}
