namespace Sorvel.Engine;

/// <summary>What the host gives the engine of the outside world. The defaults suit a game with no window.</summary>
public sealed record Platform
{
    /// <summary>The same seed and the same input give the same run.</summary>
    public int Seed { get; init; }

    /// <summary>With none, nothing is mixed; sources and the audio clock run all the same.</summary>
    public IAudioOutput? AudioOutput { get; init; }

    public Logbook Log { get; init; } = new();
}
