namespace Sorvel.Engine;

/// <summary>Makes a call when its moment is played, but not when it is skipped.</summary>
internal sealed class CallTrack(Action call) : SequenceTrack
{
    protected internal override void Enter(SequencePlayer player, float resumeAt) => call();
}
