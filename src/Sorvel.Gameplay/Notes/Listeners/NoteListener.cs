namespace Sorvel.Core;

/// <summary>
/// The ear of whatever reacts to notes. It holds each announced note back until the wave or the string's front has
/// really got here.
/// </summary>
public sealed class NoteListener : FlowBehaviour, INoteListener, IUpdateable
{
    /// <summary>Notes that would arrive closer together than this are heard one after the other.</summary>
    public float m_consecutiveNotifyTime;

    public readonly OutputNote m_note = new();

    /// <summary>The wave or the string that carried the last note.</summary>
    public readonly OutputTransform m_transform = new();
    public readonly OutputEvent m_onNoteReceived = new();

    /// <summary>Fires when a note that the blocker kept out would have arrived, so that a deaf ear can show it.</summary>
    public readonly OutputEvent m_onNoteBlocked = new();

    /// <summary>When set, notes are let in only while its own active flag is on; inverted, only while it is off.</summary>
    public SceneObject? m_ExternalBlocker;
    public bool m_InvertBlocker;

    /// <summary>
    /// When set, only notes sent by a transmitter within this object are heard; the rest pass the ear by, unheard and
    /// unblocked: an Elder that listens to Verir alone is not put out by his followers singing along.
    /// </summary>
    public SceneObject? m_OnlyFrom;

    /// <summary>A slave hands its notes to its master, so that a body of several colliders hears each wave once.</summary>
    public bool m_IsSlaveListener;
    public NoteListener? m_MasterListener;
    public bool updateFrequently = true;

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    private readonly List<NoteListenerEventArgs> m_notify = [];
    private readonly List<NoteListenerEventArgs> m_blocked = [];

    public Note? note => m_note.value;

    public void OnNoteListener(NoteListenerEventArgs args)
    {
        if (m_OnlyFrom.Exists() && !IsSentFrom(args, m_OnlyFrom))
            return;

        if (m_ExternalBlocker.Exists() && m_ExternalBlocker.Active == m_InvertBlocker)
        {
            if (args.note is not null && !m_blocked.Exists(blocked => blocked.uid == args.uid))
                m_blocked.Add(args);
            return;
        }

        if (m_IsSlaveListener && m_MasterListener.Exists())
            m_MasterListener.OnNoteListener(args);
        else if (args.note is not null && !IsAwaiting(args.uid))
            Enqueue(args);
    }

    private static bool IsSentFrom(NoteListenerEventArgs args, SceneObject sender)
    {
        for (var at = args.transmitter.Exists() ? args.transmitter.Transform : null; at is not null; at = at.Parent)
        {
            if (at.SceneObject == sender)
                return true;
        }
        return false;
    }

    public void OnUpdate(float deltaTime)
    {
        for (var i = 0; i < m_blocked.Count; i++)
        {
            var blocked = m_blocked[i];
            blocked.notifyTime -= deltaTime;
            if (blocked.notifyTime > 0)
                continue;
            m_blocked.RemoveAt(i--);
            m_onNoteBlocked.Trigger();
        }

        for (var i = 0; i < m_notify.Count; i++)
        {
            var announced = m_notify[i];
            announced.notifyTime -= deltaTime;
            if (announced.notifyTime > 0)
                continue;

            // The note stays queued while it is heard, and goes even if a receiver throws.
            try
            {
                (m_note.value, m_transform.value) = (announced.note, announced.noteTransform);
                m_onNoteReceived.Trigger();
            }
            finally
            {
                m_notify.RemoveAt(i--);
            }
        }
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        if (!m_IsSlaveListener)
            m_globalUpdater.Register(this, updateFrequently);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (!m_IsSlaveListener)
            m_globalUpdater.Unregister(this, updateFrequently);
    }

    private bool IsAwaiting(Guid sender)
    {
        foreach (var announced in m_notify)
        {
            if (announced.uid == sender)
                return true;
        }
        return false;
    }

    private void Enqueue(NoteListenerEventArgs args)
    {
        if (m_notify is [.., var last])
            args.notifyTime = MathF.Max(args.notifyTime, last.notifyTime + m_consecutiveNotifyTime);
        m_notify.Add(args);
    }
}
