/*
 * Renders the chime and the toll for every note, and the knock, then scans the samples once to
 * find when each sound gets loud and when it was last audible.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class BellSoundTests
{
    public static TheoryData<string, float, float, float> Sounds =>
        new()
        {
            // Name, the loudest it may be, and the seconds within which it must reach half of that and fall quiet (below
            // -40 dB of it).
            { "chime", BellSounds.Peak, 0.05f, 3 },
            { "toll", BellSounds.Peak, 0.05f, 3.5f },
            { "knock", 0.3f, 0.05f, 0.8f },
        };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void EachBellSoundAnswersAtOnceStaysUnderASungNoteAndDiesAwayWithinItsClip(
        string name,
        float peak,
        float attack,
        float quietBy
    )
    {
        foreach (var note in Notes.All)
        {
            var recipe = name switch
            {
                "chime" => BellSounds.StrikeRecipe(note),
                "toll" => BellSounds.TollRecipe(note),
                _ => BellSounds.KnockRecipe,
            };
            var samples = recipe.Render();
            var loudest = samples.Max(MathF.Abs);
            // An onset of -1 means none was found, which the range check below rejects. Onset is
            // judged against the loudest sample measured, but quiet against the permitted peak,
            // where a hundredth is -40 dB.
            var (onset, last) = (-1, 0);
            for (var i = 0; i < samples.Length; i++)
            {
                var level = MathF.Abs(samples[i]);
                if (onset < 0 && level >= 0.5f * loudest)
                    onset = i;
                if (level > 0.01f * peak)
                    last = i;
            }
            // Samples come in pairs, one for each channel, so index i falls at i / (2 *
            // SampleRate) seconds.
            var seconds = (float)AudioEngine.SampleRate * 2;
            Assert.InRange(loudest, 0.9f * peak, Math.Min(peak, Synth.NotePeak) + 1e-4f);
            Assert.InRange(onset / seconds, 0, attack);
            Assert.InRange(last / seconds, 0.05f, Math.Min(quietBy, (float)recipe.Seconds));
        }
    }
}
