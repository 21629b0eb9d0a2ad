using System.Buffers;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sorvel.Engine;

/// <summary>All that the host needs to draw the latest frame, or any moment since the one before. Each frame refills it.</summary>
public sealed class DrawList
{
    public const int MaxLightsPerPass = 12;

    /// <summary>
    /// Enough for a busy room's scenery and particles, so that the lists do not regrow in the middle of play. What a scene
    /// switches on in play, such as its pooled waves, it makes room for with <see cref="Reserve"/> when it loads.
    /// </summary>
    internal const int RoomyVertexCount = 1 << 14;

    /// <summary>Two triangles for each four vertices, as quads and grids have, and some to spare.</summary>
    internal const int IndicesPerVertex = 4;

    /// <summary>Batches and their shader values, for the many looks of a busy room.</summary>
    private const int RoomyBatchCount = 1 << 9;

    private readonly PropertyBlock globals;
    private readonly List<int> indices = new(IndicesPerVertex * RoomyVertexCount);
    private readonly List<DrawPass> passes = [];
    private readonly List<DrawBatch> batches = new(RoomyBatchCount);
    private readonly List<ShaderValue> values = new(RoomyBatchCount);
    private readonly List<DrawLight> lights = [];
    private readonly List<ReadBack> readBacks = [];

    /// <summary>What the last undrawn answer left in each texture, by the texture's count of writes after it.</summary>
    private readonly ConditionalWeakTable<WritableTexture, StrongBox<(long, Color)>> filled = [];
    private List<Vertex> vertices = new(RoomyVertexCount);
    private List<Vertex> previousVertices = new(RoomyVertexCount);

    /// <summary>How many of <see cref="indices"/> the batches hold; the painter records past it.</summary>
    private int submitted;
    private int passesBelowEffects;
    private int firstBatchOfPass;
    private int firstLightOfPass;
    private Piece lastPiece;

    internal DrawList(PropertyBlock globals) => this.globals = globals;

    /// <summary>Counts the times that it has been filled.</summary>
    public long Number { get; private set; }

    public int Width { get; private set; } = 1;
    public int Height { get; private set; } = 1;
    public RenderPipeline Pipeline { get; private set; } = new();

    /// <summary>Game time in x and unscaled time in y.</summary>
    public Vector2 Times { get; private set; }
    public Vector2 PreviousTimes { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);
    public ReadOnlySpan<ShaderValue> Values => CollectionsMarshal.AsSpan(values);
    public ReadOnlySpan<DrawLight> Lights => CollectionsMarshal.AsSpan(lights);
    public ReadOnlySpan<DrawPass> PassesBelowEffects => CollectionsMarshal.AsSpan(passes)[..passesBelowEffects];
    public ReadOnlySpan<DrawPass> PassesAboveEffects => CollectionsMarshal.AsSpan(passes)[passesBelowEffects..];

    /// <summary>The pictures that the host is to copy back, in order, each once the passes before it are drawn.</summary>
    public ReadOnlySpan<ReadBack> ReadBacks => CollectionsMarshal.AsSpan(readBacks);

    /// <summary>The scene's art, to keep loaded whether or not this frame shows it, so that none arrives in mid-play.</summary>
    public ReadOnlySpan<Texture> Resident => Runtime.Current.Art.Resident;

    internal ReadOnlySpan<Vertex> PreviousVertices => CollectionsMarshal.AsSpan(previousVertices);

    internal void Begin(RenderPipeline pipeline)
    {
        Number++;
        (Width, Height, Pipeline) = (Screen.Width, Screen.Height, pipeline);
        (PreviousTimes, Times) = (Times, new Vector2(Time.Now, Time.UnscaledNow));
        (previousVertices, vertices) = (vertices, previousVertices);
        vertices.Clear();
        indices.Clear();
        passes.Clear();
        batches.Clear();
        values.Clear();
        lights.Clear();
        readBacks.Clear();
        submitted = passesBelowEffects = firstBatchOfPass = firstLightOfPass = 0;
    }

    /// <summary>Grows the lists at once to hold this many vertices, so that a frame that draws that many does not.</summary>
    internal void Reserve(int vertexCount)
    {
        vertices.EnsureCapacity(vertexCount);
        previousVertices.EnsureCapacity(vertexCount);
        indices.EnsureCapacity(IndicesPerVertex * vertexCount);
    }

    /// <summary>
    /// Where the painter records its triangles, so that a piece that is submitted as soon as it is recorded is already in
    /// its place.
    /// </summary>
    internal List<int> RecordedIndices => indices;

    internal Span<Vertex> VerticesFrom(int start) => CollectionsMarshal.AsSpan(vertices)[start..];

    internal Span<Vertex> AddVertices(int count)
    {
        var start = vertices.Count;
        CollectionsMarshal.SetCount(vertices, start + count);
        return VerticesFrom(start);
    }

    internal void Add(in DrawLight light)
    {
        if (lights.Count - firstLightOfPass < MaxLightsPerPass)
            lights.Add(light);
    }

