namespace Sorvel.Game;

/// <summary>
/// One Rorev creature. The template's triggers decide when it hatches, grows, evolves or sings; this component applies
/// the rule object's step and reports it on its outputs, its code events and the bus. It never looks at a note's family
/// and never destroys its own object: the template's graph and the spawn point decide what becomes of a dead Rorev.
/// </summary>
public sealed class Rorev : FlowBehaviour, IKillable, IRorev
{
    public readonly InputNote m_note = new();
    public readonly InputRorevState m_initialState = new();
    public readonly InputBool m_infiniteNotes = new();
    public readonly InputInt m_initialNoteCount = new();
    public readonly InputNote m_receivedNote = new();
    public readonly InputInt m_notesToAdd = new();

    public readonly InputEvent m_hatch = new();
    public readonly InputEvent m_tadpole = new();
    public readonly InputEvent m_evolve = new();
    public readonly InputEvent m_useNote = new();
    public readonly InputEvent m_die = new();
    public readonly InputEvent m_noteInteract = new();
    public readonly InputEvent m_addNotes = new();
    public readonly InputEvent m_setGrounded = new();

    public readonly OutputRorevState m_rorevState = new();
    public readonly OutputInt m_noteCount = new();
    public readonly OutputNote m_lastReceivedNote = new();
    public readonly OutputVector3 m_mixDestination = new();

    public readonly OutputEvent m_onStart = new();
    public readonly OutputEvent m_onReset = new();
    public readonly OutputEvent m_onStateChange = new();
    public readonly OutputEvent m_onNoteUseSuccess = new();
    public readonly OutputEvent m_onHatchSuccess = new();
    public readonly OutputEvent m_onHatchFail = new();
    public readonly OutputEvent m_onTadpole = new();
    public readonly OutputEvent m_onEvolve = new();
    public readonly OutputEvent m_onDeath = new();
    public readonly OutputEvent m_onNoteReceived = new();
    public readonly OutputEvent m_onNotesIncremented = new();
    public readonly OutputEvent m_onMixStart = new();
    public readonly OutputEvent m_onMixComplete = new();
    public readonly OutputEvent m_onGrounded = new();

    /// <summary>A mixer that spends the Rorev kills it as it completes.</summary>
    public bool m_KillOnMix;

    /// <summary>Set by the spawn point that made this copy; teleporters read it.</summary>
    public bool canTeleport;

    private Logic.Rorev? m_logicRorev;
    private RorevFollowCondition? m_followCondition;

    public event Action? OnDeath;
    public event Action? OnStateChange;

    public int identifier { get; private set; }
    public EntityTag entityTag { get; } = EntityTag.Rorev;
    public Transform transform => Transform;

    public Logic.Rorev.State rorevState => m_rorevState.value;

    /// <summary>The current rule object; a rebuild replaces it.</summary>
    public Logic.Rorev? logicRorev => m_logicRorev;

    public void ResetLogic() => Rebuild(m_initialState.value);

    /// <summary>Back to a stored life, as a level is reset or loaded.</summary>
    public void ResetLogic(Logic.Rorev.State state)
    {
        Rebuild(state);
        m_onReset.Trigger();
    }

    public void SetIdentifier() => identifier = Settings?.identifier ?? identifier;

    public void SetMinionState() => m_logicRorev?.TryEvolve();

    public void FollowVerir(bool follow) => FindFollowCondition()?.ShouldFollowVerir(follow);

    public bool IsFollowingVerir() => FindFollowCondition()?.follow ?? false;

    /// <summary>Eaten, or spent by a mix: the life state stays as it was, and the bus hears nothing.</summary>
    public void OnKill()
    {
        m_onDeath.Trigger();
        OnDeath?.Invoke();
    }

    public void OnMixStart(Vector3 destination)
    {
        m_mixDestination.value = destination;
        m_onMixStart.Trigger();
    }

