namespace Sorvel.Game;

/// <summary>
/// Sits on a Rorev and, at its note, hands the Rorev to the attractor of whatever it is set to follow, at the distance
/// that its follow target keeps. A leave note or a request lets it go again.
/// </summary>
public sealed class ObjectAttractor : FlowBehaviour, IFollowAttractor
{
    public readonly InputCollisionData m_collisionData = new();
    public Core.Note? m_attractorNote;
    public Core.Note? m_leaveNote;
    public readonly InputEvent m_onTriggerEnter = new();
    public readonly InputEvent m_onShouldLeaveEnter = new();
    public readonly OutputEvent m_onStartAttract = new();
    public readonly OutputEvent m_onEndAttract = new();
    public readonly OutputNote lastNote = new();

    /// <summary>True from the attaching note on, before the Rorev is actually attached.</summary>
    public readonly OutputBool m_shouldAttracToVerir = new();

    /// <summary>So that the same chord, heard again at once, does not undo what it just did.</summary>
    public bool m_HasCooldown;
    public float m_Cooldown;

    private IFollowAttractor? verirAttractor;
    private IAttractorListener? m_follower;
    private RorevTarget? rorevTarget;
    private bool m_noteTriggerHidden = true;
    private bool m_IsInCooldown;
    private bool m_startedAttractor;

    public Transform attractor => Transform;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_onTriggerEnter))
            Hear();
        else if (input.name == nameof(m_onShouldLeaveEnter))
            Release();
    }

    protected override void OnFirstTick() => rorevTarget = SceneObject.Get<RorevTarget>();

    private void Hear()
    {
        if (m_collisionData.value?.waveData is not { } wave)
            return;
        lastNote.value = wave.note;
        if (m_IsInCooldown)
            return;

        if (!m_noteTriggerHidden)
        {
            if (IsNote(wave.note, m_leaveNote))
                Release();
            return;
        }
        if (!IsNote(wave.note, m_attractorNote))
            return;
        m_shouldAttracToVerir.value = true;
        StartRoutine(Attach());
        if (m_HasCooldown)
        {
            m_IsInCooldown = true;
            StartRoutine(CoolDown());
        }
    }

    /// <summary>A Rorev that follows nobody yet waits for as long as it takes, even past a release.</summary>
    private IEnumerable<Wait> Attach()
    {
        yield return Wait.Until(() => rorevTarget?.CurrentTarget is not null);
        var target = rorevTarget!.CurrentTarget!;
        verirAttractor = target.SceneObject.Get<IFollowAttractor>();
        m_follower = SceneObject.Get<IAttractorListener>();
        // A target with no attractor on it has nothing for the Rorev to follow.
        if (m_follower is null || verirAttractor is null)
            yield break;
        m_noteTriggerHidden = false;
        m_follower.OnFollowAttractor(verirAttractor, rorevTarget.CurrentRadius);
        m_onStartAttract.Trigger();
        m_startedAttractor = true;
    }

    private IEnumerable<Wait> CoolDown()
    {
        yield return Wait.Seconds(m_Cooldown);
        m_IsInCooldown = false;
    }

    private void Release()
    {
        m_noteTriggerHidden = true;
        if (m_follower is not null)
        {
            m_follower.OnLeaveAttractor();
            m_follower = null;
            m_shouldAttracToVerir.value = false;
        }
        if (m_startedAttractor)
        {
            m_onEndAttract.Trigger();
            m_startedAttractor = false;
        }
    }

    private static bool IsNote(Core.Note? heard, Core.Note? wanted) =>
        string.Equals(heard?.Name, wanted?.Name, StringComparison.Ordinal);
}
