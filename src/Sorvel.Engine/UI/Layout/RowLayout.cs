/*
 * Measures the whole row in one pass over the children, then places each from left to right in a
 * second.
 */
namespace Sorvel.Engine;

/// <summary>Stands its children's rectangles side by side, centred on their anchors.</summary>
public sealed class RowLayout : Component
{
    public float Spacing { get; set; }

    private protected override void Settle()
    {
        // Starts one gap short, so widths 100 and 50 with spacing 10 give 160 and the row begins
        // at -80.
        var width = -Spacing;
        foreach (var child in Transform.ChildList)
        {
            if (RectInRow(child.SceneObject) is { } rect)
                width += rect.Size.X + Spacing;
        }

        var left = -width / 2;
        foreach (var child in Transform.ChildList)
        {
            if (RectInRow(child.SceneObject) is not { } rect)
                continue;
            // Bounds.Min.X is the left edge measured from the pivot, so any pivot works.
            rect.AnchoredPosition = rect.AnchoredPosition with { X = left - rect.Bounds.Min.X };
            left += rect.Size.X + Spacing;
        }
    }

    private static AnchoredRect? RectInRow(SceneObject child) =>
        child.Active && child.Get<LayoutElement>() is not { IgnoresLayout: true } ? child.Get<AnchoredRect>() : null;
}
