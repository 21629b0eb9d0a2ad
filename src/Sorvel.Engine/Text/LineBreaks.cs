namespace Sorvel.Engine;

/// <summary>Where a line may end. Korean is written with spaces, and breaks at them as Latin does.</summary>
internal static class LineBreaks
{
    private const string NeverFirst =
        ")]}»”’,.:;!?%…‥،؛؟、。，．：；！？％）］｝〉》」』】〕・ー〜～々ゝゞヽヾ"
        + "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    private const string NeverLast = "([{«“‘¿¡（［｛〈《「『【〔";

    public static bool IsSpace(char character) => character is ' ' or '\u3000' or '\u200B';

    public static bool IsAllowedBefore(string text, int index)
    {
        var next = text[index];
        // Spaces are looked through, since French sets one inside its quotation marks and before "!" and "?".
        var before = text.AsSpan(0, index).TrimEnd(' ');
        if (before.IsEmpty || IsSpace(next) || NeverFirst.Contains(next) || NeverLast.Contains(before[^1]))
            return false;

        var previous = text[index - 1];
        var isAfterHyphen = previous is '-' or '–' or '—' && index > 1 && char.IsLetter(text[index - 2]);
        return IsSpace(previous) || (isAfterHyphen && char.IsLetter(next)) || IsUnspaced(previous) || IsUnspaced(next);
    }

    /// <summary>Kana, ideographs and their full-width punctuation.</summary>
    private static bool IsUnspaced(char character) =>
        character is >= '\u3000' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uFF00' and <= '\uFF60';
}
