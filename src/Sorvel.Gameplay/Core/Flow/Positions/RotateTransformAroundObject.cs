/*
 * Turns m_RotationTarget towards m_PlayerPosition at each physics step; neither object is moved.
 */
namespace Sorvel.Core.Flow;

/// <summary>Keeps one object facing another.</summary>
public sealed class RotateTransformAroundObject : Component
{
    public Transform m_PlayerPosition = null!;
    public Transform m_RotationTarget = null!;

    protected override void PhysicsTick() => m_RotationTarget.LookAt(m_PlayerPosition.Position);
}
