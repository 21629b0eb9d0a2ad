namespace Sorvel.Content;

/// <summary>
/// Verir in a chain of three bubbles: swim, sprint, bounce off the membrane, play the three lanes, step on a plate
/// that opens the way on, and drift out into space, where health drains.
/// </summary>
public sealed class SwimTrial
{
    private SwimTrial(Scene scene)
    {
        // The stage: the camera that follows Verir, its controls and the letterbox.
        TrialStage.AddCamera(scene);
        TrialStage.AddSky(scene);

        // The rooms.
        Rooms = SwimRooms.Build(scene);

        // Verir.
    }

    /// <summary>The hall, the pool and the den, the ways between them, and the plate.</summary>
    public SwimRooms Rooms { get; }

    public static SceneDefinition Definition { get; } = new("trial-swim", scene => new SwimTrial(scene));
}
