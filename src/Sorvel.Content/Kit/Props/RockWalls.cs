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

    /// <summary>
    /// A ridge of boulders straight across a room at a height from its centre, from membrane to membrane and the
    /// outermost past it, each a little above or below the line and larger or smaller than the next, so that neither
    /// Verir nor a wave finds a way between them: <c>room.AddRidge(4.6f, reach: 8.7f, seed: 501)</c>.
    /// </summary>
    /// <param name="reach">How far out to either side the outermost boulders lie.</param>
    /// <param name="radius">The boulders' mean radius.</param>
    /// <param name="seed">The first boulder's; each next one takes the next.</param>
    public static void AddRidge(this Room room, float y, float reach, int seed, int boulders = 17, float radius = 0.72f)
    {
        for (var i = 0; i < boulders; i++)
        {
            var x = -reach + 2 * reach * i / (boulders - 1);
            var size = radius + 0.08f * MathF.Sin(i * 2.3f);
            var at = y + 0.15f * MathF.Sin(i * 1.7f);
            room.AddRock(new Vector2(x, at), size, seed + i);
        }
    }
}
