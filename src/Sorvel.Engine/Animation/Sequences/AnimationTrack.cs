namespace Sorvel.Engine;

/// <summary>Plays a clip on an object, which keeps the last values afterwards.</summary>
internal sealed class AnimationTrack(SceneObject target, AnimationClip clip) : SequenceTrack
{
    public override IEnumerable<string> FindUnboundTargets() =>
        target.Exists() ? clip.FindUnboundTargets(target) : ReportIfMissing(target, "animate an object");

    protected internal override void Enter(SequencePlayer player, float resumeAt)
    {
        var rig = player.RigOf(target);
        rig.Bind(clip, target, player);
        rig.TakeUp(clip);
    }

    protected internal override void Update(SequencePlayer player, float time) =>
        player.RigOf(target).Show(clip, clip.Loops ? WithinPass(time) : MathF.Min(time, clip.Length));

    protected internal override void Skip(SequencePlayer player)
    {
        Enter(player, Length);
        Update(player, Length);
    }

    protected internal override void Undo(SequencePlayer player) => player.RigOf(target).PutBack(clip);

    /// <summary>A span of whole passes ends on the clip's last values, not on its first.</summary>
    private float WithinPass(float time) => time - clip.Length * MathF.Max(0, MathF.Ceiling(time / clip.Length) - 1);
}
