using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Two currents in the den that take Verir's stick from him as he comes into them and swim him somewhere: the drift
/// eases him in and leaves him near its end, the race runs him at an even pace and sets him down right on it.
/// </summary>
public sealed record SwimCurrents(
    SceneObject Drift,
    Transform DriftEnd,
    MoveVerirToPosition DriftSteering,
    SceneObject Race,
    Transform RaceEnd,
    N_MoveVerirToPosition RaceSteering
)
{
    public const float Radius = 1;

    public static SwimCurrents AddTo(Scene scene, (Vector2 From, Vector2 To) drift, (Vector2 From, Vector2 To) race)
    {
        var (driftStart, driftEnd) = AddCurrent(scene, "Drift", drift, new Color(1, 0.85f, 0.5f));
        var easing = driftStart.Add<MoveVerirToPosition>();
        easing.m_target.Is(driftEnd);
        driftStart.AddVerirZone("drift current", Radius).Fires(easing.m_start);

        var (raceStart, raceEnd) = AddCurrent(scene, "Race", race, new Color(1, 0.6f, 0.8f));
        // It looks every third frame, so the window must be wider than he swims between two looks.
        var even = raceStart.Add(new N_MoveVerirToPosition { m_speedMultiplier = 0.6f, m_minDistance = 0.3f });
        even.m_target.Is(raceEnd);
        raceStart.AddVerirZone("race current", Radius).Fires(even.m_start);
        return new SwimCurrents(driftStart, driftEnd, easing, raceStart, raceEnd, even);
    }

    /// <summary>
    /// A ring where the current takes him, and a smaller one where it leaves him. They stand on objects of their own
    /// rather than the room's, so that the den's updates keep their turns in the updater's groups.
    /// </summary>
    private static (SceneObject Start, Transform End) AddCurrent(
        Scene scene,
        string name,
        (Vector2 From, Vector2 To) way,
        Color hue
    )
    {
        var start = scene.Add(name, way.From.WithZ(0));
        start.AddRing(Radius, hue);
        var end = scene.Add($"{name} end", way.To.WithZ(0));
        end.AddRing(Radius * 0.4f, hue);
        return (start, end.Transform);
    }
}
