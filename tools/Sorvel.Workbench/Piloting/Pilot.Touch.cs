namespace Sorvel.Workbench;

// The on-screen controls, worked with a finger.
public sealed partial class Pilot
{
    private void TouchSteer(Vector2 direction) => throw Failure($"the on-screen stick is not taught yet");

    private void TouchPlay(int lane) => throw Failure($"the on-screen note buttons are not taught yet");

    private void TouchSprint(bool isHeld) => throw Failure($"the on-screen sprint button is not taught yet");
}
