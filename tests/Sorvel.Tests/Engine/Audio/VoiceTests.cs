namespace Sorvel.Tests;

/// <summary>
/// The voice mixes long runs of a clip two samples at a time and only the samples near a fading edge one at a time.
/// Against a voice that takes every sample alone, the sum must come out the same to the bit, wherever the runs break.
/// </summary>
public sealed class VoiceTests
{
    private const int EdgeFade = 2 * AudioEngine.SampleRate / 1000;

    [Theory]
    // Clips shorter than both edge fades, as long as both, and just longer, mono and stereo.
    [InlineData(1, 1, false, 0, 64)]
    [InlineData(1, 2, true, 0, 7)]
    [InlineData(2 * EdgeFade, 2, true, 5, 33)]
    [InlineData(2 * EdgeFade + 1, 1, true, 0, 480)]
    [InlineData(2 * EdgeFade + 3, 2, false, EdgeFade - 1, 17)]
    // Effects, kept as floats: from the start, and joined at a place on either side of the end's fade.
    [InlineData(12_345, 2, false, 0, 480)]
    [InlineData(12_345, 1, true, 12_345 - EdgeFade - 40, 1024)]
    [InlineData(12_345, 2, true, 12_345 - EdgeFade + 1, 1)]
    // Runs that start one sample inside the start's fade (in the second block: the first sets out from silence), and
    // end one inside the end's.
    [InlineData(12_345, 2, false, EdgeFade - 1 - 64, 64)]
    [InlineData(12_345, 1, false, 12_345 - EdgeFade - 64 + 1, 64)]
    // Music, packed to sixteen bits: odd block lengths break the runs at every parity.
    [InlineData(2 * AudioEngine.SampleRate + 101, 2, true, 2 * AudioEngine.SampleRate + 101 - 700, 331)]
    [InlineData(2 * AudioEngine.SampleRate + 101, 1, false, 2 * AudioEngine.SampleRate - 1400, 512)]
    public void A_voice_adds_to_the_bit_what_one_sample_at_a_time_would(
        int count,
        int channels,
        bool loops,
        int start,
        int blockLength
    )
    {
        var samples = Enumerable
            .Range(0, count * channels)
            .Select(i => 0.8f * MathF.Sin(i * 0.0173f) + 0.1f * MathF.Cos(i * 0.291f))
            .ToArray();
        using var clip = new Waveform(samples, channels);
        var voice = new Voice();
        var reference = new OneAtATime(clip, loops);
        var position = start;
        for (var block = 0; block < 40; block++)
        {
            // The gain moves each block, so every sample has a gain of its own; the mix under it is not silent.
            var gain = new Vector2(0.3f + 0.02f * block, 0.9f - 0.015f * block);
            var (mixed, expected) = (new Vector2[blockLength], new Vector2[blockLength]);
            for (var i = 0; i < blockLength; i++)
                mixed[i] = expected[i] = new Vector2(0.01f * (i % 5), -0.003f * i);

            voice.Follow(mixed, clip, position, loops, gain);
            reference.Follow(expected, position, gain);

            Assert.Equal(expected, mixed);
            position = loops ? (position + blockLength) % clip.Count : position + blockLength;
        }
    }

    /// <summary>The voice's arithmetic for a clip that it follows from the start, one sample after another.</summary>
    private sealed class OneAtATime(Waveform clip, bool loops)
    {
        private const int Crossfade = 10 * AudioEngine.SampleRate / 1000;
        private bool isPlaying;
        private int position;
        private Vector2 gain;

        private bool FadesAtEdges => !(loops && clip.LoopsSeamlessly);

        public void Follow(Span<Vector2> block, int wantedPosition, Vector2 wantedGain)
        {
            if (isPlaying)
            {
                Add(block, wantedGain);
                return;
            }
            (isPlaying, position) = (true, wantedPosition);
            gain = position == 0 && FadesAtEdges ? wantedGain : Vector2.Zero;
            var fade = Math.Min(Crossfade, block.Length);
            Add(block[..fade], wantedGain);
            Add(block[fade..], wantedGain);
        }

        private void Add(Span<Vector2> block, Vector2 finalGain)
        {
            var step = (finalGain - gain) / block.Length;
            var last = clip.Count - 1;
            for (var i = 0; i < block.Length; i++, position++)
            {
                if (position >= clip.Count)
                {
                    if (!loops)
                        break;
                    position = 0;
                }
                var sample = clip[position] * (gain + step * i);
                var fromEdge = Math.Min(position, last - position);
                if (FadesAtEdges && fromEdge < EdgeFade)
                    sample *= Maths.SmoothStep(0, 1, (float)fromEdge / EdgeFade);
                block[i] += sample;
            }
            gain = finalGain;
        }
    }
}
