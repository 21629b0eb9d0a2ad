namespace Sorvel.Game;

/// <summary>Homes in on a point, easing in as <see cref="FollowMovementInput"/> does on a transform.</summary>
public sealed class FollowByPositionMovementInput : HomingMovementInput
{
    public readonly InputVector3 m_followTarget = new();

    protected override bool TryGetTarget(out Vector2 target)
    {
        target = m_followTarget.value.XY;
        return true;
    }
}
