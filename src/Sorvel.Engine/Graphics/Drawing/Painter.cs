using System.Runtime.InteropServices;

namespace Sorvel.Engine;

/// <summary>
/// Takes a renderer's triangles, which are drawn in the order given and from both sides. A span that it hands out has
/// to be filled completely, and before the next call that hands out vertices.
/// </summary>
public sealed class Painter
{
    private readonly DrawList list;
    private readonly Material plain = new();
    private readonly Ribbon ribbon = new();
    private readonly List<Piece> pieces = new(1 << 9);
    private readonly List<int> indices;

    /// <summary>
    /// Runs of the followed vertices, counted from the first, that a kept part painted just as it did in the same place
    /// of the last draw list: the trace finds them where they were.
    /// </summary>
    private readonly List<(int Start, int Count)> unmoved = [];

    private Renderer? renderer;
    private Piece open;
    private (int First, int Count) lastTriangles;
    private (MotionTrace? Trace, int Start, Vector3 Anchor) followed;
    private bool isCut;

    internal Painter(DrawList list) => (this.list, indices) = (list, list.RecordedIndices);

    /// <summary>Of the first camera that sees the renderer.</summary>
    public View View { get; private set; }

    /// <summary>
    /// Sets the look of what follows. The texture defaults to the material's, and the material and the properties to the
    /// renderer's.
    /// </summary>
    public void Use(Texture? texture, Material? material = null, PropertyBlock? properties = null)
    {
        ClosePiece();
        properties ??= renderer?.PropertiesIfAny;
        open = new Piece(
            material ?? renderer?.SharedMaterial ?? plain,
            properties is { IsEmpty: false } ? properties : null,
            texture,
            indices.Count,
            IndexCount: 0
        );
    }

    /// <summary>
    /// Ties the vertices that follow to a trace of their own, for a renderer whose parts come and go one by one.
    /// Otherwise all of a renderer's vertices are traced together.
    /// </summary>
    /// <param name="anchor">A point that moves with the part.</param>
    public void Follow(MotionTrace trace, Vector3 anchor)
    {
        StopFollowing();
        followed = (trace, list.Vertices.Length, anchor);
    }

    /// <summary>The vertices that follow keep the previous state that they are given.</summary>
    public void StopFollowing()
    {
        if (followed is ({ } trace, var start, var anchor) && start < list.Vertices.Length)
        {
            if (isCut)
                trace.Cut();
            trace.Advance(list, start, anchor, View.HeightAt(anchor), CollectionsMarshal.AsSpan(unmoved));
        }
        followed = default;
        unmoved.Clear();
    }

    public void Quad(in Matrix4x4 toWorld, Rect area, Rect uv, Color color)
    {
        var corners = Quads(1);
        var origin = Vector3.Transform(area.Min.WithZ(0), toWorld);
        var (across, up) = (toWorld.X.AsVector3() * area.Width, toWorld.Y.AsVector3() * area.Height);
        corners[0] = new Vertex(origin, uv.Min, color);
        corners[1] = new Vertex(origin + across, new Vector2(uv.Max.X, uv.Min.Y), color);
        corners[2] = new Vertex(origin + across + up, uv.Max, color);
        corners[3] = new Vertex(origin + up, new Vector2(uv.Min.X, uv.Max.Y), color);
    }

    /// <summary>Four vertices for each quad, in order round its edge.</summary>
    public Span<Vertex> Quads(int count)
    {
        var first = list.Vertices.Length;
        for (var i = 0; i < count; i++, first += 4)
            Connect(first, first + 1, first + 2, first + 3);
        return list.AddVertices(4 * count);
    }

    /// <summary>Rows of vertices, each joined to the next by quads.</summary>
    public Span<Vertex> Grid(int rows, int columns)
    {
        for (var row = 0; row < rows - 1; row++)
        {
            var first = list.Vertices.Length + row * columns;
            for (var corner = first; corner < first + columns - 1; corner++)
                Connect(corner, corner + 1, corner + columns + 1, corner + columns);
        }
        return list.AddVertices(rows * columns);
    }

