namespace Sorvel.Content;

/// <summary>
/// A loop of music as a pass of the room over its dry sound, which wraps round: the room is run over the loop's end
/// before its start, so the echoes of the end are heard at the start. Each channel's steady offset comes out and the
/// loudest sample lands on the peak, both found by a run of the room of its own before the stereo is given.
/// </summary>
internal sealed class LoopPass(float peak, Action<Span<float>> dry) : StereoPass
{
    private Reverb room = new();
    private (float Left, float Right) offset;

    /// <summary>None where the loop is silent, which stays so.</summary>
    private float? gain;

    /// <summary>The size of the loudest sample once the offset is off, before it is scaled.</summary>
    private float loudest;

    /// <summary>Scaling keeps the order of the sizes too, so the loudest sample scaled is the loudest.</summary>
    public override float Loudest => gain is { } scale ? loudest * scale : 0;

    public override void MakeMono(Span<float> mono)
    {
        dry(mono);
        Restart(mono);
        double sumLeft = 0,
            sumRight = 0;
        var (lowest, highest) = ((float.MaxValue, float.MaxValue), (float.MinValue, float.MinValue));
        foreach (var sample in mono)
        {
            var (left, right) = room.Process(sample);
            (sumLeft, sumRight) = (sumLeft + left, sumRight + right);
            lowest = (MathF.Min(lowest.Item1, left), MathF.Min(lowest.Item2, right));
            highest = (MathF.Max(highest.Item1, left), MathF.Max(highest.Item2, right));
        }
        offset = ((float)(sumLeft / mono.Length), (float)(sumRight / mono.Length));

        // Taking the offset off keeps the order of the samples, so the loudest is one of the two ends of either channel.
        loudest = MathF.Max(
            MathF.Max(MathF.Abs(highest.Item1 - offset.Left), MathF.Abs(lowest.Item1 - offset.Left)),
            MathF.Max(MathF.Abs(highest.Item2 - offset.Right), MathF.Abs(lowest.Item2 - offset.Right))
        );
        gain = mono.IsEmpty || loudest == 0 ? null : peak / loudest;
    }

    public override void Restart(ReadOnlySpan<float> mono)
    {
        room = new Reverb();
        var count = mono.Length;
        var warmUp = (int)(1.5 * Reverb.TailSeconds * AudioEngine.SampleRate);
        for (var i = -warmUp; i < 0 && count > 0; i++)
            room.Process(mono[((i % count) + count) % count]);
    }

    public override void Next(ReadOnlySpan<float> mono, int first, Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length / 2; i++)
        {
            var (left, right) = room.Process(mono[first + i]);
            left -= offset.Left;
            right -= offset.Right;
            if (gain is { } scale)
            {
                left *= scale;
                right *= scale;
            }
            (stereo[2 * i], stereo[2 * i + 1]) = (left, right);
        }
    }
}
