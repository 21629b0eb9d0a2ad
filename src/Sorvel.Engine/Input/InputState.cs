namespace Sorvel.Engine;

public enum ControllerType
{
    None,
    Keyboard,

    /// <summary>The mouse or a finger.</summary>
    Mouse,
    Pad,
}

/// <summary>
/// The devices and the named actions as they stand in this frame. Reading consumes nothing, and an action that the
/// map does not have is at rest.
/// </summary>
public sealed partial class InputState
{
    private readonly Dictionary<string, ActionState> actions;
    private readonly float stickDeadZone;
    private readonly TouchList touches = new();
    private readonly List<Pad> pads = [];
    private ButtonSet keys;
    private ButtonSet mouseButtons;

    internal InputState(ActionMap map)
    {
        actions = map.Actions.ToDictionary(action => action.Key, action => new ActionState(action.Value));
        stickDeadZone = map.StickDeadZone;
    }

    /// <summary>In pixels with y up. While a button is held it may lie outside the screen.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Whether the mouse has said where it is. Until then <see cref="MousePosition"/> means nothing.</summary>
    public bool HasMousePosition { get; private set; }

    /// <summary>Oldest first. Fingers never show up as the mouse.</summary>
    public IReadOnlyList<Touch> Touches => touches.All;

    /// <summary>In the order in which they were connected.</summary>
    public IReadOnlyList<Pad> Pads => pads;

    /// <summary>The kind of device that the player last used.</summary>
    public ControllerType LastController { get; private set; }

    /// <summary>Whether any key, mouse button or pad button is held.</summary>
    public bool AnyHeld => keys.AnyHeld || mouseButtons.AnyHeld || pads.Exists(static pad => pad.Buttons.AnyHeld);

    /// <summary>Whether any key, mouse button or pad button went down in this frame.</summary>
    public bool AnyWentDown =>
        keys.AnyWentDown || mouseButtons.AnyWentDown || pads.Exists(static pad => pad.Buttons.AnyWentDown);

    /// <summary>Whether a key of the keyboard went down in this frame.</summary>
    public bool AnyKeyWentDown => keys.AnyWentDown;

    /// <summary>This frame's releases were not the player's doing.</summary>
    internal bool LostFocus { get; private set; }

    internal bool IsTouched => touches.AnyDown;

    /// <summary>From -1 to 1. Opposite controls cancel out.</summary>
    public float Axis(string action) => actions.GetValueOrDefault(action)?.Axis ?? 0;

    public bool IsHeld(string action) => actions.GetValueOrDefault(action) is { IsHeld: true };

    public bool WentDown(string action) => actions.GetValueOrDefault(action) is { WentDown: true };

    public bool WentUp(string action) => actions.GetValueOrDefault(action) is { WentUp: true };

    public bool IsHeld(Key key) => keys.IsHeld((int)key);

    public bool WentDown(Key key) => keys.WentDown((int)key);

    public bool WentUp(Key key) => keys.WentUp((int)key);

    public bool IsHeld(MouseButton button) => mouseButtons.IsHeld((int)button);

    public bool WentDown(MouseButton button) => mouseButtons.WentDown((int)button);

    public bool WentUp(MouseButton button) => mouseButtons.WentUp((int)button);
}
