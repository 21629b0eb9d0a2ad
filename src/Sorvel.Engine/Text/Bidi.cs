using System.Globalization;

namespace Sorvel.Engine;

/// <summary>
/// The Unicode bidirectional algorithm (UAX #9) for Arabic among left-to-right scripts, without explicit embeddings.
/// Each character gets a level: even ones run left to right, odd ones right to left. Comments give the rules' numbers.
/// </summary>
internal static class Bidi
{
    private const string Openers = "([{";
    private const string Closers = ")]}";

    private enum Kind : byte
    {
        Left,
        Right,
        Number,
        ArabicNumber,
        Sign,
        Unit,
        Separator,
        Mark,
        Neutral,
    }

    public static bool IsRightToLeft(string paragraph, bool isPreferred)
    {
        foreach (var character in paragraph)
        {
            var kind = KindOf(character);
            if (kind == Kind.Right || (kind == Kind.Left && !isPreferred))
                return kind == Kind.Right;
        }
        return false;
    }

    public static byte[] Levels(string paragraph, bool isRightToLeft)
    {
        var outer = isRightToLeft ? Kind.Right : Kind.Left;
        var kinds = new Kind[paragraph.Length];
        for (var i = 0; i < kinds.Length; i++)
            kinds[i] = KindOf(paragraph[i]);

        ResolveNumbers(kinds, outer);
        ResolveBrackets(paragraph, kinds, outer);
        ResolveNeutrals(kinds, outer);

        var levels = new byte[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
            levels[i] = kinds[i] switch
            {
                Kind.Left when !isRightToLeft => 0,
                Kind.Right => 1,
                _ => 2,
            };
        return levels;
    }

    /// <summary>Turns the stretches of one line from reading order into left-to-right order (L2).</summary>
    public static void Reorder<T>(List<T> runs, Func<T, int> levelOf)
    {
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < runs.Count; start++)
            {
                var end = start;
                while (end < runs.Count && levelOf(runs[end]) >= level)
                    end++;
                runs.Reverse(start, end - start);
                start = end;
            }
        }
    }

    private static Kind KindOf(char character) =>
        character switch
        {
            >= '0' and <= '9' or >= '\u06F0' and <= '\u06F9' => Kind.Number,
            >= '\u0660' and <= '\u0669' or '\u066B' or '\u066C' => Kind.ArabicNumber,
            '+' or '-' or '\u2212' => Kind.Sign,
            '#' or '%' or '°' or '\u066A' => Kind.Unit,
            ',' or '.' or '/' or ':' or '\u00A0' or '\u060C' => Kind.Separator,
            '\u200E' => Kind.Left,
            '\u200F' => Kind.Right,
            _ => char.GetUnicodeCategory(character) switch
            {
                UnicodeCategory.NonSpacingMark or UnicodeCategory.Format => Kind.Mark,
                UnicodeCategory.CurrencySymbol => Kind.Unit,
                _ when character is >= '\u0600' and <= '\u08FF' or >= '\uFB50' and <= '\uFDFF' => Kind.Right,
                _ => char.IsLetter(character) ? Kind.Left : Kind.Neutral,
            },
        };

    private static void ResolveNumbers(Kind[] kinds, Kind outer)
    {
        // W1, W2: a mark is of its letter's kind, and digits after Arabic letters are an Arabic number.
        var lastLetter = Kind.Neutral;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.Mark)
                kinds[i] = i > 0 ? kinds[i - 1] : outer;
            else if (kinds[i] is Kind.Left or Kind.Right)
                lastLetter = kinds[i];
            else if (kinds[i] == Kind.Number && lastLetter == Kind.Right)
                kinds[i] = Kind.ArabicNumber;
        }

        // W4: "3.5" and "12:30" are one number each.
        for (var i = 1; i < kinds.Length - 1; i++)
        {
            var joins =
                (kinds[i], kinds[i - 1])
                is
                    (Kind.Separator, Kind.Number or Kind.ArabicNumber)
                    or
                    (Kind.Sign, Kind.Number);
            if (joins && kinds[i - 1] == kinds[i + 1])
                kinds[i] = kinds[i - 1];
        }

        // W5: so are "50%" and "$5".
        for (var i = 1; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.Unit && kinds[i - 1] == Kind.Number)
                kinds[i] = Kind.Number;
        }
        for (var i = kinds.Length - 2; i >= 0; i--)
        {
            if (kinds[i] == Kind.Unit && kinds[i + 1] == Kind.Number)
                kinds[i] = Kind.Number;
        }

        // W6, W7: other punctuation is neutral, and a number after Latin letters goes with them.
        lastLetter = outer;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.Sign or Kind.Unit or Kind.Separator)
                kinds[i] = Kind.Neutral;
            else if (kinds[i] is Kind.Left or Kind.Right)
                lastLetter = kinds[i];
            else if (kinds[i] == Kind.Number && lastLetter == Kind.Left)
                kinds[i] = Kind.Left;
        }
    }

    /// <summary>N0: both brackets of a pair take the same direction, or one would face away from its contents.</summary>
    private static void ResolveBrackets(string paragraph, Kind[] kinds, Kind outer)
    {
        for (var open = 0; open < kinds.Length; open++)
        {
            var close = CloserOf(paragraph, open);
            var inside = Kind.Neutral;
            for (var i = open + 1; i < close && inside != outer; i++)
            {
                if (kinds[i] != Kind.Neutral)
                    inside = SideOf(kinds[i]);
            }
            if (inside != Kind.Neutral)
                kinds[open] = kinds[close] = inside == SideBefore(kinds, open, outer) ? inside : outer;
        }
    }

    /// <summary>-1 unless a bracket opens here that is closed later.</summary>
    private static int CloserOf(string paragraph, int open)
    {
        var bracket = Openers.IndexOf(paragraph[open], StringComparison.Ordinal);
        for (int i = open, depth = 0; bracket >= 0 && i < paragraph.Length; i++)
        {
            if (paragraph[i] == Openers[bracket])
                depth++;
            else if (paragraph[i] == Closers[bracket] && --depth == 0)
                return i;
        }
        return -1;
    }

    /// <summary>N1, N2: neutrals go with their neighbours if those agree, and with the paragraph if not.</summary>
    private static void ResolveNeutrals(Kind[] kinds, Kind outer)
    {
        for (var start = 0; start < kinds.Length; start++)
        {
            var end = start;
            while (end < kinds.Length && kinds[end] == Kind.Neutral)
                end++;
            var after = end < kinds.Length ? SideOf(kinds[end]) : outer;
            Array.Fill(kinds, after == SideBefore(kinds, start, outer) ? after : outer, start, end - start);
            start = end;
        }
    }

    private static Kind SideOf(Kind kind) => kind == Kind.Left ? Kind.Left : Kind.Right;

    private static Kind SideBefore(Kind[] kinds, int index, Kind outer)
    {
        var last = kinds.AsSpan(0, index).LastIndexOfAnyExcept(Kind.Neutral);
        return last < 0 ? outer : SideOf(kinds[last]);
    }
}