    public void OnMixComplete()
    {
        if (m_KillOnMix)
            OnKill();
        m_onMixComplete.Trigger();
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_hatch):
                m_logicRorev?.TryHatch();
                break;
            case nameof(m_tadpole):
                m_logicRorev?.TryTadpole();
                break;
            case nameof(m_evolve):
                m_logicRorev?.TryEvolve();
                break;
            case nameof(m_useNote):
                m_logicRorev?.UseNote();
                break;
            case nameof(m_die):
                m_logicRorev?.Die();
                break;
            case nameof(m_setGrounded):
                m_logicRorev?.Grounded();
                break;
            case nameof(m_addNotes) when m_logicRorev is { } rorev:
                rorev.AddNotes(m_notesToAdd.value);
                m_noteCount.value = rorev.noteCount;
                m_onNotesIncremented.Trigger();
                break;
            case nameof(m_noteInteract):
                m_lastReceivedNote.value = m_receivedNote.value;
                m_onNoteReceived.Trigger();
                break;
        }
    }

    protected override void OnFirstTick()
    {
        if (m_note.value is null)
            return;
        ResetLogic();
        m_onStart.Trigger();
    }

    private RorevSettings? Settings => SceneObject.GetInParents<RorevSettings>();

    /// <summary>
    /// The identifier is copied before anything is announced, so that a Rorev born or restored as a Minion tells the
    /// bus who it is. Without a note there is nothing to build. The old rule object is simply dropped: nothing raises
    /// its events any more.
    /// </summary>
    private void Rebuild(Logic.Rorev.State state)
    {
        SetIdentifier();
        if (m_note.value is not { } note)
            return;
        var rorev = new Logic.Rorev(note.logicNote, state, m_initialNoteCount.value)
        {
            infiniteNotes = m_infiniteNotes.value,
        };
        m_logicRorev = rorev;
        m_noteCount.value = rorev.noteCount;
        m_rorevState.value = rorev.state;

        rorev.OnStateChange += OnLogicStateChange;
        rorev.OnHatchSuccess += _ => m_onHatchSuccess.Trigger();
        rorev.OnHatchFail += _ => m_onHatchFail.Trigger();
        rorev.OnTadpole += _ => m_onTadpole.Trigger();
        rorev.OnEvolve += _ => m_onEvolve.Trigger();
        rorev.OnDeath += OnLogicDeath;
        rorev.OnNoteUsedSuccess += OnLogicNoteUsed;
        rorev.OnGrounded += _ => m_onGrounded.Trigger();
        CheckMinion();
    }

    private void OnLogicStateChange(Logic.RorevEventArgs changed)
    {
        m_rorevState.value = changed.rorev.state;
        m_onStateChange.Trigger();
        OnStateChange?.Invoke();
        CheckMinion();
    }

    private void OnLogicNoteUsed(Logic.RorevEventArgs used)
    {
        m_noteCount.value = used.rorev.noteCount;
        m_onNoteUseSuccess.Trigger();
    }

    private void OnLogicDeath(Logic.RorevEventArgs _)
    {
        m_onDeath.Trigger();
        OnDeath?.Invoke();
        Announce();
    }

    /// <summary>A Minion swims freely: its body loses the drag that held the younger stages in place.</summary>
    private void CheckMinion()
    {
        if (m_logicRorev?.state != Logic.Rorev.State.Minion)
            return;
        Announce();
        if (SceneObject.GetInParents<RigidBody>() is { } body)
            body.Drag = 0;
    }

    private void Announce() =>
        m_globalDataService.BroadcastMessage(new RorevStateChangeMessage(SceneObject, identifier));

    /// <summary>The condition lies beside this object, under the Rorev's root.</summary>
    private RorevFollowCondition? FindFollowCondition()
    {
        if (!m_followCondition.Exists())
            m_followCondition = SceneObject.Parent?.GetInChildren<RorevFollowCondition>();
        return m_followCondition;
    }
}
