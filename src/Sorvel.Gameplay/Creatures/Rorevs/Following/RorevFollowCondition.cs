namespace Sorvel.Game;

/// <summary>
/// Whether a Rorev follows Verir now: its wish, once it is a Minion and out of its transition. Starting to follow
/// happens at the next update; letting go while following waits <see cref="m_followDelay"/>, so that a Varuva does not
/// drop out of the formation at the first hiccup of whatever told it to stop.
/// </summary>
public sealed class RorevFollowCondition : FlowBehaviour, IUpdateable, IGameMessageListener
{
    /// <summary>Seconds of game time before a change of the output while it is true.</summary>
    public float m_followDelay;

    public readonly InputEvent m_checkFollowCondition = new();
    public readonly InputBool m_follow = new();
    public readonly InputRorevState m_rorevState = new();
    public readonly InputBool m_isInTransitionAnimation = new();
    public readonly OutputBool m_shouldFollowVerir = new();

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    private bool m_externalConditions;
    private bool m_previousFollow;

    public bool follow
    {
        get => m_follow.value;
        set => m_follow.value = value;
    }

    /// <summary>The previous value is set against the wish, so that the next update looks again even when it did not change.</summary>
    public void ShouldFollowVerir(bool value)
    {
        follow = value;
        m_previousFollow = !value;
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_checkFollowCondition))
            CheckExternalConditions();
    }

    public void OnUpdate(float deltaTime)
    {
        if (follow == m_previousFollow)
            return;
        m_previousFollow = follow;
        DelayedUpdate();
    }

    public void OnMessage(IGameMessage message)
    {
        if (message.id != GameMessageId.StopFollowingVerir || !m_shouldFollowVerir.value)
            return;
        follow = false;
        m_previousFollow = true;
    }

    /// <summary>The plain update, which a delay may call late. It reads the wish as it is then.</summary>
    public void UpdateFollow() => m_shouldFollowVerir.value = follow && m_externalConditions;

    protected override void OnAllInputsResolved() => CheckExternalConditions();

    /// <summary>
    /// The wish is recorded before the inputs are resolved, so that the first resolution, which asks for a fresh look,
    /// has the last word.
    /// </summary>
    protected override void OnActivated()
    {
        m_previousFollow = follow;
        base.OnActivated();
        m_globalDataService.AddMessageListener(GameMessageId.StopFollowingVerir, this);
        m_globalUpdater.Register(this, false);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalDataService.RemoveMessageListener(GameMessageId.StopFollowingVerir, this);
        m_globalUpdater.Unregister(this, false);
    }

    private void CheckExternalConditions()
    {
        m_externalConditions = !m_isInTransitionAnimation.value && m_rorevState.value == Logic.Rorev.State.Minion;
        m_previousFollow = !follow;
    }

    /// <summary>A call already waiting is left to run: two stops in a row still let go once the first delay is over.</summary>
    private void DelayedUpdate()
    {
        if (m_followDelay > 0 && m_shouldFollowVerir.value && m_externalConditions)
            CallAfter(m_followDelay, UpdateFollow);
        else
            UpdateFollow();
    }
}
