namespace Sorvel.Content;

public static class PortalTethers
{
    /// <summary>
    /// A faint thread of the whirlpools' light from a portal's near end to its far one, bowed a little, so that the two
    /// are seen to belong together before anything is sung into either: <c>room.AddPortalTether(near, far)</c>.
    /// </summary>
    public static void AddPortalTether(this Room room, Vector2 near, Vector2 far)
    {
        const int Points = 25;
        var way = far - near;
        var bow = new Vector2(-way.Y, way.X).Normalized * 0.05f * way.Length();
        var thread = room.Root.AddChild("Tether");
        thread
            .AddGlowingLine(
                Enumerable
                    .Range(0, Points)
                    .Select(i =>
                    {
                        var t = i / (Points - 1f);
                        return Vector2.Lerp(near, far, t) + bow * MathF.Sin(2 * MathF.PI * t) - room.Centre;
                    }),
                Hues.ColdStar.WithAlpha(0.22f),
                core: 0.025f
            )
            .SortingOrder = Rooms.PlateOrder;
    }
}
