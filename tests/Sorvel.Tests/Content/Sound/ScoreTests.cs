/*
 * Checks Score.Parse from both sides: a good text becomes notes with a start, a length and a
 * pitch, and a bad one throws an error that names the bar, counted from 1, and the mistake.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class ScoreTests
{
    [Fact]
    public void A_score_reads_notes_chords_rests_and_dotted_lengths_bar_by_bar()
    {
        var score = Score.Parse("C4 q., E4 e, r q, G4+A4 q | D5 w |");

        Assert.Equal(2, score.Bars);
        // Starts run on in beats across bars: the dotted quarter puts E4 at 1.5, the rest takes
        // beat 2 and leaves no note, the chord shares beat 3, and D5 opens bar two at 4.
        Assert.Equal(
            [
                new ScoreNote(0, 1.5, new Pitch(60)),
                new ScoreNote(1.5, 0.5, new Pitch(64)),
                new ScoreNote(3, 1, new Pitch(67)),
                new ScoreNote(3, 1, new Pitch(69)),
                new ScoreNote(4, 4, new Pitch(74)),
            ],
            score.Notes
        );
        Assert.Equal(440, new Pitch(69).Frequency, 9);
        Assert.Equal("A4", new Pitch(69).ToString());

        var twice = score.Times(2);
        Assert.Equal(4, twice.Bars);
        // The repeat is shifted by two bars of four beats, so D5 moves from 4 to 12.
        Assert.Equal(new ScoreNote(12, 4, new Pitch(74)), twice.Notes[^1]);
    }

    [Theory]
    [InlineData("C4 q, E4 q, G4 q", 1, "3 beats of 4")]
    [InlineData("C4 w | C4 h, D4 h, E4 q", 2, "longer than 4")]
    [InlineData("C4 w | F4 w", 2, "not in the scale")]
    [InlineData("C#4 w", 1, "not in the scale")]
    [InlineData("C9 w", 1, "out of range")]
    [InlineData("H4 w", 1, "not a note")]
    [InlineData("C4 x", 1, "not a length")]
    [InlineData("C4 q.., r s", 1, "not a length")]
    [InlineData("C4, r h.", 1, "a length, like")]
    [InlineData("C4 w | | D4 w", 2, "empty")]
    public void A_mistake_is_reported_with_its_bar_and_what_is_wrong(string text, int bar, string reason)
    {
        var error = Assert.Throws<ScoreException>(() => Score.Parse(text));

        Assert.Equal(bar, error.Bar);
        Assert.Contains(reason, error.Message);
        Assert.StartsWith($"Bar {bar}", error.Message);
    }
}
