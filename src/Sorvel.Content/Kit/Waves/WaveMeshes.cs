using Sorvel.Visuals;
using static Sorvel.Core.GlobalSorvelValues.Constants;

namespace Sorvel.Content;

/// <summary>The two meshes of a wave's picture. Every wave shapes and colours a copy, so these never change.</summary>
internal static class WaveMeshes
{
    /// <summary>The filler rounds a shadow's edge over about three directions, so this many keep it sharp.</summary>
    private const int Directions = 360;

    /// <summary>
    /// U is 0 at the centre, 1 on the rim and 2 on the frame, so the lit part and the shadows meet at 1. A band from the
    /// inner ring to the rim is laid over the lit part, and V, which is 0 everywhere else, rises inward across it.
    /// </summary>
    public static ReorderedMeshVertexData Disc { get; } = Describe(BuildDisc());

    /// <summary>V runs from -1 to 1 across it. At any scale that the stroke gives it, its middle lies on the front.</summary>
    public static ReorderedMeshVertexData Ring { get; } = Describe(BuildRing());

    private static Mesh BuildDisc()
    {
        const int Inner = 0,
            Rim = Directions,
            Frame = 2 * Directions,
            Center = 3 * Directions;
        var steps = Enumerable.Range(0, Directions).Select(i => (This: i, Next: (i + 1) % Directions)).ToArray();
        return new Mesh
        {
            Vertices = [.. Circle(1), .. Circle(2), .. Circle(3), Vector3.Zero],
            Uvs = [.. Uvs(1, 1), .. Uvs(1, 0), .. Uvs(2, 0), Vector2.Zero],
            Triangles =
            [
                .. steps.SelectMany(step => new[] { Center, Rim + step.This, Rim + step.Next }),
                .. steps.SelectMany(step => Quad(Rim, Frame, step.This, step.Next)),
                .. steps.SelectMany(step => Quad(Inner, Rim, step.This, step.Next)),
            ],
        };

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
