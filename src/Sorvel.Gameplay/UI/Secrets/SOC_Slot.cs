/*
 * Draws one counter from the m_Unlocked flags of its secrets. SOC_Visuals calls SetVisible once
 * per secret when the panel starts, which sets the icon, the opacities and that secret's flag. As
 * the glow step begins, ObtainSecret reads the flags anew from the save system and rewrites the
 * text.
 */
using System.Globalization;
using Sorvel.Save;

namespace Sorvel.UI;

/// <summary>One level's counter on the secrets panel: its icon, and for the level being played its found-of-total.</summary>
public sealed class SOC_Slot : Component
{
    public Image? m_Icon;
    public AnchoredRect? m_IconRect;
    public Label? m_Text;
    public CanvasGroup? m_Glow;
    public CanvasGroup? m_Counter;
    public Sprite? m_Icon_On;
    public Sprite? m_Icon_Off;
    public Sprite? m_Icon_Discovered;
    public Vector2 m_Icon_Size_On = new(75, 75);
    public Vector2 m_Icon_Size_Off = new(50, 50);
    public SOC_Slot_Secrets[] m_Secrets = [];

    /// <summary>Each secret is applied in turn, so the last one in the list decides the icon of another level.</summary>
    public void SetVisible(int index, bool visible, bool secretFound)
    {
        if (m_IconRect is not null)
            m_IconRect.SizeDelta = visible ? m_Icon_Size_On : m_Icon_Size_Off;
        if (m_Icon is not null)
            m_Icon.Sprite =
                visible ? m_Icon_On
                : secretFound ? m_Icon_Discovered
                : m_Icon_Off;
        if (m_Counter is not null)
            m_Counter.Alpha = visible ? 1 : 0;
        // Puts out a glow left from an earlier run, since the canvas group keeps the last opacity
        // it was given.
        SetGlowOpacity(0);
        if (index >= 0 && index < m_Secrets.Length)
            m_Secrets[index].m_Unlocked = secretFound;
        // Comes after the flag is stored, so this secret is already counted: two found of three
        // reads 2/3.
        PrepareText();
    }

    public void UpdateLevelSecrets()
    {
        foreach (var secret in m_Secrets)
            secret.m_Unlocked = SaveSystem.Instance.IsRorevDiscovered(secret.m_SecretRorevId);
    }

    public int GetUnlockedLevelSecrets() => m_Secrets.Count(secret => secret.m_Unlocked);

    public void PrepareText()
    {
        if (m_Text is not null)
            m_Text.Text = string.Create(
                CultureInfo.InvariantCulture,
                $"{GetUnlockedLevelSecrets()}/{m_Secrets.Length}"
            );
    }

    public void ObtainSecret()
    {
        UpdateLevelSecrets();
        PrepareText();
    }

    public void SetGlowOpacity(float opacity)
    {
        if (m_Glow is not null)
            m_Glow.Alpha = opacity;
    }
}
