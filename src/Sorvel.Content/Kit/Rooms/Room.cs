using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>A round room: its water, its membrane and the bubble that knows who is inside.</summary>
public sealed class Room(string name, SceneObject root, Bubble bubble, Palette palette)
{
    public string Name { get; } = name;

    /// <summary>At the centre. Whatever belongs to the room goes under it.</summary>
    public SceneObject Root { get; } = root;

    public Bubble Bubble { get; } = bubble;
    public Palette Palette { get; } = palette;
    public BubbleId Id => Bubble.m_id.value;
    public float Radius => Bubble.m_radius.value;
    public Vector2 Centre => Root.Transform.Position.XY;

    /// <summary>The painted water inside the membrane, which scenery may repaint.</summary>
    internal SpriteRenderer Water { get; init; } = null!;

    /// <summary>The soft light around the room, which scenery may paint along with its water.</summary>
    internal SpriteRenderer Halo { get; init; } = null!;

    /// <summary>The way in from the room before it in a chain, if it has one.</summary>
    public Gap? Entrance { get; internal set; }

    /// <summary>So far from the centre, so many degrees clockwise from straight up.</summary>
    public Vector2 At(float degrees, float distance) => Centre + Rooms.Heading(degrees) * distance;

    /// <summary>A point given from the centre.</summary>
    public Vector2 At(Vector2 local) => Centre + local;

    /// <summary>An id for a saved thing in the room, which stays the same from build to build while the room keeps its name.</summary>
    public string SaveId(string what) => $"{Name}/{what}";

    /// <summary>Whether a point of the world lies within the membrane.</summary>
    public bool Holds(Vector2 point) => Vector2.DistanceSquared(point, Centre) <= Radius * Radius;

    public override string ToString() => Name;
}
