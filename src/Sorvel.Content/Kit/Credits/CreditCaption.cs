using DRAVO.Language;

namespace Sorvel.Content;

/// <summary>
/// Gives a credit firework its words: those whose key is its picture's name, in the player's language and script, as
/// clear as the picture is at the moment. The picture, a shade, stretches to the words, however long they are.
/// </summary>
public sealed class CreditCaption : Component
{
    /// <summary>World units of shade beyond the words' ends, where they stand on the shade's full depth.</summary>
    private const float ShadeMargin = 1.2f;

    public SpriteRenderer m_Picture = null!;
    public Label m_Words = null!;
    public Color m_Color = Hues.Pearl;

    /// <summary>The same words behind them, in the dark, that edge them.</summary>
    public Label[] m_Edge = [];

    public Color m_EdgeColor = Hues.Space;

    /// <summary>A unit of the words' canvas in the world.</summary>
    public float m_Unit = 1;

    protected override void LateTick()
    {
        var key = m_Picture.Sprite?.Name;
        var languages = LanguageSystem.Instance;
        var text = string.IsNullOrEmpty(key) || languages is null ? "" : languages.GetText(key);
        var (font, alpha) = (languages?.FontAsset, m_Picture.Color.A);
        Write(m_Words, text, font, m_Color.WithAlpha(alpha));
        foreach (var edge in m_Edge)
            Write(edge, text, font, m_EdgeColor.WithAlpha(alpha));
        if (text.Length == 0)
            return;
        var width = (m_Words.Block?.Size.X ?? 0) * m_Unit + 2 * ShadeMargin;
        m_Picture.Transform.LocalScale = new Vector3(MathF.Max(1, width / CreditFireworks.ShadeCore), 1, 1);
    }

    private static void Write(Label label, string text, Font? font, Color color)
    {
        (label.Text, label.Font, label.Color) = (text, font, color);
    }
}
