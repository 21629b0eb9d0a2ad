using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// Boulders to swim round, in one line: <c>hall.AddRock(new Vector2(-4, 3), radius: 1, seed: 2)</c>. A boulder is a
/// mesh of its own that the toon look shades in the room's palette: a lit top face, a darker underside, speckles and a
/// thin rim of the glow. The seed picks its shape.
/// </summary>
public static class Rocks
{
    /// <summary>Over the scenery and the plates, under the membrane and the actors.</summary>
    public const int Order = 2;

    /// <summary>How far a seated boulder's middle lies in from the edge of the bank, as a share of its radius.</summary>
    private const float Sunk = 0.45f;

    /// <summary>
    /// How far in from the membrane's band a boulder's middle must lie, as a share of its radius, for its farthest
    /// corner to stay clear of it.
    /// </summary>
    private const float Clear = 1.08f;

    private static readonly Dictionary<(Palette, RockArt), PropIlluminationData> Looks = [];

    /// <param name="local">From the room's centre.</param>
    /// <returns>The boulder, under the room's root.</returns>
    public static SceneObject AddRock(this Room room, Vector2 local, float radius, int seed) =>
        room.Root.AddRock(local, radius, room.Palette, seed);

    /// <summary>
    /// A boulder seated at the rim, at a bearing from the room's centre: sunk into the floor's bank or the ceiling's, or
    /// against the bare membrane between them, up to the ring at the inner edge of the membrane's band and never under
    /// the band, which would veil it. <c>hall.AddRock(at: 220, radius: 1, seed: 2)</c> sets one on the floor, low on
    /// the left.
    /// </summary>
    /// <param name="at">In degrees clockwise from straight up, as the membrane counts them.</param>
    public static SceneObject AddRock(this Room room, float at, float radius, int seed) =>
        room.AddRock(Seat(room.Radius, at, radius), radius, seed);

    /// <summary>Where the middle of a boulder seated at the rim at a bearing lies, from the room's centre.</summary>
    public static Vector2 Seat(float roomRadius, float at, float radius)
    {
        var edge = Bed.Edge(roomRadius, 90 - at);
        var inside = roomRadius - MembraneLook.Band - Clear * radius;
        return Rooms.Heading(at) * MathF.Min(edge - Sunk * radius, inside);
    }

    /// <summary>A boulder anywhere, lit by a palette.</summary>
    public static SceneObject AddRock(this SceneObject parent, Vector2 local, float radius, Palette palette, int seed)
    {
        var art = RockArt.Of(seed);
        var rock = parent.AddChild("Rock", local.WithZ(0)).On(GameLayers.ObstacleHard);
        rock.Add(new CircleCollider { Radius = radius });

        var stone = rock.AddChild("Stone");
        stone.Transform.LocalScale = new Vector3(radius);
        stone.Add(new MeshRenderer { SharedMesh = art.Mesh });
        stone.Add(
            new PropIllumination
            {
                m_Data = LookOf(palette, art),
                m_IlluminationID = new PropIlluminationID(LevelOf(palette), 0, 0, Order),
            }
        );
        return rock;
    }

    private static PropIlluminationData LookOf(Palette palette, RockArt art)
    {
        lock (Looks)
        {
            if (!Looks.TryGetValue((palette, art), out var look))
                Looks[(palette, art)] = look = Illumination.Stone(palette, art.Mask, LevelOf(palette));
            return look;
        }
    }

    private static byte LevelOf(Palette palette) => (byte)Math.Max(0, Palette.Levels.ToList().IndexOf(palette));
}
