/*
 * Checks that the state of audio sources does not depend on the output. Trace applies
 * pseudo-random acts to a crowd of sources, one act a frame, and records clock, playing state and
 * position of them all; the runs with no output, a recording and a live one must agree exactly.
 */
namespace Sorvel.Tests;

public sealed class AudioOutputTests
{
    [Fact]
    public void State_advances_the_same_with_no_output_a_recording_and_a_live_one()
    {
        var tape = new Tape();
        var unheard = Trace(null);

        Assert.Equal(unheard, Trace(tape));
        Assert.Equal(unheard, Trace(new Tape { IsLive = true }));
        Assert.Equal(unheard[^1].Clock, (double)tape.Samples.Count / AudioEngine.SampleRate);
    }

    private static List<(double Clock, bool IsPlaying, float Time)> Trace(IAudioOutput? output)
    {
        using var runtime = new Runtime(new GameDefinition(), new Platform { AudioOutput = output });
        // The fixed seed gives each run the same acts on the same sources.
        var random = new Random(1);
        AudioSource[] sources =
        [
            .. Enumerable.Range(1, Mixdown.MostVoices + 5).Select(n => Tones.Play(Tones.Clip(n * 0.037), n % 3 > 0)),
        ];

        List<(double, bool, float)> trace = [];
        for (var frame = 0; frame < 120; frame++)
        {
            var source = sources[random.Next(sources.Length)];
            Action[] acts = [source.Play, source.Pause, source.Resume, source.Stop, () => source.Time += 0.004f];
            acts[random.Next(acts.Length)]();
            runtime.Frame();
            trace.AddRange(sources.Select(each => (Audio.Now, each.IsPlaying, each.Time)));
        }
        return trace;
    }
}
