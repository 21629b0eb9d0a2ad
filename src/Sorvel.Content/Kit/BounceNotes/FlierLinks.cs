using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A puzzle link that leaves from a bouncing note wherever it flies, so that the player sees which notes open what:
/// <c>flier.LinkTo(door, Notes.Conservation.mainColor)</c>. Its far end stays put; solve it as any link.
/// </summary>
public static class FlierLinks
{
    public static MoveObjectThroughPath LinkTo(this BouncingNote flier, Vector2 to, Color solved)
    {
        var scene = flier.Root.Scene ?? throw new InvalidOperationException("The note is not in a scene.");
        var from = flier.Position;
        var link = scene.AddPuzzleLink($"{flier.Root.Name} link", from, to, solved);
        var root = link.SceneObject;
        root.Add(
            new FlierLink
            {
                Flier = flier.Root.Transform,
                Path = root.GetInChildren<TweenPath>(includeInactive: true)!,
                Start = root.FindChild("Mount")!.Transform,
                To = to,
            }
        );
        return link;
    }
}

/// <summary>Bends a link's path, a few times a second, to leave from where its note has flown.</summary>
internal sealed class FlierLink : FlowBehaviour
{
    private const float Interval = 0.1f;
    private const float Bend = 0.12f;

    public Transform Flier = null!;
    public TweenPath Path = null!;
    public Transform Start = null!;
    public Vector2 To;

    private float wait;

    protected override void LateTick()
    {
        wait -= Time.Delta;
        if (wait > 0)
            return;
        wait = Interval;

        var origin = Transform.Position.XY;
        var (from, to) = (Flier.Position.XY - origin, To - origin);
        var along = to - from;
        var across = new Vector2(-along.Y, along.X) * Bend;
        Path.Points =
        [
            from.WithZ(0),
            (from + along * 0.33f + across).WithZ(0),
            (from + along * 0.67f - across).WithZ(0),
            to.WithZ(0),
        ];
        Start.LocalPosition = from.WithZ(0.02f);
    }
}