    /// <summary>
    /// Extends the last batch when the piece comes out looking the same, even through another material. A piece recorded
    /// just now is already where it belongs; one recorded for an earlier camera is copied to follow what came before.
    /// </summary>
    internal void Add(in Piece piece)
    {
        var isFirst = batches.Count == firstBatchOfPass;
        var isLikeLast =
            piece.Material == lastPiece.Material
            && piece.Properties == lastPiece.Properties
            && piece.Texture == lastPiece.Texture;
        if (isFirst || !isLikeLast)
        {
            var batch = Resolve(piece);
            if (isFirst || !LookAlike(batch, batches[^1]))
                batches.Add(batch);
            else
                CollectionsMarshal.SetCount(values, batch.Values.Start.Value);
        }

        lastPiece = piece;
        if (piece.FirstIndex != submitted)
        {
            Debug.Assert(indices.Count == submitted, "Every piece recorded is submitted before the next is recorded.");
            indices.AddRange(CollectionsMarshal.AsSpan(indices).Slice(piece.FirstIndex, piece.IndexCount));
        }
        submitted += piece.IndexCount;
        batches[^1] = batches[^1] with { IndexCount = submitted - batches[^1].FirstIndex };
    }

    internal void EndPass(RenderTexture? target, Color? background, in View previous, in View latest)
    {
        var (itsBatches, itsLights) = (firstBatchOfPass..batches.Count, firstLightOfPass..lights.Count);
        passes.Add(new DrawPass(target, background, previous, latest, itsBatches, itsLights));
        (firstBatchOfPass, firstLightOfPass) = (batches.Count, lights.Count);
    }

    internal void PlaceEffects() => passesBelowEffects = passes.Count;

    internal int PassCount => passes.Count;

    internal void Add(in ReadBack readBack) => readBacks.Add(readBack);

    /// <summary>
    /// What a host that draws nothing gives for the read-backs: each target as the last pass before the read-back left
    /// it cleared, premultiplied. A target that no pass cleared keeps the copy that was read before.
    /// </summary>
    public void AnswerReadBacksUndrawn()
    {
        foreach (var (source, into, afterPasses) in ReadBacks)
        {
            Color? cleared = null;
            foreach (ref readonly var pass in CollectionsMarshal.AsSpan(passes)[..afterPasses])
            {
                if (pass.Target == source && pass.Background is { } background)
                    cleared = background;
            }
            if (cleared is { } color)
                Fill(into, color);
        }
    }

    /// <summary>Row by row through a pooled row, and not at all when the texture already holds this fill.</summary>
    private void Fill(WritableTexture texture, Color color)
    {
        if (filled.TryGetValue(texture, out var last) && last.Value == (texture.Version, color))
            return;

        var alpha = Maths.Clamp01(color.A);
        Span<byte> pixel = [ToByte(color.R * alpha), ToByte(color.G * alpha), ToByte(color.B * alpha), ToByte(alpha)];
        var length = texture.Width * Texture.BytesPerPixel;
        var row = ArrayPool<byte>.Shared.Rent(length);
        for (var at = 0; at < length; at += Texture.BytesPerPixel)
            pixel.CopyTo(row.AsSpan(at));
        for (var y = 0; y < texture.Height; y++)
            texture.Write(0, y, texture.Width, 1, row.AsSpan(0, length));
        ArrayPool<byte>.Shared.Return(row);
        filled.AddOrUpdate(texture, new StrongBox<(long, Color)>((texture.Version, color)));
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);

    /// <summary>
    /// Each of the shader's values from the piece's block, else the material, else the globals, else the declaration.
    /// Each block is read through once rather than searched for every value, as a material may set dozens.
    /// </summary>
    private DrawBatch Resolve(in Piece piece)
    {
        var (material, first) = (piece.Material, values.Count);
        var shader = material.Shader;
        var declared = shader.Properties;
        CollectionsMarshal.SetCount(values, first + declared.Length);
        var resolved = CollectionsMarshal.AsSpan(values)[first..];
        for (var i = 0; i < declared.Length; i++)
            resolved[i] = new ShaderValue(declared[i].Default);
        Overlay(resolved, shader, globals);
        Overlay(resolved, shader, material.Values);
        if (piece.Properties is { } properties)
            Overlay(resolved, shader, properties);

        var texture =
            piece.Properties?.GetTexture(PropertyId.MainTexture)
            ?? piece.Texture
            ?? material.MainTexture
            ?? Texture.White;
        return new DrawBatch(shader, material.Blend, texture, first..values.Count, submitted, 0);
    }

    /// <summary>From the last entry to the first, so that where a name comes twice the first wins, as a search finds it.</summary>
    private static void Overlay(Span<ShaderValue> resolved, Shader shader, PropertyBlock block)
    {
        var entries = block.Entries;
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (shader.PlaceOf(entries[i].Id) is >= 0 and var place)
                resolved[place] = entries[i].Value;
        }
    }

    private bool LookAlike(in DrawBatch a, in DrawBatch b) =>
        a.Shader == b.Shader
        && a.Blend == b.Blend
        && a.Texture == b.Texture
        && Values[a.Values].SequenceEqual(Values[b.Values]);
}
