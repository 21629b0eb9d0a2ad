using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A way through the membrane: between two rooms that touch, where it cuts both, or out into space. An arc of whole
/// degrees is left out of each membrane that it cuts.
/// </summary>
public sealed class Gap
{
    internal Gap(Room from, Room? to, float degrees, float width, Vector2 centre, bool startsOpen)
    {
        (From, To, Degrees, Width, Centre, StartsOpen) = (from, to, degrees, width, centre, startsOpen);
    }

    public Room From { get; }

    /// <summary>Null where it leads out into space.</summary>
    public Room? To { get; }

    /// <summary>Its heading out of <see cref="From"/>, in degrees clockwise from straight up.</summary>
    public float Degrees { get; }

    /// <summary>How wide the way through is, in units.</summary>
    public float Width { get; }

    /// <summary>The middle of the way through, in the world.</summary>
    public Vector2 Centre { get; }

    public bool StartsOpen { get; }

    /// <summary>Out of <see cref="From"/>.</summary>
    public Vector2 Outward => Rooms.Heading(Degrees);

    /// <summary>A point a little way out of <see cref="From"/>: inside <see cref="To"/>, or in space.</summary>
    public Vector2 FarSide => Centre + 1.5f * Outward;

    /// <summary>A point a little way inside <see cref="From"/>.</summary>
    public Vector2 NearSide => Centre - 1.5f * Outward;

    /// <summary>The arc that it leaves out of each membrane, the first in <see cref="From"/>.</summary>
    public IReadOnlyList<(Room Room, BubbleCortex Arc)> Arcs { get; internal set; } = [];

    /// <summary>Whether each membrane that it cuts is open across all of its arc, on either side of the top.</summary>
    public bool IsOpen =>
        Arcs.All(cut =>
            Bubble
                .DivideSegments(cut.Arc)
                .All(part => cut.Room.Bubble.Gaps.Any(open => open.min <= part.min && open.max >= part.max))
        );

    public override string ToString() => $"{From} to {To?.Name ?? "space"}";
}
