namespace Sorvel.Core;

/// <summary>
/// The far end of a note portal. It opens and closes with its aperture, but only while it is active: one that wakes up
/// later stays closed until the aperture opens again.
/// </summary>
public sealed class NotePortalConnection : NotePortalEnd
{
    /// <summary>Mirrors a press across the centre of this end's button.</summary>
    public bool m_invertInputHorizontal;

    /// <inheritdoc cref="m_invertInputHorizontal"/>
    public bool m_invertInputVertical;

    protected override ReadOnlySpan<GameMessageId> HeardMessages =>
        [
            GameMessageId.NotePortalOpen,
            GameMessageId.NotePortalClose,
            GameMessageId.NotePortalSend,
            GameMessageId.NotePortalInput,
        ];

    protected override void HearFromOtherEnd(NotePortalMessage message)
    {
        switch (message)
        {
            case NotePortalOpenMessage:
                m_isOpen.value = true;
                m_onOpen.Trigger();
                break;
            case NotePortalCloseMessage:
                m_isOpen.value = false;
                m_onClose.Trigger();
                break;
            case NotePortalInputMessage press:
                ReceivePress(press.position);
                break;
            default:
                base.HearFromOtherEnd(message);
                break;
        }
    }

    private void ReceivePress(Vector3 offset)
    {
        if (!m_inputButtonCollider.Exists())
            return;

        var mirror = new Vector3(m_invertInputHorizontal ? -1 : 1, m_invertInputVertical ? -1 : 1, 1);
        m_latestPoint = CenterOf(m_inputButtonCollider) + offset * mirror;
        m_inputService.ProcessPointAsInputPress(m_latestPoint);
    }
}
