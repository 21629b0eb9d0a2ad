namespace Sorvel.DevTools;

/// <summary>A bar whose handle shows a value from 0 to 1, left to right.</summary>
public sealed class Scrollbar : Component
{
    public AnchoredRect? handle;

    public float value
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            if (handle is not null)
                handle.Anchors = Anchors.At(field, 0.5f);
        }
    }
}
