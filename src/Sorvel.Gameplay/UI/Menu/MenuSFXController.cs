/*
 * Maps a sound tag to one of its output events and triggers it, so callers need to know the tag
 * and not the sound.
 */
namespace VUR;

/// <summary>Turns the menu's sound tags into flow events; the scene wires each to the sound it plays.</summary>
public sealed class MenuSFXController : FlowBehaviour
{
    /// <summary>
    /// Created with the component and never replaced, so a connection made to an event stays valid.
    /// </summary>
    public readonly OutputEvent m_SoundFX_Focus_Common = new();
    public readonly OutputEvent m_SoundFX_Action_Common = new();
    public readonly OutputEvent m_SoundFX_Action_Continue = new();
    public readonly OutputEvent m_SoundFX_Action_Back = new();
    public readonly OutputEvent m_SoundFX_State_Transition_Enter = new();
    public readonly OutputEvent m_SoundFX_State_Transition_Leave = new();

    public void PlaySFX(eSFXTag tag)
    {
        // A tag without an event gives null and stays silent instead of throwing.
        var sound = tag switch
        {
            eSFXTag.Focus_Common => m_SoundFX_Focus_Common,
            eSFXTag.Action_Common => m_SoundFX_Action_Common,
            eSFXTag.Action_Continue => m_SoundFX_Action_Continue,
            eSFXTag.Action_Back => m_SoundFX_Action_Back,
            eSFXTag.State_Transition_Enter => m_SoundFX_State_Transition_Enter,
            eSFXTag.State_Transition_Leave => m_SoundFX_State_Transition_Leave,
            _ => null,
        };
        sound?.Trigger();
    }
}
