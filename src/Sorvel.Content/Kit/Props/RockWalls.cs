namespace Sorvel.Content;

/// <summary>
/// A wall of boulders in one call, each at its place and of its size: <c>room.AddRockWall([(-2, 3, 0.8f), (-0.9f,
/// 3.2f, 0.7f)], seed: 40)</c>. Boulders that overlap let neither a note nor a swimmer between them.
/// </summary>
public static class RockWalls
{
    /// <param name="boulders">From the room's centre, with each one's radius.</param>
    /// <param name="seed">The first boulder's; each next one takes the next.</param>
    public static void AddRockWall(this Room room, (float X, float Y, float Radius)[] boulders, int seed)
    {
        for (var i = 0; i < boulders.Length; i++)
            room.AddRock(new Vector2(boulders[i].X, boulders[i].Y), boulders[i].Radius, seed + i);
    }
}
