namespace Sorvel.Visuals;

/// <summary>Plays a bouncer's "interact" animation whenever its event comes.</summary>
public sealed class Bouncer_animMgr : FlowBehaviour
{
    private static readonly AnimatorId Interacted = "interact";

    public readonly InputEvent bounceEvent = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(bounceEvent))
            SceneObject.Get<Animator>()?.SetTrigger(Interacted);
    }
}
