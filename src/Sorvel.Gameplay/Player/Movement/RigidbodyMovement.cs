namespace Sorvel.Game;

/// <summary>Drives a rigid body. Its outputs report what physics made of the last step, not what the chain asked for.</summary>
public sealed class RigidbodyMovement : Movement
{
    private const float NewSampleWeight = 0.1f;

    /// <summary>The body on the mover's own object when left empty.</summary>
    public RigidBody? m_targetRigidbody;

    private Vector2 m_PreviousPosition;

    private RigidBody Body =>
        m_targetRigidbody ?? throw new InvalidOperationException($"{this} has no rigid body to move.");

    public override void OnFixedUpdate(float _fdt)
    {
        if (HasStarted)
            MeasureBody(_fdt);
        base.OnFixedUpdate(_fdt);
    }

    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        if (!m_targetRigidbody.Exists())
            m_targetRigidbody = SceneObject.Get<RigidBody>();

        // Or the first step would be measured from the world's origin.
        m_PreviousPosition = Body.Transform.Position.XY;
    }

    protected override void ApplyVelocity(float _timeStep)
    {
        if (m_inputState.speed == 0)
            m_inputState.direction = Vector3.Zero;
        Body.Velocity = m_inputState.GetTotalVelocity().XY;
    }

    private void MeasureBody(float timeStep)
    {
        var velocity = Body.Velocity;
        m_direction.value = velocity.Normalized;
        m_speed.value = velocity.Length();

        var position = Body.Transform.Position.XY;
        if (timeStep > 0)
        {
            var sample = Vector2.Distance(m_PreviousPosition, position) / timeStep;
            m_FilteredSpeed.value = Maths.Lerp(m_FilteredSpeed, sample, NewSampleWeight);
        }
        m_PreviousPosition = position;
    }
}
