namespace Sorvel.Core;

/// <summary>The end of a note portal that opens and closes it.</summary>
public sealed class NotePortalAperture : NotePortalEnd
{
    /// <summary>Authored, for whatever opens the portal to read.</summary>
    public readonly OutputMelody m_melody = new();

    public Collider? m_portalCollider;

    /// <summary>Opening enables the portal's collider, and closing disables it.</summary>
    public bool m_toggleCollider;

    public readonly InputEvent m_open = new();
    public readonly InputEvent m_close = new();

    protected override ReadOnlySpan<GameMessageId> HeardMessages => [GameMessageId.NotePortalSend];

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_open))
            SetOpen(true, new NotePortalOpenMessage(SceneObject, m_portalId), m_onOpen);
        else if (input.name == nameof(m_close))
            SetOpen(false, new NotePortalCloseMessage(SceneObject, m_portalId), m_onClose);
        else
            base.OnInputEventTriggered(input);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_inputService.OnOtherPress += PassPress;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_inputService.OnOtherPress -= PassPress;
    }

    /// <summary>Sends a press on to the connections, if it was on this end's button and the portal is open.</summary>
    private void PassPress(ObjectPressEventArgs press)
    {
        var (pressed, point) = press;
        if (!m_isOpen || !m_inputButtonCollider.Exists() || pressed != m_inputButtonCollider.SceneObject)
            return;

        m_latestPoint = point;
        var offset = point - CenterOf(m_inputButtonCollider);
        m_globalDataService.BroadcastMessage(new NotePortalInputMessage(SceneObject, m_portalId, offset));
    }

    private void SetOpen(bool isOpen, NotePortalMessage news, OutputEvent announcement)
    {
        m_isOpen.value = isOpen;
        if (m_toggleCollider && m_portalCollider.Exists())
            m_portalCollider.Enabled = isOpen;
        m_globalDataService.BroadcastMessage(news);
        announcement.Trigger();
    }
}
