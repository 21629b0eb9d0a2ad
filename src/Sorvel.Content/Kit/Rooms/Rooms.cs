using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Rooms and the ways between them: <c>var den = scene.AddRoom("Den", BubbleId.Bubble_3, Palette.Storm, radius: 6,
/// beside: pool, at: 150)</c> puts a room against the last one with a gap through both membranes where they meet.
/// </summary>
public static partial class Rooms
{
    /// <summary>Wide enough for Verir with room to spare, and narrow enough to read as a door.</summary>
    public const float DoorWidth = 3;

    /// <summary>How hard a membrane throws back whoever swims into it.</summary>
    private const float BounceForce = 5;

    /// <summary>The water, the glow around it, the membrane, and what stands on the floor.</summary>
    internal const int WaterOrder = -20;
    internal const int PlateOrder = -15;
    private const int MembraneOrder = 5;

    /// <summary>The unit vector so many degrees clockwise from straight up, as a membrane counts them.</summary>
    public static Vector2 Heading(float degrees) => Vectors.Direction(90 - degrees);

    /// <param name="id">Unique in the scene, since openers find the room by it.</param>
    public static Room AddRoom(
        this Scene scene,
        string name,
        BubbleId id,
        Palette palette,
        float radius,
        Vector2 at = default
    )
    {
        var root = scene.Add(name, at.WithZ(0));
        var halo = root.Add(
            new SpriteRenderer { Sprite = RoomArt.Halo(palette, radius), SortingOrder = WaterOrder - 1 }
        );
        var water = root.Add(new SpriteRenderer { Sprite = RoomArt.Water(palette, radius), SortingOrder = WaterOrder });

        // A child of its own, since the bubble puts itself at its parent's origin and its segments go under it.
        var membrane = root.AddChild("Membrane");
        var bubble = membrane.Add<Bubble>();
        // The membrane gives a little when swum into, and throws the swimmer softly back.
        var segment = new SceneObject("Segment") { Layer = GameLayers.Table.IndexOf(GameLayers.BubbleHard) };
        segment.Add<EdgeCollider>();
        segment.Add(
            new CollisionEntity
            {
                m_collisionLayer = CollisionLayer.BubbleHard,
                m_effectFlags = CollisionEffect.Bounce,
                m_bounceForce = BounceForce,
            }
        );
        bubble.m_cortexPrefab = segment;
        bubble.m_id.Is(id);
        bubble.m_tier.Is(BubbleTier.Tier1);
        bubble.m_radius.Is(radius);
        bubble.m_centerOffset.Is(Vector2.Zero);

        var line = membrane.Add(
            new MembraneRenderer
            {
                Bubble = bubble,
                Hue = RoomArt.MembraneHue(palette),
                Band = RoomArt.MembraneBand(palette),
                SortingOrder = MembraneOrder,
                SharedMaterial = MembraneLook.Material,
            }
        );
        membrane.Add(
            new MembraneRimLight
            {
                Membrane = line,
                Hue = palette.Light,
                SortingOrder = WaterOrder + 1,
                SharedMaterial = Blends.Additive,
            }
        );
        return new Room(name, root, bubble, palette) { Water = water, Halo = halo };
    }

    /// <summary>
    /// A room against <paramref name="beside"/>, which it overlaps just enough that the two membranes cross at the edges
    /// of a way through <paramref name="door"/> units wide. Neither membrane shows across it.
    /// </summary>
    /// <param name="at">Where it lies from <paramref name="beside"/>, in degrees clockwise from straight up.</param>
    /// <param name="open">Otherwise the way stays shut until something opens it, such as a plate.</param>
    public static Room AddRoom(
        this Scene scene,
        string name,
        BubbleId id,
        Palette palette,
        float radius,
        Room beside,
        float at,
        float door = DoorWidth,
        bool open = true
    )
    {
        var half = door / 2;
        if (!(half < MathF.Min(radius, beside.Radius) - 0.5f))
            throw new ArgumentOutOfRangeException(nameof(door), $"A door of {door} does not fit rooms of these sizes.");

        var (near, far) = (Chord(beside.Radius, half), Chord(radius, half));
        var heading = Heading(at);
        var room = scene.AddRoom(name, id, palette, radius, beside.Centre + heading * (near + far));
        var gap = new Gap(beside, room, at, door, beside.Centre + heading * near, open);
        gap.Arcs = [(beside, ArcWithin(at, beside.Radius, half)), (room, ArcWithin(at + 180, radius, half))];
        if (open)
            Open(gap);
        room.Entrance = gap;
        return room;
    }

    /// <summary>A gap that leads out of the room into nothing. Whoever drifts out is in no room at all.</summary>
    public static Gap AddOpening(this Room room, float at, float width = DoorWidth, bool open = true)
    {
        var half = width / 2;
        var spread = float.RadiansToDegrees(MathF.Asin(half / room.Radius));
        var arc = Arc(MathF.Round(at - spread), MathF.Round(at + spread));
        var gap = new Gap(room, null, at, width, room.At(at, room.Radius), open) { Arcs = [(room, arc)] };
        if (open)
            Open(gap);
        return gap;
    }

    /// <summary>How far from the centre a chord of the given half width lies.</summary>
    private static float Chord(float radius, float half) => MathF.Sqrt(radius * radius - half * half);

    /// <summary>
    /// The whole degrees that lie well within the other room. The last degree of membrane on either side then lies inside
    /// the other room too, so the two membranes meet, and nothing slips out between them.
    /// </summary>
    private static BubbleCortex ArcWithin(float at, float radius, float half)
    {
        var spread = float.RadiansToDegrees(MathF.Asin(half / radius));
        return Arc(MathF.Ceiling(at - spread) + 1, MathF.Floor(at + spread) - 1);
    }

    private static BubbleCortex Arc(float first, float last) => new(Wrapped(first), Wrapped(last));

    private static int Wrapped(float degrees) =>
        ((int)degrees % BubbleCortex.FullTurn + BubbleCortex.FullTurn) % BubbleCortex.FullTurn;

    private static void Open(Gap gap)
    {
        foreach (var (room, arc) in gap.Arcs)
            room.Bubble.m_openCortex.items = [.. room.Bubble.m_openCortex.items, new BubbleCortex(arc.min, arc.max)];
    }
}
