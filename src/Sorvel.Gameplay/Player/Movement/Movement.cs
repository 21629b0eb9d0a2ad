namespace Sorvel.Game;

/// <summary>
/// Moves one thing by passing its velocity down a chain of contributors. The velocity is never reset: each tick
/// starts from the last, across deactivation too.
/// </summary>
public abstract class Movement : FlowBehaviour, IUpdateable, IFixedUpdateable, ILateUpdateable
{
    /// <summary>Limits the main speed only, not the channels. 0 for no limit.</summary>
    public float m_capSpeed;
    public UpdateType m_updateType;
    public readonly OutputVector2 m_direction = new();
    public readonly OutputFloat m_speed = new();
    public readonly MovementInputList m_inputs = new();
    public readonly OutputFloat m_FilteredSpeed = new();

    /// <summary>Otherwise it takes turns in the updater's groups. It must not change while the mover is active.</summary>
    public bool updateFrequently;

    [Injectable]
    protected IGlobalUpdater m_globalUpdater = null!;

    protected MovementInputState m_inputState = new();

    /// <summary>The updater can reach a mover that was activated in mid-frame before its first tick does.</summary>
    protected bool HasStarted { get; private set; }

    public virtual void OnFixedUpdate(float _fdt) => MoveIn(UpdateType.FixedUpdate, _fdt);

    public virtual void OnUpdate(float _dt) => MoveIn(UpdateType.Update, m_globalUpdater.smoothDeltaTime);

    public virtual void OnLateUpdate(float _dt) => MoveIn(UpdateType.LateUpdate, m_globalUpdater.smoothDeltaTime);

    public void DoMovement(float _timeStep)
    {
        CalculateInputs(_timeStep);
        CapVelocity();
        ApplyVelocity(_timeStep);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, updateFrequently);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, updateFrequently);
    }

    protected override void OnFirstTick()
    {
        m_direction.value = Vector2.Zero;
        m_speed.value = m_FilteredSpeed.value = 0;
        foreach (var input in m_inputs.items)
            input.applyTo = this;
        HasStarted = true;
    }

    protected abstract void ApplyVelocity(float _timeStep);

    protected virtual void CalculateInputs(float _timeStep)
    {
        foreach (var input in m_inputs.items)
        {
            if (input.Enabled)
                m_inputState = input.ProcessVelocity(m_inputState, _timeStep);
        }
    }

    protected virtual void CapVelocity()
    {
        if (m_capSpeed != 0)
            m_inputState.speed = MathF.Min(m_inputState.speed, m_capSpeed);
    }

    private void MoveIn(UpdateType pass, float timeStep)
    {
        if (HasStarted && pass == m_updateType)
            DoMovement(timeStep);
    }
}
