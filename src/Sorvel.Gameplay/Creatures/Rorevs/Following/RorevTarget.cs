namespace Sorvel.Game;

/// <summary>
/// Turns a Rorev's wish to follow into a follower of Verir's anchors, and publishes where it should swim and how close
/// it must come; a mixer can take the target over.
/// </summary>
public sealed class RorevTarget : FlowBehaviour, ITargetOverridable
{
    public Transform? m_rorevRoot;
    public readonly InputBool m_follow = new();
    public readonly OutputTransform m_target = new();
    public readonly OutputFloat m_targetRadius = new();

    public Transform? CurrentTarget => m_target.outputValue;

    public float CurrentRadius => m_targetRadius.outputValue;

    public void OverrideTarget(Transform? target) => throw new NotImplementedException();
}
