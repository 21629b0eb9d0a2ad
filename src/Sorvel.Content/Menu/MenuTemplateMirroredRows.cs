using DRAVO.Language;

namespace Sorvel.Content;

/// <summary>
/// Rows of a name and what it stands for, such as the instructions' actions and their keys, built in left-to-right order:
/// the name on the left, aligned right, and its matter on the right, aligned left. In a language written from right to
/// left each label stands as far the other way and faces the other way.
/// </summary>
public sealed class MenuTemplateMirroredRows : LanguageFollower
{
    public Label[] m_Names = [];
    public Label[] m_Matters = [];

    private (AnchoredRect Rect, Vector2 At)[]? m_Homes;

    protected override void Follow(eSupportedLanguage language)
    {
        m_Homes ??=
        [
            .. m_Names
                .Concat(m_Matters)
                .Select(label => label.SceneObject.Require<AnchoredRect>())
                .Select(rect => (rect, rect.AnchoredPosition)),
        ];
        var mirrored = LanguageSystem.Instance.FontAsset?.IsRightToLeft == true;
        for (var i = 0; i < m_Homes.Length; i++)
        {
            var (rect, at) = m_Homes[i];
            rect.AnchoredPosition = mirrored ? at with { X = -at.X } : at;
            var isName = i < m_Names.Length;
            var label = isName ? m_Names[i] : m_Matters[i - m_Names.Length];
            label.Alignment = isName == mirrored ? TextAlignment.Left : TextAlignment.Right;
        }
    }
}
