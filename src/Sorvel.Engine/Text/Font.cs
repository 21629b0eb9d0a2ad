using System.Globalization;
using System.Text;

namespace Sorvel.Engine;

/// <summary>Font files in order of preference: each character comes from the first that has it.</summary>
public sealed class Font(params FontFace[] faces) : Asset
{
    /// <summary>From one baseline to the next, in ems.</summary>
    public float LineHeight { get; init; } = 1.3f;

    /// <summary>A paragraph with any right-to-left letter then runs that way, even if it opens with a Latin word.</summary>
    public bool IsRightToLeft { get; init; }

    /// <summary>The characters of a text that would be drawn as boxes, each once.</summary>
    public string Missing(string text) =>
        string.Concat(text.EnumerateRunes().Where(rune => !IsInvisible(rune) && Find(rune) is null).Distinct());

    internal FontFace FaceFor(Rune rune, FontFace? previous)
    {
        // An accent or a joiner has to be shaped together with its letter.
        var isAttached = Rune.GetUnicodeCategory(rune) == UnicodeCategory.NonSpacingMark;
        if (previous is not null && (IsInvisible(rune) || (isAttached && previous.Has(rune.Value))))
            return previous;
        return Find(rune) ?? faces[0];
    }

    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format;

    private FontFace? Find(Rune rune)
    {
        foreach (var face in faces)
        {
            if (face.Has(rune.Value))
                return face;
        }
        return null;
    }
}
