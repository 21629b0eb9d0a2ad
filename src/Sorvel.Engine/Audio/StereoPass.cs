namespace Sorvel.Engine;

/// <summary>
/// A stereo sound made in two steps: a mono sound, made once, and a pass over it that gives the stereo frames one after
/// another and can be run again from the start, alike each time, as a room's echoes are run over a dry sound. A long one
/// is packed as the pass runs, into the memory of its mono sound, so that no floats of the stereo sound's length are ever
/// needed: for a track of music they would take twice what is kept.
/// </summary>
public abstract class StereoPass
{
    /// <summary>Fills the mono sound, which starts silent, one frame a sample. It is called once, before any run.</summary>
    public abstract void MakeMono(Span<float> mono);

    /// <summary>
    /// The size of the loudest sample that a run gives, known once the mono sound is made, so that the clip is packed
    /// in a single run; it fails to be made if the run gives another.
    /// </summary>
    public abstract float Loudest { get; }

    /// <summary>Starts a run at the first frame. It may read any of the mono sound.</summary>
    public abstract void Restart(ReadOnlySpan<float> mono);

    /// <summary>
    /// Gives the run's next frames, left and right, as many as there are pairs in <paramref name="stereo"/>. It reads
    /// the mono sound only from <paramref name="first"/>, the first of these frames, on: what lies before it may already
    /// hold packed samples.
    /// </summary>
    public abstract void Next(ReadOnlySpan<float> mono, int first, Span<float> stereo);
}
