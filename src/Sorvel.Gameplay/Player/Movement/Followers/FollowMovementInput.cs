namespace Sorvel.Game;

/// <summary>Homes in on a transform, or on the one that overrides it for as long as that lives.</summary>
public sealed class FollowMovementInput : HomingMovementInput
{
    public readonly InputTransform m_followTarget = new();

    /// <summary>Followed instead of the input for as long as it lives.</summary>
    public Transform? m_followTargetOverride;

    public void OverrideTarget(Transform? target) => m_followTargetOverride = target;

    protected override bool TryGetTarget(out Vector2 target)
    {
        var followed = m_followTargetOverride.Exists() ? m_followTargetOverride : m_followTarget.value;
        target = followed.Exists() ? followed.Position.XY : default;
        return followed.Exists();
    }
}