    /// <param name="triangles">Three places in the returned span for each triangle.</param>
    public Span<Vertex> Triangles(int vertexCount, ReadOnlySpan<int> triangles)
    {
        if (triangles.Length % 3 != 0 || triangles.ContainsAnyExceptInRange(0, vertexCount - 1))
            throw new ArgumentException($"The triangles do not fit {vertexCount} vertices.");

        var first = list.Vertices.Length;
        foreach (var index in triangles)
            indices.Add(first + index);
        lastTriangles = (first, vertexCount);
        return list.AddVertices(vertexCount);
    }

    /// <summary>
    /// More triangles among the vertices of the renderer's last <see cref="Triangles"/>, numbered as they were there: a
    /// part of a mesh that is drawn in another look after <see cref="Use"/>.
    /// </summary>
    public void MoreTriangles(ReadOnlySpan<int> triangles)
    {
        var (first, count) = lastTriangles;
        if (triangles.Length % 3 != 0 || triangles.ContainsAnyExceptInRange(0, count - 1))
            throw new ArgumentException($"The triangles do not fit the last {count} vertices.");

        foreach (var index in triangles)
            indices.Add(first + index);
    }

    /// <summary>Where what has been painted so far ends, for <see cref="Keep"/> to copy what follows.</summary>
    public PaintMark Mark() => new(list.Vertices.Length, indices.Count);

    /// <summary>
    /// Copies what has been painted since the mark, in the look in use, for <see cref="Again"/> to paint in a later frame
    /// while nothing that it shows has changed.
    /// </summary>
    public void Keep(PaintMark from, PaintedPart into)
    {
        var vertices = list.Vertices[from.Vertices..];
        var triangles = CollectionsMarshal.AsSpan(indices)[from.Indices..];
        into.Vertices.Clear();
        into.Vertices.AddRange(vertices);
        into.Triangles.Clear();
        foreach (var index in triangles)
            into.Triangles.Add(index - from.Vertices);
        into.IsAtRest = true;
        foreach (ref readonly var vertex in vertices)
            into.IsAtRest &= IsAtRest(vertex);
        NoteWhere(into, from.Vertices, isAsBefore: false);
    }

    /// <summary>Paints a kept part once more, just as it was painted, in the look in use.</summary>
    public void Again(PaintedPart part)
    {
        var first = list.Vertices.Length;
        var kept = CollectionsMarshal.AsSpan(part.Triangles);
        var start = indices.Count;
        CollectionsMarshal.SetCount(indices, start + kept.Length);
        var added = CollectionsMarshal.AsSpan(indices)[start..];
        for (var i = 0; i < kept.Length; i++)
            added[i] = first + kept[i];
        CollectionsMarshal.AsSpan(part.Vertices).CopyTo(list.AddVertices(part.Vertices.Count));
        NoteWhere(part, first, isAsBefore: true);
    }

    /// <summary>A band through the points, with clean corners and smooth edges.</summary>
    public void Ribbon(ReadOnlySpan<RibbonPoint> points, bool loop = false) => ribbon.Paint(this, points, loop);

    /// <summary>After the draw list has begun, which empties the triangles.</summary>
    internal void Clear()
    {
        pieces.Clear();
        open = default;
        lastTriangles = default;
    }

    /// <summary>Has the renderer paint, unless it already has for another camera, and adds it to the open pass.</summary>
    internal void Paint(Renderer subject, in View view, bool viewHasCut)
    {
        if (subject.PaintedIn != list.Number)
        {
            (renderer, View, isCut) = (subject, view, viewHasCut);
            subject.PaintedIn = list.Number;
            subject.Pieces = Record(subject);
            renderer = null;
        }
        Submit(subject.Pieces);
    }

