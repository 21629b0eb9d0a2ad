namespace Sorvel.Core;

/// <summary>Where a running sound is in its life. <see cref="Finished"/> and <see cref="Stopped"/> are final.</summary>
public enum AudioState
{
    Created = 0,

    /// <summary>Played to its end; only this starts the sounds queued after it.</summary>
    Finished = 1,
    Playing = 2,
    Paused = 3,
    Stopped = 4,
}
