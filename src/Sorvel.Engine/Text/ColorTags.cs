using System.Text;
using System.Text.RegularExpressions;

namespace Sorvel.Engine;

/// <summary>The one kind of markup: <c>&lt;color=red&gt;...&lt;/color&gt;</c>, in red, green, orange or yellow.</summary>
internal static partial class ColorTags
{
    [GeneratedRegex("<color=(red|green|orange|yellow)>|</color>")]
    private static partial Regex Tag { get; }

    /// <summary>The text without its tags, and the colour of each character that is left, unless all are white.</summary>
    public static (string Text, List<Color>? Colors) Parse(string marked)
    {
        if (!Tag.IsMatch(marked))
            return (marked, null);

        var (text, colors, open) = (new StringBuilder(), new List<Color>(), new Stack<Color>());
        var next = 0;
        foreach (Match tag in Tag.Matches(marked))
        {
            Take(tag.Index);
            next += tag.Length;
            if (tag.Groups[1].Success)
                open.Push(Named(tag.Groups[1].Value));
            else
                open.TryPop(out _);
        }
        Take(marked.Length);
        return (text.ToString(), colors);

        void Take(int end)
        {
            text.Append(marked, next, end - next);
            colors.AddRange(Enumerable.Repeat(open.TryPeek(out var color) ? color : Color.White, end - next));
            next = end;
        }
    }

    private static Color Named(string name) =>
        Color.Hex(
            name switch
            {
                "red" => 0xFF5A5A,
                "green" => 0x6EE07A,
                "orange" => 0xFFA552,
                _ => 0xFFE566,
            }
        );
}
