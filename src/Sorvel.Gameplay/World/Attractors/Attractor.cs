namespace Sorvel.Game;

/// <summary>
/// Calls to itself the creature whose note it hears, and lets it go when it hears its own note. It holds one follower
/// at a time: other notes are ignored until that one is released.
/// </summary>
public sealed class Attractor : FlowBehaviour, IFollowAttractor
{
    /// <summary>The note that releases the follower, and never calls one.</summary>
    public Core.Note? m_verirNote;
    public readonly InputCollisionData m_collisionData = new();
    public readonly InputEvent m_onTriggerEnter = new();
    public readonly OutputNote lastNote = new();
    public readonly OutputEvent m_onNoteTriggerVisible = new();
    public readonly OutputEvent m_onNoteTriggerHidden = new();

    /// <summary>Seconds of game time between taking a follower and calling it.</summary>
    public float m_delayAttract;

    private bool m_noteTriggerHidden = true;
    private IAttractorListener? m_follower;
    private Routine? m_attraction;

    public Transform? followerReference { get; private set; }

    public Transform attractor => Transform;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_onTriggerEnter))
            return;
        try
        {
            Hear();
        }
        catch (Exception)
        {
            // A note from a creator that vanished on the way is simply not heard.
        }
    }

    private void Hear()
    {
        var wave = m_collisionData.value!.waveData!;
        lastNote.value = wave.note;
        var isOwnNote = string.Equals(wave.note?.Name, m_verirNote?.Name, StringComparison.Ordinal);

        // A follower that is gone, eaten or made anew by a restore, holds the attractor no more: it is free to call
        // the next creature that it hears.
        if (!m_noteTriggerHidden && !m_follower.Exists())
            Release();

        if (m_noteTriggerHidden)
        {
            if (isOwnNote || wave.collider!.SceneObject.GetInChildren<IAttractorListener>() is not { } listener)
                return;
            m_follower = listener;
            followerReference = wave.collider.Transform;
            m_noteTriggerHidden = false;
            m_onNoteTriggerVisible.Trigger();
            m_attraction = StartRoutine(Attract(listener));
        }
        else if (isOwnNote)
        {
            Release();
        }
    }

    private IEnumerable<Wait> Attract(IAttractorListener listener)
    {
        yield return Wait.Seconds(m_delayAttract);
        listener.OnFollowAttractor(this);
    }

    private void Release()
    {
        m_noteTriggerHidden = true;
        // Released while it waits, the creature must not be called afterwards by an attractor that has let it go.
        m_attraction?.Stop();
        m_attraction = null;
        // One that is gone hears nothing more, and its outputs must reach nothing.
        if (m_follower.Exists())
            m_follower.OnLeaveAttractor();
        m_follower = null;
        followerReference = null;
        m_onNoteTriggerHidden.Trigger();
    }
}
