namespace Sorvel.Presentation;

/// <summary>A sequence's track for Verir, with one clip for its span. It adds nothing to what the clip plays.</summary>
public sealed class VerirTimelineCinematicsHandler(VerirTimelineClip clip) : SequenceTrack
{
    private VerirTimelineBehaviours? playing;

    public VerirTimelineClip Clip => clip;

    protected override void Enter(SequencePlayer player, float resumeAt) => playing = clip.CreatePlayable();

    protected override void Update(SequencePlayer player, float time) => playing?.ProcessFrame(time);

    protected override void Exit(SequencePlayer player) => playing = null;
}
