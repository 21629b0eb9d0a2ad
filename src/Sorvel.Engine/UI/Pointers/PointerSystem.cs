namespace Sorvel.Engine;

/// <summary>
/// Turns the mouse's left button and the fingers into calls of <see cref="IHoverHandler"/> and
/// <see cref="IPressHandler"/>, once a frame before the ticks and whatever the time scale. The game's own reading of
/// <see cref="InputState"/> is not affected: it can ask <see cref="IsOverUi"/>.
/// </summary>
public sealed class PointerSystem
{
    private readonly Pointer mouse = new();
    private readonly List<Pointer> fingers = [];
    private readonly Stack<Pointer> spareFingers = new();
    private readonly HoverTracker hovers = new();

    /// <summary>A mouse that lies forgotten must not light up whatever appears under it.</summary>
    private bool isMouseInUse;

    private bool isMousePlaced;

    internal PointerSystem() { }

    internal List<Canvas> Canvases { get; } = [];

    /// <summary>What took the latest press; null when that met nothing.</summary>
    internal SceneObject? LastPressed { get; private set; }

    /// <summary>Whether a pointer at this pixel would be stopped by a pointer target.</summary>
    public bool IsOverUi(Vector2 pixel) => TargetAt(pixel) is not null;

    /// <summary>The object whose graphic a pointer at this pixel would meet first.</summary>
    public SceneObject? TargetAt(Vector2 pixel) => Picking.TargetAt(pixel, Canvases)?.SceneObject;

    internal void Dispatch()
    {
        TrackMouse();
        TrackFingers();
        UpdateHovers();

        if (Input.WentDown(MouseButton.Left))
            Press(mouse);
        else
            Continue(mouse, isOver: !Input.IsHeld(MouseButton.Left), isCancelled: Input.LostFocus);

        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            if (touch.Phase == TouchPhase.Began)
                Press(Finger(touch));
            else
                Continue(Finger(touch), touch.IsOver, touch.Phase == TouchPhase.Cancelled);
            if (touch.IsOver)
                Retire(Finger(touch));
        }
    }

    private void TrackMouse()
    {
        // Where the mouse was first seen, it has not moved: a window that opens under a resting pointer lights nothing.
        if (isMousePlaced)
            mouse.MoveTo(Input.MousePosition);
        else
        {
            mouse.Appear(Input.MousePosition);
            isMousePlaced = Input.HasMousePosition;
        }
        if (mouse.Latest.Delta != Vector2.Zero || Input.IsHeld(MouseButton.Left))
            isMouseInUse = true;
        else if (Input.Touches.Count > 0 && mouse.Held.Count == 0)
            isMouseInUse = false;

        // While a pad steers the selection, the resting mouse neither takes it nor gives it up. It forgets what
        // goes away from under it, or it would enter that again when a menu comes back.
        if (Input.LastController != ControllerType.Pad || mouse.Held.Count > 0 || Input.WentDown(MouseButton.Left))
            mouse.Over = isMouseInUse ? TargetAt(Input.MousePosition) : null;
        else if (
            mouse.Over is { } left
            && !(left == TargetAt(Input.MousePosition) && CanvasGroup.AllowInteraction(left))
        )
            mouse.Over = null;
    }

    private void TrackFingers()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            var finger = Finger(touch);
            finger.MoveTo(touch.Position);
            finger.Over = TargetAt(touch.Position);
        }
    }

    private void UpdateHovers()
    {
        hovers.Note(mouse);
        foreach (var finger in fingers)
            hovers.Note(finger);
        hovers.SendChanges();
    }

    private void Press(Pointer pointer)
    {
        LastPressed = Pressable(pointer);
        if (LastPressed is not { } pressed || IsHeld(pressed))
            return;

        pressed.CollectActive<IPressHandler>(pointer.Held);
        pointer.TellHeld(PointerMessage.Down);
    }

    private static void Continue(Pointer pointer, bool isOver, bool isCancelled)
    {
        if (pointer.Held.Count == 0)
            return;

        if (pointer.Latest.Delta != Vector2.Zero)
            pointer.TellHeld(PointerMessage.Drag);
        if (!isOver && pointer.Held.Exists(static handler => handler.IsActiveAndEnabled))
            return;

        var isClick = isOver && !isCancelled && pointer.Holds(Pressable(pointer));
        pointer.TellHeld(PointerMessage.Up);
        if (isClick)
            pointer.TellHeld(PointerMessage.Click);
        pointer.Held.Clear();
    }

    private static SceneObject? Pressable(Pointer pointer)
    {
        var candidate = pointer.Over;
        while (candidate is not null && !candidate.HasActive<IPressHandler>())
            candidate = candidate.Parent;
        return CanvasGroup.AllowInteraction(candidate) ? candidate : null;
    }

    private bool IsHeld(SceneObject sceneObject)
    {
        foreach (var finger in fingers)
        {
            if (finger.Holds(sceneObject))
                return true;
        }
        return mouse.Holds(sceneObject);
    }

    private Pointer Finger(Touch touch)
    {
        foreach (var known in fingers)
        {
            if (known.Finger == touch.Id)
                return known;
        }

        var finger = spareFingers.Count > 0 ? spareFingers.Pop() : new Pointer();
        finger.Finger = touch.Id;
        finger.Appear(touch.Position);
        fingers.Add(finger);
        return finger;
    }

    private void Retire(Pointer finger)
    {
        finger.Over = null;
        fingers.Remove(finger);
        spareFingers.Push(finger);
    }
}
