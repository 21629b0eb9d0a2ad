using DRAVO.Language;

namespace Sorvel.Content;

/// <summary>
/// Gives a credit firework its words: those whose key is its picture's name, in the player's language and script, as
/// clear as the picture is at the moment.
/// </summary>
public sealed class CreditCaption : Component
{
    public SpriteRenderer m_Picture = null!;
    public Label m_Words = null!;
    public Color m_Color = Hues.Pearl;

    protected override void LateTick()
    {
        var key = m_Picture.Sprite?.Name;
        if (string.IsNullOrEmpty(key) || LanguageSystem.Instance is not { } languages)
        {
            m_Words.Text = "";
            return;
        }
        m_Words.Text = languages.GetText(key);
        m_Words.Font = languages.FontAsset;
        m_Words.Color = m_Color.WithAlpha(m_Picture.Color.A);
    }
}
