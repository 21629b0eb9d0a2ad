/*
 * Turns a scene's colliders and flow nodes into one labelled picture. The constructor gathers the
 * components, Draw fits a sheet around them, and Paint fills it from the back forward: legend,
 * areas, colliders, objects, then wires. Every text goes through Label, which records the space it
 * takes in a shared list, so the order of painting also decides which label keeps its place and
 * which moves down.
 */
using Sorvel.Content;
using Sorvel.Core.Flow;
using Sorvel.Game;

namespace Sorvel.Workbench;

/// <summary>
/// A plan of a scene as it is authored. Each object with flow nodes is a dot that lists them, and each wire between two
/// such objects is an arrow from the source, labelled with the ports at its ends.
/// </summary>
internal sealed class SceneMap
{
    private const float TextSize = 0.19f;
    private const float Margin = 3;
    /// <summary>
    /// The scale for scenes up to 100 units long with their margins; beyond that, LongestSide
    /// lowers it.
    /// </summary>
    private const float PixelsPerUnit = 80;
    private const float LongestSide = 8000;

    private static readonly Color Paper = Color.Hex(0x10121C);
    private static readonly Color Solid = Color.Hex(0xC8CEE0);
    private static readonly Color Trigger = Color.Hex(0x6FD08C);
    private static readonly Color Event = Color.Hex(0xFFC552);
    private static readonly Color Variable = Color.Hex(0x6FB8FF);

    private readonly List<Collider> colliders;
    private readonly List<FlowBehaviour> nodes;
    /// <summary>
    /// The rectangles of the labels written so far, which Label reads and extends.
    /// </summary>
    private readonly List<Rect> lettered = [];

    public SceneMap(Scene scene)
    {
        // The components are listed here once, but their positions are read only while drawing.
        var components = scene.AllObjects().SelectMany(each => each.Components).ToList();
        (colliders, nodes) = ([.. components.OfType<Collider>()], [.. components.OfType<FlowBehaviour>()]);
    }

    public StillTexture Draw()
    {
        // Labels and the bows of wires are not measured, only what they belong to. An empty scene
        // yields the single point zero, without which Aggregate would throw.
        var points = colliders
            .SelectMany(each => new[] { each.Bounds.Min, each.Bounds.Max })
            .Concat(nodes.OfType<IArea>().Select(AreaPainter.BoundsOf).SelectMany(area => new[] { area.Min, area.Max }))
            .Concat(nodes.Select(PlaceOf))
            .DefaultIfEmpty()
            .ToList();
        var bounds = new Rect(
            points.Aggregate(Vector2.Min) - new Vector2(Margin),
            points.Aggregate(Vector2.Max) + new Vector2(Margin)
        );
        // The margins keep both sides at 6 units or more, so the division is never by zero. A
        // sheet 200 units wide gets 40 pixels per unit, and one 50 wide gets the full 80.
        var pixels = bounds.Size * MathF.Min(PixelsPerUnit, LongestSide / MathF.Max(bounds.Width, bounds.Height));
        return new Artwork(bounds, Paint).ToTexture((int)pixels.X, (int)pixels.Y);
    }

    private static Vector2 PlaceOf(Component component) => component.Transform.Position.XY;

