using Sorvel.UI;

namespace Sorvel.Workbench;

// Seeded random use of every device at once, as a restless player or a cat on the desk gives it: keys, the mouse, the
// pad's buttons and sticks, and up to three fingers. The same seed gives the same input, frame for frame.
public sealed partial class Pilot
{
    private static readonly Key[] NoiseKeys =
    [
        Key.Enter,
        Key.Escape,
        Key.Space,
        Key.Home,
        Key.J,
        Key.K,
        Key.L,
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.Up,
        Key.Down,
        Key.Left,
        Key.Right,
        Key.LeftShift,
    ];

    private static readonly PadButton[] NoiseButtons =
    [
        PadButton.South,
        PadButton.West,
        PadButton.East,
        PadButton.North,
        PadButton.Start,
        PadButton.Back,
        PadButton.Up,
        PadButton.Down,
        PadButton.Left,
        PadButton.Right,
        PadButton.LeftShoulder,
        PadButton.RightShoulder,
    ];

    /// <summary>The pad's buttons that neither sing a note nor open the menu: a press of one plays nothing in particular.</summary>
    internal static readonly PadButton[] StrayButtons =
    [
        .. NoiseButtons.Except([PadButton.South, PadButton.West, PadButton.East, PadButton.Start, PadButton.Back]),
    ];

    private static readonly PadAxis[] NoiseAxes =
    [
        PadAxis.LeftX,
        PadAxis.LeftY,
        PadAxis.RightX,
        PadAxis.RightY,
        PadAxis.LeftTrigger,
        PadAxis.RightTrigger,
    ];

    private readonly HashSet<Key> noiseKeysHeld = [];
    private readonly HashSet<PadButton> noiseButtonsHeld = [];
    private readonly Dictionary<int, Vector2> noiseFingers = [];
    private Random? noise;
    private bool noiseMouseHeld;

    /// <summary>From now on <see cref="MakeNoise"/> draws from this seed; the pad is plugged in if it is not.</summary>
    public void BeginNoise(int seed)
    {
        noise = new Random(seed);
        if (!Input.Pads.Any(pad => pad.Id == PadId))
            Input.Send(DeviceEvent.PadConnected(PadId, "The pilot's pad"));
    }

    /// <summary>At most one random event, sent before the next frame; most frames get one.</summary>
    public void MakeNoise()
    {
        var random = noise ?? throw Failure($"the noise has no seed");
        switch (random.Next(16))
        {
            case 0 or 1:
                var key = NoiseKeys[random.Next(NoiseKeys.Length)];
                if (noiseKeysHeld.Add(key))
                    Hold(key);
                break;
            case 2 or 3 when noiseKeysHeld.Count > 0:
                var up = noiseKeysHeld.ElementAt(random.Next(noiseKeysHeld.Count));
                noiseKeysHeld.Remove(up);
                Release(up);
                break;
            case 4:
                var button = NoiseButtons[random.Next(NoiseButtons.Length)];
                if (noiseButtonsHeld.Add(button))
                    Hold(button);
                break;
            case 5 when noiseButtonsHeld.Count > 0:
                var lifted = noiseButtonsHeld.ElementAt(random.Next(noiseButtonsHeld.Count));
                noiseButtonsHeld.Remove(lifted);
                Release(lifted);
                break;
            case 6 or 7:
                var axis = NoiseAxes[random.Next(NoiseAxes.Length)];
                Push(axis, random.Next(3) == 0 ? 0 : random.NextSingle() * 2 - 1);
                break;
            case 8 or 9:
                Input.Send(DeviceEvent.MouseMove(NoisePixel(random)));
                break;
            case 10:
                noiseMouseHeld = !noiseMouseHeld;
                Input.Send(DeviceEvent.MouseButton(MouseButton.Left, noiseMouseHeld));
                break;
            case 11 or 12:
                var finger = 1 + random.Next(3);
                var at = NoisePixel(random);
                Touch(finger, at, noiseFingers.ContainsKey(finger) ? TouchPhase.Moved : TouchPhase.Began);
                noiseFingers[finger] = at;
                break;
            case 13 when noiseFingers.Count > 0:
                var (lift, where) = noiseFingers.ElementAt(random.Next(noiseFingers.Count));
                noiseFingers.Remove(lift);
                Touch(lift, where, TouchPhase.Ended);
                break;
        }
    }

    /// <summary>Lets go of everything that the noise holds, as hands leave the devices.</summary>
    public void EndNoise()
    {
        foreach (var key in noiseKeysHeld)
            Release(key);
        foreach (var button in noiseButtonsHeld)
            Release(button);
        foreach (var axis in NoiseAxes)
            Push(axis, 0);
        foreach (var (finger, at) in noiseFingers)
            Touch(finger, at, TouchPhase.Ended);
        if (noiseMouseHeld)
            Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown: false));
        noiseKeysHeld.Clear();
        noiseButtonsHeld.Clear();
        noiseFingers.Clear();
        noiseMouseHeld = false;
        WaitFrames(2);
    }

    /// <summary>Half the time anywhere; otherwise on or near a button of the menu or of its popup in front.</summary>
    private static Vector2 NoisePixel(Random random)
    {
        var anywhere = new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);
        if (random.Next(2) == 0 || ShownMenu is not { } menu)
            return anywhere;
        var targets =
            CPS_PopupSystem.IsAlive && CPS_PopupSystem.Instance.m_Popups.TryPeek(out var popup)
                ? popup.m_Buttons.Select(button => button.SceneObject)
                : menu.m_BubbleController.m_ButtonAligner.m_BubbleButtons.Select(button => button.SceneObject);
        var shown = targets.Where(target => target.IsActiveInHierarchy).ToList();
        if (shown.Count == 0)
            return anywhere;
        if (Projected(shown[random.Next(shown.Count)]) is not { } aim)
            return anywhere;
        var near = aim + new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 40;
        return Vector2.Clamp(near, Vector2.Zero, Screen.Size - Vector2.One);
    }
}
