namespace Sorvel.Workbench;

/// <summary>How a person gets through a scene. Every subclass is found and run; each scene has exactly one.</summary>
public abstract class Walkthrough
{
    public abstract SceneDefinition Scene { get; }

    public static Walkthrough Of(SceneDefinition scene) =>
        typeof(Walkthrough)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Walkthrough)) && !type.IsAbstract)
            .Select(type => (Walkthrough)Activator.CreateInstance(type)!)
            .SingleOrDefault(walkthrough => walkthrough.Scene == scene)
        ?? throw new WalkthroughFailure($"{scene.Name} has no walkthrough.");

    /// <summary>Starts the scene and plays it through, in the pilot's mode.</summary>
    /// <exception cref="WalkthroughFailure">
    /// A goal was not reached, the game logged an error, or the scene is not played in the pilot's mode.
    /// </exception>
    public void Run(Pilot pilot)
    {
        if (pilot.Mode != WalkthroughMode.Normal && this is not IPlayedRoomByRoom)
            throw new WalkthroughFailure(
                $"{Scene.Name} is not a level played room by room, so it has no {pilot.Mode.ToString().ToLowerInvariant()} mode."
            );
        pilot.Start(Scene);
        Play(pilot);
        pilot.Finish();
    }

    /// <summary>Plays the scene through from where the game stands: it has been started, or led into it.</summary>
    internal void PlayOn(Pilot pilot) => Play(pilot);

    protected abstract void Play(Pilot pilot);
}

public sealed class WalkthroughFailure(string message) : Exception(message);
