namespace Sorvel.Core.Flow;

public sealed class FollowTransform2D : Component
{
    public Transform targetTransform = null!;

    /// <summary>The share of the remaining way that each physics step covers.</summary>
    public float _interpolationValue;

    protected override void PhysicsTick() =>
        Transform.Position = Vectors.Lerp(Transform.Position, targetTransform.Position, _interpolationValue);
}
