namespace Sorvel.Workbench;

// Steering, sprinting and playing, with whichever device the pilot was given. Each device's own way of doing it is in
// the pilot's other parts: the keys and the pad here, the on-screen controls in Pilot.Touch.cs.
public sealed partial class Pilot
{
    /// <summary>Holds the stick, the keys or the on-screen stick toward a direction; zero lets go.</summary>
    public void Steer(Vector2 direction)
    {
        switch (device)
        {
            case InputDevice.Touch:
                TouchSteer(direction);
                break;
            default:
                throw Failure($"steering with {device} is not taught yet");
        }
    }

    /// <summary>Plays lane 0 (creation), 1 (conservation) or 2 (destruction).</summary>
    public void Play(int lane)
    {
        switch (device)
        {
            case InputDevice.Touch:
                TouchPlay(lane);
                break;
            default:
                throw Failure($"playing with {device} is not taught yet");
        }
    }

    public void Sprint(bool isHeld)
    {
        switch (device)
        {
            case InputDevice.Touch:
                TouchSprint(isHeld);
                break;
            default:
                throw Failure($"sprinting with {device} is not taught yet");
        }
    }
}
