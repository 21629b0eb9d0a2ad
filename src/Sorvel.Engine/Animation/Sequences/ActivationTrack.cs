namespace Sorvel.Engine;

/// <summary>Keeps an object active for the span, and leaves it inactive.</summary>
internal sealed class ActivationTrack(SceneObject target) : SequenceTrack
{
    public override IEnumerable<string> FindUnboundTargets() => ReportIfMissing(target, "activate an object");

    protected internal override void Enter(SequencePlayer player, float resumeAt) => target.Active = true;

    protected internal override void Exit(SequencePlayer player) => target.Active = false;

    protected internal override void Skip(SequencePlayer player) => target.Active = false;
}
