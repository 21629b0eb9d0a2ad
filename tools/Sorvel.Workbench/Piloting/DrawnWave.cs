using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Workbench;

/// <summary>A wave as the player sees it, read from the frame's draw list and from nothing that the wave itself knows.</summary>
internal readonly record struct DrawnWave(DrawBatch Batch)
{
    private float Front => Corner(0).Color.G * GlobalSorvelValues.Constants.NOTE_RADIUS;

    /// <summary>The youngest wave of a note in the latest picture, unless it has faded.</summary>
    public static DrawnWave? Of(Note note)
    {
        DrawnWave? youngest = null;
        foreach (var batch in Graphics.DrawList.Batches)
        {
            if (batch.Shader != WaveShaders.Filler || ColorOf(batch) != note.mainColor)
                continue;
            var wave = new DrawnWave(batch);
            if (wave.Front < (youngest?.Front ?? GlobalSorvelValues.Constants.NOTE_RADIUS))
                youngest = wave;
        }
        return youngest;
    }

    /// <summary>Whether the light has reached the near side of a collider.</summary>
    public bool Touches(Collider collider)
    {
        // The batch is the lit part: a fan from the centre.
        var center = Corner(0).Position.XY;
        var point = collider.ClosestPoint(center) - center;
        for (var i = 0; i < Batch.IndexCount && point.Length() <= Front && Corner(i).Uv == Vector2.Zero; i += 3)
        {
            var (from, to) = (Corner(i + 1).Position.XY - center, Corner(i + 2).Position.XY - center);
            if (Vector2.Cross(from, point) >= 0 && Vector2.Cross(point, to) >= 0)
                return Vector2.Cross(to - from, point - from) >= 0;
        }
        return false;
    }

    private static Color ColorOf(DrawBatch batch)
    {
        var place = 0;
        while (batch.Shader.Properties[place].Id != PropertyId.Color)
            place++;
        return Color.From(Graphics.DrawList.Values[batch.Values][place].Numbers);
    }

    private Vertex Corner(int index) => Graphics.DrawList.Vertices[Graphics.DrawList.Indices[Batch.FirstIndex + index]];
}
