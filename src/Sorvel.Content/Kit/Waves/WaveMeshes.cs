using Sorvel.Visuals;
using static Sorvel.Core.GlobalSorvelValues.Constants;

namespace Sorvel.Content;

/// <summary>The two meshes of a wave's picture. Every wave shapes and colours a copy, so these never change.</summary>
internal static class WaveMeshes
{
    /// <summary>The filler rounds a shadow's edge over about three directions, so this many keep it sharp.</summary>
    private const int Directions = 360;

    /// <summary>How many directions to either side the outline's wings lean.</summary>
    private const int WingSpread = 7;

    /// <summary>
    /// Four layers, in the order of <see cref="DiscParts"/>, each drawn in a shader of its own. The lit fan has U from 0 at
    /// the centre to 1 on the rim, and the shadows go on to 2 on the frame. The glow along the rim has V above 0. The
    /// outline has V below 0: it is two wings on each piece of the rim, so that there is something to draw on to both
    /// sides of a shadow's edge.
    /// </summary>
    public static ReorderedMeshVertexData Disc { get; } = Describe(BuildDisc());

    /// <summary>
    /// How many triangle corners each layer of the disc has, in the order of its triangles: the lit fan, the shadows, the
    /// glow along the rim and the outline's two wings.
    /// </summary>
    public static (int Fan, int Shadows, int Glow, int Outline) DiscParts =>
        (3 * Directions, 6 * Directions, 6 * Directions, 6 * Directions);

    /// <summary>V runs from -1 to 1 across it. At any scale that the stroke gives it, its middle lies on the front.</summary>
    public static ReorderedMeshVertexData Ring { get; } = Describe(BuildRing());

    private static Mesh BuildDisc()
    {
        const int Inner = 0,
            Rim = Directions,
            Frame = 2 * Directions,
            WingTips = 3 * Directions,
            Center = 4 * Directions;
        var steps = Enumerable.Range(0, Directions).Select(i => (This: i, Next: (i + 1) % Directions)).ToArray();
        return new Mesh
        {
            Vertices = [.. Circle(1), .. Circle(2), .. Circle(3), .. Circle(MAXIMUM_NOTE_RANGE), Vector3.Zero],
            Uvs = [.. Uvs(1, 1), .. Uvs(1, 0), .. Uvs(2, 0), .. Uvs(2, -1), Vector2.Zero],
            Triangles =
            [
                .. steps.SelectMany(step => new[] { Center, Rim + step.This, Rim + step.Next }),
                .. steps.SelectMany(step => Quad(Rim, Frame, step.This, step.Next)),
                .. steps.SelectMany(step => Quad(Inner, Rim, step.This, step.Next)),
                .. steps.SelectMany(step => Wing(step.This, step.Next, step.This - WingSpread)),
                .. steps.SelectMany(step => Wing(step.This, step.Next, step.Next + WingSpread)),
            ],
        };

        static int[] Wing(int from, int to, int tip) =>
            [Rim + from, Rim + to, WingTips + (tip + Directions) % Directions];

        static IEnumerable<Vector3> Circle(float radius) =>
            Enumerable.Range(0, Directions).Select(i => (Vectors.Direction(360f * i / Directions) * radius).WithZ(0));

        static IEnumerable<Vector2> Uvs(float u, float v) => Enumerable.Repeat(new Vector2(u, v), Directions);
    }

    private static Mesh BuildRing()
    {
        const int Positions = MAX_NOTE_VERTICES + 1;
        const float Middle = NOTE_RADIUS / NOTE_MAX_SIZE;
        const float HalfWidth = 0.008f;
        return new Mesh
        {
            Vertices = [.. Circle(Middle - HalfWidth), .. Circle(Middle + HalfWidth)],
            Uvs = [.. Enumerable.Repeat(-Vector2.UnitY, Positions), .. Enumerable.Repeat(Vector2.UnitY, Positions)],
            Triangles = [.. Enumerable.Range(0, MAX_NOTE_VERTICES).SelectMany(i => Quad(0, Positions, i, i + 1))],
        };

        // The seam stops a hair short of the full turn, so that it is sorted last.
        static IEnumerable<Vector3> Circle(float radius) =>
            Enumerable
                .Range(0, Positions)
                .Select(i => (Vectors.Direction(MathF.Min(360f * i / MAX_NOTE_VERTICES, 359.999f)) * radius).WithZ(0));
    }

    private static int[] Quad(int inner, int outer, int from, int to) =>
        [inner + from, inner + to, outer + from, inner + to, outer + to, outer + from];

    private static ReorderedMeshVertexData Describe(Mesh mesh)
    {
        mesh.Colors = new Color[mesh.Vertices.Length];
        var rings = new ReorderedMeshVertexData { m_Mesh = mesh };
        new ReorderNoteVertices { m_Data = rings }.Reorder();
        return rings;
    }
}