    /// <summary>Adds a quad that fills a view of pixels to the open pass.</summary>
    internal void Fill(in View view, Texture texture, Material material)
    {
        var first = pieces.Count;
        Use(texture, material);
        Quad(Matrix4x4.Identity, new Rect(default, view.Size), new Rect(default, Vector2.One), Color.White);
        ClosePiece();
        Submit(first..pieces.Count);
    }

    private Range Record(Renderer subject)
    {
        var (first, firstIndex) = (pieces.Count, indices.Count);
        try
        {
            lastTriangles = default;
            Use(null);
            Follow(subject.Trace, subject.Transform.Position);
            subject.Draw(this);
            StopFollowing();
            ClosePiece();
            return first..pieces.Count;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, subject);
            (followed, lastTriangles) = (default, default);
            unmoved.Clear();
            CollectionsMarshal.SetCount(indices, firstIndex);
            ClosePiece();
            return default;
        }
    }

    private void Submit(Range range)
    {
        foreach (ref readonly var piece in CollectionsMarshal.AsSpan(pieces)[range])
            list.Add(piece);

        // What the draw list copied for this camera is not the start of the next piece.
        open = open with
        {
            FirstIndex = indices.Count,
        };
    }

    private void ClosePiece()
    {
        if (indices.Count > open.FirstIndex)
            pieces.Add(open with { IndexCount = indices.Count - open.FirstIndex });
        open = open with { FirstIndex = indices.Count };
    }

    /// <summary>
    /// Where among the followed vertices the part was painted, and so whether it lies just where it did in the last draw
    /// list: painted again in the same place of the same trace's vertices, a part whose vertices each have their own
    /// state as their previous one needs nothing of the trace.
    /// </summary>
    private void NoteWhere(PaintedPart part, int first, bool isAsBefore)
    {
        var (trace, start, _) = followed;
        var offset = first - start;
        if (isAsBefore && trace is not null && part.IsAtRest && part.Place == (trace, offset, list.Number - 1))
            unmoved.Add((offset, part.Vertices.Count));
        part.Place = (trace, offset, list.Number);
    }

    /// <summary>Bit for bit, as a trace that found it in the same place would leave it.</summary>
    private static bool IsAtRest(in Vertex vertex) =>
        BitsOf(vertex.PreviousPosition).SequenceEqual(BitsOf(vertex.Position))
        && BitsOf(vertex.PreviousColor).SequenceEqual(BitsOf(vertex.Color));

    private static ReadOnlySpan<byte> BitsOf<T>(in T value)
        where T : unmanaged => MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value));

    private void Connect(int a, int b, int c, int d) => indices.AddRange((ReadOnlySpan<int>)[a, b, c, a, c, d]);
}

/// <summary>How far a painter had come, in vertices and in places in its triangles.</summary>
public readonly record struct PaintMark(int Vertices, int Indices);

/// <summary>A renderer's copy of some of its triangles, to paint again while they stay the same.</summary>
/// <param name="vertexCount">Room made at once for as many vertices as the part may have, so that play does not allocate.</param>
public sealed class PaintedPart(int vertexCount = 0)
{
    internal List<Vertex> Vertices { get; } = new(vertexCount);

    /// <summary>Counted from the part's first vertex.</summary>
    internal List<int> Triangles { get; } = new(DrawList.IndicesPerVertex * vertexCount);

    /// <summary>Whether each vertex was kept with its own position and colour as its previous ones.</summary>
    internal bool IsAtRest { get; set; }

    /// <summary>The trace that it was last painted under, from how far into that trace's vertices, and in which list.</summary>
    internal (MotionTrace? Trace, int Start, long Number)? Place { get; set; }
}

/// <summary>A run of one renderer's triangles that share a look.</summary>
internal readonly record struct Piece(
    Material Material,
    PropertyBlock? Properties,
    Texture? Texture,
    int FirstIndex,
    int IndexCount
);
