namespace Sorvel.Visuals;

/// <summary>Turns the ring steadily about its own forward axis, at the speed that the melody's length gives.</summary>
public sealed class MelodyPatternVisual_RotatorConstant : MelodyPatternVisual_RotatorBase, IUpdateable
{
    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    public void OnUpdate(float deltaTime)
    {
        if (m_IsRotating)
            m_Rotator.Rotate(new Vector3(0, 0, m_CurrentRotationSpeed * deltaTime));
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
