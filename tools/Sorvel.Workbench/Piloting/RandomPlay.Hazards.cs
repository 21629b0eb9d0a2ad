using Sorvel.Game;

namespace Sorvel.Workbench;

// What may kill Verir, and a player who goes to it: out of the room by its way into space, or at a predator or a black
// hole that shows on the screen.
public sealed partial class RandomPlay
{
    /// <summary>What may kill Verir in a scene: a way out of a room into space, where health drains.</summary>
    public const string Space = "space";

    public const string Predator = "a predator";

    public const string BlackHole = "a black hole";

    /// <summary>How far past a room's rim Verir may be, in its doorway, and still be in the room.</summary>
    private const float Doorway = 1.5f;

    /// <summary>The kinds of danger that the scene has held at some time in the run, in the order first met.</summary>
    private readonly List<string> hazards = [];

    /// <summary>
    /// Notes the kinds of danger that the scene holds now; returns the predators and black holes, each as where it is
    /// now, or none once it is gone.
    /// </summary>
    private List<(string Kind, Func<Vector2?> Where)> Survey()
    {
        var found = new List<(string Kind, Func<Vector2?> Where)>();
        foreach (var obscure in Scenes.FindAll<Obscure>())
            found.Add(
                (
                    Predator,
                    () =>
                        obscure.Exists()
                        && obscure.SceneObject.IsActiveInHierarchy
                        && obscure.state != Obscure.State.Death
                            ? obscure.Transform.Position.XY
                            : null
                )
            );
        foreach (var hole in Scenes.FindAll<PushVerirToWallAction>())
            found.Add((BlackHole, () => hole.Exists() ? hole.Transform.Position.XY : null));
        var bubbles = Scenes.FindAll<Bubble>().ToList();
        if (bubbles.Any(room => WaysOut(room, bubbles).Any(way => way.IntoSpace)))
            Note(Space);
        foreach (var (kind, where) in found)
            if (where() is not null)
                Note(kind);
        return found;

        void Note(string kind)
        {
            if (!hazards.Contains(kind))
                hazards.Add(kind);
        }
    }

    /// <summary>
    /// At a predator or a black hole that shows on the screen, out of the room toward it by its nearest way if it is
    /// beyond the room, until it kills him or is gone; with none in sight, a venture out into space instead.
    /// </summary>
    private void Seek()
    {
        var sighted = Survey().Where(hazard => hazard.Where() is { } at && IsInSight(at)).ToList();
        if (sighted.Count == 0)
        {
            Venture();
            return;
        }
        GoAt(sighted[random.Next(sighted.Count)].Where);
    }

    /// <summary>At the nearest predator or black hole, wherever it is; whether there is one.</summary>
    private bool SeekAnywhere()
    {
        var here = pilot.WhereVerirIs;
        var hazards = Survey()
            .Select(hazard => hazard.Where)
            .Where(where => where() is not null)
            .OrderBy(where => Vector2.Distance(where()!.Value, here))
            .ToList();
        if (hazards.Count == 0)
            return false;
        GoAt(hazards[0]);
        return true;
    }

    /// <summary>At a hazard, out of the room toward it by its nearest way if it is beyond the room.</summary>
    private void GoAt(Func<Vector2?> where)
    {
        var bubbles = Scenes.FindAll<Bubble>().ToList();
        var frames = (int)(15 / Clock.FrameStep);
        var before = deaths;
        for (var i = 0; i < frames && pilot.FramesPlayed < end && fault is null && deaths == before; i++)
        {
            if (where() is not { } target)
                break;
            var here = pilot.WhereVerirIs;
            var way = target - here;
            if (RoomAround(here, bubbles) is { } room && !Holds(room, target, 0))
            {
                var ways = WaysOut(room, bubbles).ToList();
                if (ways.Count > 0)
                {
                    var nearest = ways.MinBy(each => Vector2.Distance(each.Beyond, target));
                    if (Holds(room, here, 0))
                        way = nearest.Beyond - here;
                }
            }
            pilot.Steer(way);
            pilot.WaitFrames(1);
        }
        pilot.Steer(Vector2.Zero);
    }

    /// <summary>Whether a point of the world shows on the screen, as a player would see it.</summary>
    private static bool IsInSight(Vector2 point)
    {
        if (Camera.Main is not { } camera)
            return false;
        var pixel = camera.WorldToScreen(point.WithZ(0)).XY;
        return new Rect(Vector2.Zero, Screen.Size).Contains(pixel);
    }

    /// <summary>The room that Verir is in, or whose doorway he is in, the nearest if two rims meet there.</summary>
    private static Bubble? RoomAround(Vector2 at, IReadOnlyList<Bubble> bubbles) =>
        bubbles
            .Where(bubble => Holds(bubble, at, Doorway))
            .OrderBy(bubble => Vector2.Distance(Centre(bubble), at) - bubble.radius)
            .FirstOrDefault();

    private static bool Holds(Bubble bubble, Vector2 point, float margin) =>
        Vector2.Distance(Centre(bubble), point) < bubble.radius + margin;

    /// <summary>A room's open ways: the heading out of each, a point a little beyond it, and whether that is in space.</summary>
    private static IEnumerable<(Vector2 Outward, Vector2 Beyond, bool IntoSpace)> WaysOut(
        Bubble room,
        IReadOnlyList<Bubble> bubbles
    ) =>
        room.Gaps.Select(gap =>
        {
            var outward = Heading((gap.min + gap.max) / 2f);
            var beyond = Centre(room) + outward * (room.radius + 3);
            return (outward, beyond, !bubbles.Any(bubble => Holds(bubble, beyond, 0)));
        });
}
