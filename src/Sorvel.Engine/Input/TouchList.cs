namespace Sorvel.Engine;

/// <summary>The fingers on the screen, oldest first.</summary>
internal sealed class TouchList
{
    private readonly List<Touch> touches = [];

    public IReadOnlyList<Touch> All => touches;
    public bool AnyDown => touches.Exists(static touch => !touch.IsOver);

    public void BeginFrame()
    {
        touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary };
    }

    /// <summary>Whether the finger began or ended in this frame, which any further change would hide.</summary>
    public bool IsAtAnEnd(int finger) =>
        IndexOf(finger) is >= 0 and var index && (touches[index].Phase == TouchPhase.Began || touches[index].IsOver);

    /// <summary>A finger whose beginning was not seen, or was cancelled, is ignored until it begins again.</summary>
    public void Set(Touch touch)
    {
        if (IndexOf(touch.Id) is >= 0 and var index)
            touches[index] = touch;
        else if (touch.Phase == TouchPhase.Began)
            touches.Add(touch);
    }

    public void CancelAll()
    {
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Cancelled };
    }

    private int IndexOf(int finger)
    {
        var index = touches.Count - 1;
        while (index >= 0 && touches[index].Id != finger)
            index--;
        return index;
    }
}
