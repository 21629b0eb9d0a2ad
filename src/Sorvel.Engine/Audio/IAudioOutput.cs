namespace Sorvel.Engine;

/// <summary>Where the mix goes: a sound card, a file, a test.</summary>
public interface IAudioOutput
{
    /// <summary>
    /// Someone is listening now, so no frame may wait for a clip that is still being made: the clip joins in when it
    /// is ready. Any other output is waited for, and gets the same samples on every run.
    /// </summary>
    bool IsLive { get; }

    /// <summary>Takes one frame's samples, each a left and a right value within ±1.</summary>
    void Write(ReadOnlySpan<Vector2> samples);
}
