namespace Sorvel.Engine;

/// <summary>Something that the player did to a device, as a host tells it. Positions are pixels with y up.</summary>
public readonly record struct DeviceEvent
{
    private DeviceEvent(DeviceEventKind kind) => Kind = kind;

    /// <summary>The window will not hear of any release from now on, so everything counts as let go.</summary>
    public static DeviceEvent FocusLost => new(DeviceEventKind.FocusLost);

    internal DeviceEventKind Kind { get; }

    /// <summary>Which pad or finger.</summary>
    internal int Id { get; private init; }

    /// <summary>Which key, button or axis.</summary>
    internal int Control { get; private init; }

    internal bool IsDown { get; private init; }
    internal float Value { get; private init; }
    internal Vector2 Position { get; private init; }
    internal TouchPhase Phase { get; private init; }
    internal string? Name { get; private init; }

    public static DeviceEvent Key(Key key, bool isDown) =>
        new(DeviceEventKind.Key) { Control = (int)key, IsDown = isDown };

    public static DeviceEvent MouseMove(Vector2 position) => new(DeviceEventKind.MouseMove) { Position = position };

    public static DeviceEvent MouseButton(MouseButton button, bool isDown) =>
        new(DeviceEventKind.MouseButton) { Control = (int)button, IsDown = isDown };

    public static DeviceEvent Touch(int finger, Vector2 position, TouchPhase phase) =>
        new(DeviceEventKind.Touch)
        {
            Id = finger,
            Position = position,
            Phase = phase,
        };

    public static DeviceEvent PadConnected(int pad, string name) =>
        new(DeviceEventKind.PadConnected) { Id = pad, Name = name };

    public static DeviceEvent PadDisconnected(int pad) => new(DeviceEventKind.PadDisconnected) { Id = pad };

    public static DeviceEvent PadButton(int pad, PadButton button, bool isDown) =>
        new(DeviceEventKind.PadButton)
        {
            Id = pad,
            Control = (int)button,
            IsDown = isDown,
        };

    /// <summary>The value is the raw one: the engine applies the dead zone.</summary>
    public static DeviceEvent PadAxis(int pad, PadAxis axis, float value) =>
        new(DeviceEventKind.PadAxis)
        {
            Id = pad,
            Control = (int)axis,
            Value = value,
        };
}

internal enum DeviceEventKind
{
    FocusLost,
    Key,
    MouseMove,
    MouseButton,
    Touch,
    PadConnected,
    PadDisconnected,
    PadButton,
    PadAxis,
}
