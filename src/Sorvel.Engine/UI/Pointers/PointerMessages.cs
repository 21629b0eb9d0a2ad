/*
 * Finds the components of an object that can answer a pointer and delivers messages to them.
 * PointerSystem climbs from the target with HasActive until an object takes presses, gathers its
 * handlers with CollectActive and reaches them through Send; HoverTracker gathers and sends in the
 * same way for hovers.
 */
namespace Sorvel.Engine;

internal enum PointerMessage
{
    Enter,
    Exit,
    Down,
    Drag,
    Up,
    Click,
}

internal static class PointerMessages
{
    public static bool HasActive<THandler>(this SceneObject sceneObject)
    {
        for (var i = 0; i < sceneObject.Components.Count; i++)
        {
            if (sceneObject.Components[i] is { IsActiveAndEnabled: true } and THandler)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Appends without clearing, so HoverTracker can gather from several ancestors into one list;
    /// callers empty it themselves.
    /// </summary>
    public static void CollectActive<THandler>(this SceneObject sceneObject, List<Component> handlers)
    {
        for (var i = 0; i < sceneObject.Components.Count; i++)
        {
            if (sceneObject.Components[i] is { IsActiveAndEnabled: true } handler && handler is THandler)
                handlers.Add(handler);
        }
    }

    /// <summary>Guarded like a hook. A component that was switched off hears only the end of what it had begun.</summary>
    public static void Send(this Component handler, PointerMessage message, PointerEvent pointer)
    {
        // A handler that disables itself on Down still gets its Up, but not the Click after it.
        var isAnEnd = message is PointerMessage.Exit or PointerMessage.Up;
        if (isAnEnd ? handler.IsDestroyed : !handler.IsActiveAndEnabled)
            return;

        try
        {
            // csharpier-ignore
            switch (message)
            {
                case PointerMessage.Enter: ((IHoverHandler)handler).OnPointerEnter(pointer); break;
                case PointerMessage.Exit: ((IHoverHandler)handler).OnPointerExit(pointer); break;
                case PointerMessage.Down: ((IPressHandler)handler).OnPointerDown(pointer); break;
                case PointerMessage.Drag: ((IPressHandler)handler).OnDrag(pointer); break;
                case PointerMessage.Up: ((IPressHandler)handler).OnPointerUp(pointer); break;
                case PointerMessage.Click: ((IPressHandler)handler).OnClick(pointer); break;
            }
        }
        catch (Exception exception)
        {
            // Logging here lets the caller's loop go on, so one failing handler does not keep the
            // others from their message.
            Log.Exception(exception, handler);
        }
    }
}
