/*
 * Sets an object's Active flag when the track is entered or skipped, and restores the earlier
 * value if the sequence is cut short.
 */
namespace Sorvel.Engine;

/// <summary>Switches an object on or off for good.</summary>
internal sealed class SwitchTrack(SceneObject target, bool active) : SequenceTrack
{
    private bool wasActive;

    public override IEnumerable<string> FindUnboundTargets() => ReportIfMissing(target, "switch an object");

    protected internal override void Enter(SequencePlayer player, float resumeAt) => Skip(player);

    /// <summary>
    /// The right side is evaluated first, so wasActive gets the flag from before the switch.
    /// </summary>
    protected internal override void Skip(SequencePlayer player) =>
        (wasActive, target.Active) = (target.Active, active);

    protected internal override void Undo(SequencePlayer player) => target.Active = wasActive;
}
