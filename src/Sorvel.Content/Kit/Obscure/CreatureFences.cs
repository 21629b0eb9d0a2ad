namespace Sorvel.Content;

/// <summary>
/// A fence that creatures cannot cross and Verir swims through, in one line: <c>room.AddCreatureFence(way.Centre, 5)</c>
/// rings off the part of the room within that reach of a point on its membrane, such as a way through it, so that what
/// hunts in the room stays in it, and a haven inside the way is out of its reach. A faint line of light shows it.
/// </summary>
public static class CreatureFences
{
    private const int Steps = 72;

    /// <summary>How far past the membrane each end reaches, so that nothing slips round it.</summary>
    private const float Overlap = 0.4f;

    /// <param name="around">In the world, on or near the membrane.</param>
    public static SceneObject AddCreatureFence(this Room room, Vector2 around, float reach)
    {
        var inside = Arc(room, around, reach);
        if (inside.Count < 2)
            throw new ArgumentOutOfRangeException(nameof(around), $"No part of a fence round {around} lies in {room}.");

        var fence = room.Root.AddChild("Creature fence", (around - room.Centre).WithZ(0)).On(GameLayers.RorevSeparator);
        var local = inside.Select(point => point - around).ToArray();
        fence.Add(new EdgeCollider { Points = [.. local] });
        fence.AddGlowingLine(local, room.Palette.Glow.WithAlpha(0.22f), core: 0.025f);
        return fence;
    }

    /// <summary>The points of the circle that lie within the membrane, or just past it, in order along the arc.</summary>
    private static List<Vector2> Arc(Room room, Vector2 around, float reach)
    {
        bool Within(Vector2 point) => Vector2.Distance(point, room.Centre) < room.Radius + Overlap;
        Vector2 At(int step) => around + Vectors.Direction(360f * step / Steps) * reach;

        // Start from a step outside, so that the run inside is not cut in two.
        var start = Enumerable.Range(0, Steps).FirstOrDefault(step => !Within(At(step)), -1);
        if (start < 0)
            throw new ArgumentOutOfRangeException(
                nameof(reach),
                $"A fence of {reach} would ring off the whole of {room}."
            );
        var arc = new List<Vector2>();
        for (var i = 1; i <= Steps; i++)
        {
            var point = At(start + i);
            if (Within(point))
                arc.Add(point);
            else if (arc.Count > 0)
                break;
        }
        return arc;
    }
}
