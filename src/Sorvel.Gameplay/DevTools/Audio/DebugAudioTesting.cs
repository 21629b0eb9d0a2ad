using Sorvel.Core.Test;

namespace Sorvel.Game.Debug;

/// <summary>
/// Plays the game's sounds from the keyboard: 1, 2 and 3 sing Verir's three notes, which share one cooldown, as his
/// own notes do; Q sings a Rorev's note, with a cooldown of its own; W and E play an Elder's sound and another effect,
/// as often as they are pressed.
/// </summary>
public sealed class DebugAudioTesting : Component
{
    public SfxAudioTest? m_MFX_Creation;
    public SfxAudioTest? m_MFX_Conservation;
    public SfxAudioTest? m_MFX_Destruction;
    public SfxAudioTest? m_MFX_Rorev;
    public SfxAudioTest? m_MFX_Elder;
    public SfxAudioTest? m_SFX_Miscelaneous;

    /// <summary>Seconds, for Verir's notes and the Rorev's alike.</summary>
    public float m_NoteCooldown = 0.5f;

    public bool m_VerirInCooldown;
    public bool m_RorevInCooldown;

    /// <summary>The seconds of game time that each cooldown has run.</summary>
    public float m_VerirCooldownETA;

    public float m_RorevCooldownETA;

    protected override void Tick()
    {
        if (Input.WentDown(Key.Digit1))
            PlayVerirNote(m_MFX_Creation);
        if (Input.WentDown(Key.Digit2))
            PlayVerirNote(m_MFX_Conservation);
        if (Input.WentDown(Key.Digit3))
            PlayVerirNote(m_MFX_Destruction);
        if (Input.WentDown(Key.Q) && !m_RorevInCooldown)
        {
            m_MFX_Rorev?.Play();
            m_RorevInCooldown = true;
            StartRoutine(RorevCooldown());
        }
        if (Input.WentDown(Key.W))
            m_MFX_Elder?.Play();
        if (Input.WentDown(Key.E))
            m_SFX_Miscelaneous?.Play();
    }

    private void PlayVerirNote(SfxAudioTest? note)
    {
        if (m_VerirInCooldown)
            return;
        note?.Play();
        m_VerirInCooldown = true;
        StartRoutine(VerirCooldown());
    }

    // A cooldown lasts at least to the end of the frame it starts in, even at 0 s, so that a second key of the same
    // frame is still refused.
    private IEnumerable<Wait> VerirCooldown()
    {
        yield return Wait.EndOfFrame;
        for (m_VerirCooldownETA = 0; m_VerirCooldownETA < m_NoteCooldown; m_VerirCooldownETA += Time.Delta)
            yield return Wait.Frame;
        m_VerirInCooldown = false;
    }

    private IEnumerable<Wait> RorevCooldown()
    {
        yield return Wait.EndOfFrame;
        for (m_RorevCooldownETA = 0; m_RorevCooldownETA < m_NoteCooldown; m_RorevCooldownETA += Time.Delta)
            yield return Wait.Frame;
        m_RorevInCooldown = false;
    }
}
