/*
 * Strokes a circular or rectangular area's outline, in a surface's own gizmo colour or else in
 * Membrane, and gives the bounds from which SceneMap also sizes its sheet.
 */
using Sorvel.Game;

namespace Sorvel.Workbench;

/// <summary>Draws the regions that have no collider in a scene that has not started: surfaces and rooms.</summary>
internal static class AreaPainter
{
    public static readonly Color Membrane = Color.Hex(0x2F7D4A);

    /// <summary>
    /// An area that is not a circle must be an IRectArea, or the cast throws. A circle of radius 3
    /// gives a 6 by 6 square.
    /// </summary>
    public static Rect BoundsOf(IArea area) =>
        area is ICircleArea circle
            ? Rect.Around(circle.GetCenter().XY, new Vector2(2 * circle.radius))
            : ((IRectArea)area).GetRect();

    public static void Paint(ArtCanvas canvas, IArea area)
    {
        var bounds = BoundsOf(area);
        var (min, max) = (bounds.Min, bounds.Max);
        var outline = area is ICircleArea circle
            ? Outline.Circle(bounds.Center, circle.radius)
            : Outline.Polygon([min, new(max.X, min.Y), max, new(min.X, max.Y)]);
        canvas.Stroke(outline, area is Surface surface ? surface.m_gizmoColor : Membrane, 0.025f);
        if (area is Bubble bubble)
            PaintMembrane(canvas, bubble);
    }

    private static void PaintMembrane(ArtCanvas canvas, Bubble bubble)
    {
        // Each whole degree that no gap includes gets a dot, so the openings stay bare. The list
        // spares dividing the segments again for each degree.
        var gaps = bubble.m_openCortex.items.SelectMany(Bubble.DivideSegments).ToList();
        for (var degree = 0; degree < BubbleCortex.FullTurn; degree++)
        {
            if (!gaps.Exists(gap => gap.Include(degree)))
                canvas.Dot(bubble.Transform.Position.XY + bubble.GetLocation(degree), 0.2f, Membrane);
        }
    }
}
