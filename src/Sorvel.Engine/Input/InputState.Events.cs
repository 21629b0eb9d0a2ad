namespace Sorvel.Engine;

public sealed partial class InputState
{
    private readonly Queue<DeviceEvent> pending = new();
    private ControllerType usedThisFrame;

    /// <summary>
    /// For hosts. Events take effect in order at the start of the next frame. One that would hide an earlier one waits
    /// a frame more, so even the shortest tap is seen to go down, at its place, and then to go up.
    /// </summary>
    public void Send(DeviceEvent deviceEvent) => pending.Enqueue(deviceEvent);

    internal void BeginFrame()
    {
        keys.BeginFrame();
        mouseButtons.BeginFrame();
        touches.BeginFrame();
        foreach (var pad in pads)
            pad.Buttons.BeginFrame();

        LostFocus = false;
        usedThisFrame = ControllerType.None;
        while (pending.TryPeek(out var next) && !WouldHideAChange(next))
            Apply(pending.Dequeue());
        if (usedThisFrame != ControllerType.None)
            LastController = usedThisFrame;

        foreach (var action in actions.Values)
            action.Update(this);
    }

    private bool WouldHideAChange(in DeviceEvent next) =>
        next.Kind switch
        {
            DeviceEventKind.Key => keys.WouldUndo(next.Control, next.IsDown),
            DeviceEventKind.MouseButton => mouseButtons.WouldUndo(next.Control, next.IsDown),
            DeviceEventKind.MouseMove => mouseButtons.AnyChanged,
            DeviceEventKind.Touch => touches.IsAtAnEnd(next.Id),
            DeviceEventKind.PadButton => FindPad(next.Id)?.Buttons.WouldUndo(next.Control, next.IsDown) ?? false,
            _ => false,
        };

    private void Apply(in DeviceEvent change)
    {
        switch (change.Kind)
        {
            case DeviceEventKind.FocusLost:
                LostFocus = true;
                ReleaseAll();
                break;
            case DeviceEventKind.Key:
                keys.Set(change.Control, change.IsDown);
                usedThisFrame = ControllerType.Keyboard;
                break;
            case DeviceEventKind.MouseMove:
                MoveMouse(change.Position);
                break;
            case DeviceEventKind.MouseButton:
                mouseButtons.Set(change.Control, change.IsDown);
                usedThisFrame = ControllerType.Mouse;
                break;
            case DeviceEventKind.Touch:
                touches.Set(new Touch(change.Id, change.Position, change.Phase));
                usedThisFrame = ControllerType.Mouse;
                break;
            case DeviceEventKind.PadConnected when FindPad(change.Id) is null:
                pads.Add(new Pad(change.Id, change.Name!, stickDeadZone));
                break;
            case DeviceEventKind.PadDisconnected when FindPad(change.Id) is { } pad:
                pads.Remove(pad);
                break;
            case DeviceEventKind.PadButton when FindPad(change.Id) is { } pad:
                pad.Buttons.Set(change.Control, change.IsDown);
                usedThisFrame = ControllerType.Pad;
                break;
            case DeviceEventKind.PadAxis when FindPad(change.Id) is { } pad:
                MoveAxis(pad, (PadAxis)change.Control, change.Value);
                break;
        }
    }

    private void MoveMouse(Vector2 position)
    {
        // The first report is where the pointer already rested when the window opened under it, not a movement.
        if (!HasMousePosition)
        {
            HasMousePosition = true;
            MousePosition = position;
            return;
        }

        // A nudged mouse must not take the credit for what a key or a stick did in the same frame.
        if (position != MousePosition && usedThisFrame == ControllerType.None)
            usedThisFrame = ControllerType.Mouse;
        MousePosition = position;
    }

    private void MoveAxis(Pad pad, PadAxis axis, float value)
    {
        var wasPushed = pad.IsPushed(axis);
        pad.Set(axis, value);
        if (wasPushed || pad.IsPushed(axis))
            usedThisFrame = ControllerType.Pad;
    }

    private void ReleaseAll()
    {
        keys.ReleaseAll();
        mouseButtons.ReleaseAll();
        touches.CancelAll();
        foreach (var pad in pads)
            pad.ReleaseAll();
    }

    private Pad? FindPad(int id)
    {
        foreach (var pad in pads)
        {
            if (pad.Id == id)
                return pad;
        }

        return null;
    }
}
