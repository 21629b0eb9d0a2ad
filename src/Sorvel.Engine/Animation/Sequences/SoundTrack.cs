namespace Sorvel.Engine;

/// <summary>
/// Plays a clip on a source. Sound keeps its own time, so the clip is left to end by itself; it is only held while the
/// sequence stands still, or it would be over before what it belongs to.
/// </summary>
internal sealed class SoundTrack(AudioSource source, AudioClip clip) : SequenceTrack
{
    public override IEnumerable<string> FindUnboundTargets() => ReportIfMissing(source, $"play {clip} on a source");

    /// <summary>Gets the samples under way, so that they are there when the track is reached.</summary>
    public void Prepare() => Audio.Prepare(clip);

    protected internal override void Enter(SequencePlayer player, float resumeAt)
    {
        source.Clip = clip;
        source.Play();
        source.Time = resumeAt;
    }

    protected internal override void Update(SequencePlayer player, float time)
    {
        if (source.Clip != clip)
            return;

        if (Time.Delta > 0)
            source.Resume();
        else
            source.Pause();
    }

    protected internal override void Undo(SequencePlayer player)
    {
        if (source.Clip == clip)
            source.Stop();
    }
}