    private void Paint(ArtCanvas canvas)
    {
        canvas.Fill(Paper);
        // All legend lines ask for this same spot, and Label stacks them downwards. Being first,
        // they are never displaced by the scene's own labels.
        var corner = new Vector2(canvas.Bounds.Min.X + 1.2f, canvas.Bounds.Max.Y - 0.4f);
        foreach (
            var (meaning, color) in new[]
            {
                ("solid collider", Solid),
                ("trigger", Trigger),
                ("room", AreaPainter.Membrane),
                ("event", Event),
                ("variable", Variable),
            }
        )
            Label(canvas, corner, meaning, color);

        foreach (var area in nodes.OfType<IArea>())
            AreaPainter.Paint(canvas, area);
        foreach (var collider in colliders)
            PaintCollider(canvas, collider);
        // One dot per object, however many nodes it has. The name is written before the node
        // types, so it stays on top of their stack.
        foreach (var place in nodes.GroupBy(node => node.SceneObject))
        {
            var at = PlaceOf(place.First());
            canvas.Dot(at, 0.08f, Color.White);
            Label(canvas, at - new Vector2(0, 0.3f), place.Key.Name, Color.White);
            foreach (var node in place)
                Label(canvas, at - new Vector2(0, 0.3f), node.GetType().Name, Solid.WithAlpha(0.7f));
        }

        foreach (var input in nodes.SelectMany(node => node.inputEvents.Values))
        {
            // An event input can have several wires, while a variable input below has at most one
            // source to draw.
            foreach (var wire in input.referenceList.items)
                PaintWire(canvas, wire.FindOutput(), input, Event);
        }
        foreach (var input in nodes.SelectMany(node => node.inputVariables.Values))
        {
            // A global variable has no source object to draw an arrow from, so it is written under
            // the receiver. Other source types than these two leave no mark.
            if (input.sourceType == SourceType.Global)
                Label(
                    canvas,
                    PlaceOf(input.host!) - new Vector2(0, 0.3f),
                    $"{input.name} = {input.globalVariableName}",
                    Variable
                );
            else if (input.sourceType == SourceType.Reference)
                PaintWire(canvas, input.FindOutput(), input, Variable);
        }
    }

    private void PaintCollider(ArtCanvas canvas, Collider collider)
    {
        var shape = collider.Outline;
        Vector2[] points = [.. shape.Points];
        if (points.Length == 0)
            return;

        var color = collider.IsTrigger ? Trigger : Solid;
        // A circle is tested first because its points hold the centre, not a contour. An unfilled
        // shape is drawn as a line and gets no tint.
        var outline =
            shape.IsCircle ? Outline.Circle(points[0], shape.Radius)
            : shape.IsFilled ? Outline.Polygon(points)
            : Outline.Line(points);
        if (shape.IsFilled)
            canvas.Fill(outline, color.WithAlpha(0.12f));
        canvas.Stroke(outline, color, 0.025f);

        var top = new Vector2(shape.Bounds.Center.X, shape.Bounds.Max.Y + TextSize);
        Label(
            canvas,
            top,
            $"{collider.SceneObject.Name} ({Physics.Layers.NameOf(collider.SceneObject.Layer) ?? "no layer"})",
            color
        );
    }

    private void PaintWire(ArtCanvas canvas, Port? source, Port receiver, Color color)
    {
        // Skips an input whose output is not found, and ports at nearly the same place, such as
        // two on one object, where an arrow would have no direction.
        if (source is null || PlaceOf(source.host!).IsNear(PlaceOf(receiver.host!)))
            return;

        var (from, to) = (PlaceOf(source.host!), PlaceOf(receiver.host!));

        // Bowed to its left, so that a wire and its answer do not lie on each other.
        var middle = (from + to) / 2 + (to - from).Perpendicular * 0.12f;
        canvas.Stroke(Outline.Smooth([from, middle, to]), color.WithAlpha(0.6f), 0.025f);
        // The arrowhead is drawn pointing along x and turned by the canvas. The block ends before
        // the label, which therefore stays upright.
        using (canvas.At(middle, (to - from).Heading))
            canvas.Fill(Outline.Svg("M.16 0L-.1 .09L-.1 -.09Z"), color);
        Label(canvas, middle + new Vector2(0, 1.3f * TextSize), $"{source.name} > {receiver.name}", color);
    }

    /// <summary>Writes at a place, or on the first free line below it.</summary>
    private void Label(ArtCanvas canvas, Vector2 at, string text, Color color)
    {
        // An estimate from the number of characters, not a measurement of the glyphs.
        var size = new Vector2(0.55f * text.Length, 1.15f) * TextSize;
        // Each step down is 0.0475 units and a line is 0.2185 high, so a second label at the same
        // spot settles after five steps. The list is finite, so a free place is always reached.
        while (lettered.Exists(Rect.Around(at, size).Overlaps))
            at.Y -= 0.25f * TextSize;
        lettered.Add(Rect.Around(at, size));
        canvas.Fill(Outline.Text(Fonts.Latin, text, TextSize).Moved(at), color);
    }
}
