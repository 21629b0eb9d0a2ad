namespace Sorvel.Engine;

/// <summary>Compares the handlers that are under any pointer with those of the frame before.</summary>
internal sealed class HoverTracker
{
    private readonly List<Component> found = [];
    private Dictionary<Component, PointerEvent> now = [];
    private Dictionary<Component, PointerEvent> before = [];

    public void Note(Pointer pointer)
    {
        for (var over = pointer.Over; over is not null; over = over.Parent)
        {
            if (CanvasGroup.AllowInteraction(over))
                over.CollectActive<IHoverHandler>(found);
        }

        foreach (var handler in found)
            now.TryAdd(handler, pointer.Latest);
        found.Clear();
    }

    /// <summary>Exits come first, so that a highlight passes from one button to the next and is not taken off again.</summary>
    public void SendChanges()
    {
        foreach (var (handler, pointer) in before)
        {
            if (!now.ContainsKey(handler))
                handler.Send(PointerMessage.Exit, pointer);
        }

        foreach (var (handler, pointer) in now)
        {
            if (!handler.IsActiveAndEnabled)
                found.Add(handler);
            else if (!before.ContainsKey(handler))
                handler.Send(PointerMessage.Enter, pointer);
        }

        // One that another handler switched off before its enter is owed no exit.
        foreach (var handler in found)
        {
            if (!before.ContainsKey(handler))
                now.Remove(handler);
        }

        found.Clear();
        (before, now) = (now, before);
        now.Clear();
    }
}
