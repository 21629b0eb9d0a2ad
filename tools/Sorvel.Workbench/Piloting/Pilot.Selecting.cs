using Sorvel.Core;

namespace Sorvel.Workbench;

// Pressing one of several things that the pad can select, such as one follower among others.
public sealed partial class Pilot
{
    /// <summary>The most steps of the right stick toward a thing before the pilot gives up on selecting it.</summary>
    private const int MostSelectionSteps = 6;

    /// <summary>
    /// Presses the thing with a click or a tap; with the pad, first steps the selection over to it with the right stick,
    /// as a player does who watches the selection move, and presses only once it rests on the thing. The stick steps on
    /// from what is selected now, so pushing it toward something already selected would step past it.
    /// </summary>
    /// <param name="unless">Gives up, with nothing pressed, once this holds: the thing has gone past pressing.</param>
    public void PressSelectable(IGamepadSelectable thing, Transform pressed, Func<bool>? unless = null)
    {
        if (device != InputDevice.Gamepad)
        {
            Press(pressed);
            return;
        }
        var selection = Scenes.FindAll<VerirSelectables>().Single();
        bool GivenUp() => unless?.Invoke() ?? false;
        for (var step = 0; step < MostSelectionSteps && selection.selection != thing.transform && !GivenUp(); step++)
        {
            var from = selection.selection ?? Verir;
            var toward = (thing.transform.Position - from.Position).XY;
            if (toward.IsNearZero)
                toward = (thing.transform.Position - Verir.Position).XY;
            Push(PadAxis.RightX, toward.Normalized.X);
            Push(PadAxis.RightY, toward.Normalized.Y);
            WaitFrames(2);
            Push(PadAxis.RightX, 0);
            Push(PadAxis.RightY, 0);
            // The selection rests a moment after each step before it takes another.
            Wait(selection.m_restTime + 0.1f);
        }
        if (GivenUp())
            return;
        Expect(selection.selection == thing.transform, "the pad's selection comes to rest on what is to be pressed");
        Tap(PadButton.North);
    }
}
