namespace Sorvel.Content;

/// <summary>
/// A note of the game's one scale, by its number of semitones above the lowest C (C4 is 60, A4 is 69).
/// </summary>
public readonly record struct Pitch(int Semitones)
{
    /// <summary>In hertz, tuned so that A4 is 440.</summary>
    public double Frequency => 440 * Math.Pow(2, (Semitones - 69) / 12.0);

    public override string ToString() =>
        $"{Scale.Letters[Array.IndexOf(Scale.Steps, Semitones % 12)]}{Semitones / 12 - 1}";
}

/// <summary>
/// The five notes that every sound of the game is tuned to, C D E G A, so that any notes of the game sound well
/// together and over the music.
/// </summary>
public static class Scale
{
    internal static readonly char[] Letters = ['C', 'D', 'E', 'G', 'A'];
    internal static readonly int[] Steps = [0, 2, 4, 7, 9];

    public const int LowestOctave = 1;
    public const int HighestOctave = 7;

    /// <summary>A name such as "C4" or "A2", or null with the reason when it is not a note of the scale.</summary>
    public static Pitch? TryParse(ReadOnlySpan<char> name, out string? error)
    {
        error = null;
        if (name.Length < 2)
        {
            error = $"\"{name}\" is not a note: write a letter and an octave, like C4.";
            return null;
        }
        var letter = char.ToUpperInvariant(name[0]);
        var step = Array.IndexOf(Letters, letter);
        if (step < 0)
        {
            error = "ABCDEFG".Contains(letter)
                ? $"\"{name}\" is not in the scale, which has only C D E G A."
                : $"\"{name}\" is not a note: write a letter and an octave, like C4.";
            return null;
        }
        if (name[1] is '#' or 'b')
        {
            error = $"\"{name}\" is not in the scale, which has only C D E G A.";
            return null;
        }
        if (name.Length != 2 || name[1] is < '0' or > '9')
        {
            error = $"\"{name}\" is not a note: write a letter and an octave, like C4.";
            return null;
        }
        var octave = name[1] - '0';
        if (octave is < LowestOctave or > HighestOctave)
        {
            error = $"\"{name}\" is out of range: octaves go from {LowestOctave} to {HighestOctave}.";
            return null;
        }
        return new Pitch((octave + 1) * 12 + Steps[step]);
    }

    /// <summary>A name that is known to be right, for the game's own sounds.</summary>
    public static Pitch Of(string name) =>
        TryParse(name, out var error) ?? throw new ArgumentException(error, nameof(name));
}
