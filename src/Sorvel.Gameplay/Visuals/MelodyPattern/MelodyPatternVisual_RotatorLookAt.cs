namespace Sorvel.Visuals;

/// <summary>
/// Keeps the ring turned toward the player, so that the awaited note always faces the one who is to play it. The
/// offsets give the ring's resting pose and the turn that brings the awaited note round.
/// </summary>
public sealed class MelodyPatternVisual_RotatorLookAt : MelodyPatternVisual_RotatorBase, IUpdateable
{
    public Transform m_RotationTarget = null!;
    public Quaternion m_PrimaryOffset = Quaternion.Identity;

    /// <summary>Its x and y are authored; its z and w follow the awaited note.</summary>
    public Quaternion m_SecondaryOffset = Quaternion.Identity;
    public Quaternion m_TargetRotation = Quaternion.Identity;
    public float m_Smooth = 0.8f;

    /// <summary>The player's transform.</summary>
    public readonly InputTransform m_PlayerPosition = new();

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    public override void SetOffset(float offset)
    {
        m_LinearOffset = offset;
        var angle = MathF.Tau * (offset + 0.025f);
        m_SecondaryOffset.Z = MathF.Sin(angle);
        m_SecondaryOffset.W = MathF.Cos(angle);
    }

    public void OnUpdate(float deltaTime)
    {
        if (!m_IsRotating || m_PlayerPosition.value is not { } player)
            return;

        m_RotationTarget.LookAt(player.Position, up: Vector3.UnitZ);
        m_TargetRotation = m_RotationTarget.Rotation * m_PrimaryOffset * m_SecondaryOffset;
        m_Rotator.Rotation = Rotations.Lerp(m_Rotator.Rotation, m_TargetRotation, m_Smooth);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, updateEachFrame: true);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, updateEachFrame: true);
    }
}
