namespace Sorvel.Game;

/// <summary>Moves a transform by the main velocity alone: wind and the other channels do not reach it.</summary>
public sealed class TransformMovement : Movement
{
    /// <summary>The mover's own when left empty.</summary>
    public Transform? m_targetTransfom;

    public override void OnUpdate(float _dt)
    {
        m_direction.value = m_inputState.direction.XY;
        m_speed.value = m_inputState.speed;
        base.OnUpdate(_dt);
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        if (!m_targetTransfom.Exists())
            m_targetTransfom = Transform;
    }

    protected override void ApplyVelocity(float _timeStep)
    {
        if (m_targetTransfom.Exists())
            m_targetTransfom.Position += m_inputState.GetMainVelocity() * _timeStep;
    }
}
