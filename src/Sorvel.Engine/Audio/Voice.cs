using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Sorvel.Engine;

/// <summary>
/// What is heard of one source. It keeps a place of its own in the clip and joins whatever the source did since the
/// last block to what came before without a step. Every fade is over within the block that starts it.
/// </summary>
internal sealed class Voice
{
    private const int Millisecond = AudioEngine.SampleRate / 1000;
    private const int Crossfade = 10 * Millisecond;

    /// <summary>Takes the step out of a clip's two ends, and is short enough to leave a pluck its attack.</summary>
    private const int EdgeFade = 2 * Millisecond;

    /// <summary>
    /// Music sets its time every frame, to within rounding of where it is. Crossfading a sound with a slightly shifted
    /// copy of itself thirty times a second would make it warble, so a seek smaller than this is not followed.
    /// </summary>
    private const int SeekTolerance = 10 * Millisecond;

    private Waveform? waveform;
    private int position;
    private bool loops;
    private Vector2 gain;

    private bool FadesAtEdges => !(loops && waveform!.LoopsSeamlessly);

    public void Follow(Span<Vector2> block, Waveform wanted, int wantedPosition, bool loop, Vector2 wantedGain)
    {
        if (waveform == wanted && loops == loop && DistanceTo(wantedPosition) <= SeekTolerance)
        {
            Add(block, wantedGain);
            return;
        }

        Release(block);
        (waveform, position, loops) = (wanted, wantedPosition, loop);
        gain = position == 0 && FadesAtEdges ? wantedGain : Vector2.Zero;

        var fade = Math.Min(Crossfade, block.Length);
        Add(block[..fade], wantedGain);
        Add(block[fade..], wantedGain);
    }

    public void Release(Span<Vector2> block)
    {
        if (waveform is not null)
            Add(block[..Math.Min(Crossfade, block.Length)], Vector2.Zero);
        waveform = null;
    }

    private int DistanceTo(int other)
    {
        var distance = Math.Abs(other - position);
        return loops ? Math.Min(distance, waveform!.Count - distance) : distance;
    }

    /// <summary>Plays on into <paramref name="block"/>, with the gain moving evenly to where it should end.</summary>
    /// <remarks>
    /// It goes by runs that neither wrap nor reach an edge fade, so that most samples are only scaled and added; the
    /// few near an edge take the same steps with the fade on top.
    /// </remarks>
    private void Add(Span<Vector2> block, Vector2 finalGain)
    {
        var samples = waveform!;
        var fadesAtEdges = FadesAtEdges;
        var step = (finalGain - gain) / block.Length;
        var last = samples.Count - 1;
        // A run over no samples would never end.
        for (var i = 0; i < block.Length && samples.Count > 0; )
        {
            // Past the end, as a clip changed under a voice could leave it, counts as the end.
            if (position >= samples.Count)
            {
                if (!loops)
                    break;
                position = 0;
            }

            var end = i + Math.Min(block.Length - i, samples.Count - position);
            var isClear = !fadesAtEdges || (position >= EdgeFade && position + (end - i) - 1 <= last - EdgeFade);
            if (isClear)
                (i, position) = AddClear(block, i, end, samples, position, gain, step);
            for (; i < end; i++, position++)
            {
                var sample = samples[position] * (gain + step * i);
                var fromEdge = Math.Min(position, last - position);
                if (fromEdge < EdgeFade)
                    sample *= Maths.SmoothStep(0, 1, (float)fromEdge / EdgeFade);
                block[i] += sample;
            }
        }
        gain = finalGain;
    }

    /// <summary>A run with no fade of its own, two samples at a time, each worked out exactly as one at a time.</summary>
    private static (int End, int Position) AddClear(
        Span<Vector2> block,
        int i,
        int end,
        Waveform samples,
        int position,
        Vector2 gain,
        Vector2 step
    )
    {
        var floats = MemoryMarshal.Cast<Vector2, float>(block);
        var gains = Vector128.Create(gain.X, gain.Y, gain.X, gain.Y);
        var steps = Vector128.Create(step.X, step.Y, step.X, step.Y);
        for (; i + 1 < end; i += 2, position += 2)
        {
            var at = Vector128.Create((float)i, i, i + 1, i + 1);
            var here = floats.Slice(2 * i, 4);
            (Vector128.Create(here) + samples.TwoAt(position) * (gains + steps * at)).CopyTo(here);
        }
        for (; i < end; i++, position++)
            block[i] += samples[position] * (gain + step * i);
        return (i, position);
    }
}
