using Sorvel.Game;

namespace Sorvel.Content;

public static partial class Rooms
{
    /// <summary>
    /// A room against two rooms at once, with a way into each: it lies where it overlaps <paramref name="first"/>
    /// across a way <paramref name="firstDoor"/> wide and <paramref name="second"/> across one
    /// <paramref name="secondDoor"/> wide, on the left or the right of the line from the first to the second.
    /// </summary>
    /// <returns>The room, whose entrance is the way from <paramref name="first"/>, and the way from <paramref name="second"/>.</returns>
    public static (Room Room, Gap FromSecond) AddRoomBetween(
        this Scene scene,
        string name,
        BubbleId id,
        Palette palette,
        float radius,
        Room first,
        float firstDoor,
        Room second,
        float secondDoor,
        bool onTheRight
    )
    {
        var (h1, h2) = (firstDoor / 2, secondDoor / 2);
        if (!(MathF.Max(h1, h2) < MathF.Min(radius, MathF.Min(first.Radius, second.Radius)) - 0.5f))
            throw new ArgumentOutOfRangeException(nameof(firstDoor), "A way does not fit rooms of these sizes.");
        var (near1, near2) = (Chord(first.Radius, h1), Chord(second.Radius, h2));
        var (d1, d2) = (near1 + Chord(radius, h1), near2 + Chord(radius, h2));
        var (p1, p2) = (first.Centre, second.Centre);
        var span = Vector2.Distance(p1, p2);
        var along = (d1 * d1 - d2 * d2 + span * span) / (2 * span);
        if (d1 * d1 < along * along)
            throw new ArgumentOutOfRangeException(
                nameof(radius),
                $"No room of {radius} touches both {first} and {second}."
            );
        var axis = (p2 - p1) / span;
        var side = onTheRight ? new Vector2(axis.Y, -axis.X) : new Vector2(-axis.Y, axis.X);
        var centre = p1 + along * axis + MathF.Sqrt(d1 * d1 - along * along) * side;

        var room = scene.AddRoom(name, id, palette, radius, centre);
        room.Entrance = Cut(first, room, h1, near1);
        return (room, Cut(second, room, h2, near2));
    }

    /// <summary>
    /// A room out across open space from <paramref name="from"/>: its rim lies <paramref name="space"/> units beyond
    /// <paramref name="from"/>'s at <paramref name="at"/> degrees, and a way <paramref name="door"/> wide is cut into both
    /// membranes, facing each other. Whoever crosses between them is in no room at all, where the dark drains him.
    /// </summary>
    /// <returns>The room, whose entrance is that way; its centre is the far room's arc, so its far side lies inside.</returns>
    public static Room AddRoomAcross(
        this Scene scene,
        string name,
        BubbleId id,
        Palette palette,
        float radius,
        Room from,
        float at,
        float space,
        float door = DoorWidth,
        bool open = true
    )
    {
        var half = door / 2;
        if (!(half < MathF.Min(radius, from.Radius) - 0.5f))
            throw new ArgumentOutOfRangeException(nameof(door), $"A door of {door} does not fit rooms of these sizes.");
        if (!(space > 0))
            throw new ArgumentOutOfRangeException(nameof(space), "Rooms across space must not touch.");

        var heading = Heading(at);
        var room = scene.AddRoom(name, id, palette, radius, from.Centre + heading * (from.Radius + space + radius));
        var gap = new Gap(from, room, at, door, room.Centre - heading * radius, open);
        gap.Arcs = [(from, ArcWithin(at, from.Radius, half)), (room, ArcWithin(at + 180, radius, half))];
        if (open)
            Open(gap);
        room.Entrance = gap;
        return room;
    }

    private static Gap Cut(Room from, Room to, float half, float near)
    {
        var heading = Vector2.Normalize(to.Centre - from.Centre);
        var at = 90 - float.RadiansToDegrees(MathF.Atan2(heading.Y, heading.X));
        var gap = new Gap(from, to, at, 2 * half, from.Centre + heading * near, startsOpen: true);
        gap.Arcs = [(from, ArcWithin(at, from.Radius, half)), (to, ArcWithin(at + 180, to.Radius, half))];
        Open(gap);
        return gap;
    }
}
