namespace Sorvel.Engine;

/// <summary>What the host gives the engine of the outside world. The defaults suit a game with no window.</summary>
public sealed record Platform
{
    /// <summary>The same seed and the same input give the same run.</summary>
    public int Seed { get; init; }

    public IDataFolder DataFolder { get; init; } = new MemoryFolder();

    /// <summary>
    /// Whether a frame waits for the file work of the frame before, so that it completes at the same moment in every
    /// run. A window would rather not hold its picture for a slow disk.
    /// </summary>
    public bool WaitsForFiles { get; init; } = true;

    public DeviceInfo Device { get; init; } = new();

    /// <summary>Whether frames get drawn, which makes it worth painting a scene's art while it loads.</summary>
    public bool ShowsPictures { get; init; }

    /// <summary>With none, nothing is mixed; sources and the audio clock run all the same.</summary>
    public IAudioOutput? AudioOutput { get; init; }

    /// <summary>
    /// Whether a change of scene is followed by a collection of what the scenes before it left: a level's objects would
    /// otherwise stay resident, dead, through the next level until the collector chose to look. A player's game wants
    /// it; a process of many small games, such as the tests, would only pay for it.
    /// </summary>
    public bool CollectsBetweenScenes { get; init; }

    public Logbook Log { get; init; } = new();
}
