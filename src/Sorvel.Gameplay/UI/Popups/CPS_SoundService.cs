namespace Sorvel.UI;

/// <summary>The popups' three sounds as flow events, wired in the scene to what plays them.</summary>
public sealed class CPS_SoundService : FlowBehaviour
{
    public readonly OutputEvent m_PlayFocusSound = new();
    public readonly OutputEvent m_PlayConfirmSound = new();
    public readonly OutputEvent m_PlayCancelSound = new();
}
