namespace Sorvel.Content;

/// <summary>
/// The small room that every sound of the game is heard in: a mono sound goes in, and its echoes come out on two sides.
/// Four damped feedback delays on each side make the body of the echo, and two all-pass delays smear it; the left and
/// right delays differ a little, so the room is wide. One reverb holds the state of one rendering.
/// </summary>
internal sealed class Reverb
{
    /// <summary>How much of the room is heard beside the sound itself.</summary>
    public const float Wet = 0.22f;

    /// <summary>The time after which the echoes are inaudible, for the tail of a sound that does not loop.</summary>
    public const double TailSeconds = 1.4;

    private const float Feedback = 0.8f;
    private const float Damping = 0.3f;
    private const float Spread = 0.5f;
    private static readonly int[] CombLengths = [1559, 1693, 1871, 2003];
    private static readonly int[] AllPassLengths = [557, 227];
    private const int StereoOffset = 37;

    private readonly Side left = new(0);
    private readonly Side right = new(StereoOffset);

    /// <summary>The sound and its echoes.</summary>
    public (float Left, float Right) Process(float input)
    {
        var wetLeft = left.Process(input);
        var wetRight = right.Process(input);
        var l = wetLeft * (1 + Spread) / 2 + wetRight * (1 - Spread) / 2;
        var r = wetRight * (1 + Spread) / 2 + wetLeft * (1 - Spread) / 2;
        return (input + Wet * l, input + Wet * r);
    }

    private sealed class Side(int offset)
    {
        private readonly Delay[] combs = [.. CombLengths.Select(length => new Delay(length + offset))];
        private readonly Delay[] allPasses = [.. AllPassLengths.Select(length => new Delay(length + offset))];
        private readonly float[] damped = new float[CombLengths.Length];

        public float Process(float input)
        {
            var sum = 0f;
            for (var i = 0; i < combs.Length; i++)
            {
                var output = combs[i].Read();
                damped[i] = output * (1 - Damping) + damped[i] * Damping;
                combs[i].Write(input * 0.25f + damped[i] * Feedback);
                sum += output;
            }
            foreach (var allPass in allPasses)
            {
                var delayed = allPass.Read();
                allPass.Write(sum + delayed * 0.5f);
                sum = delayed - sum * 0.5f;
            }
            return sum;
        }
    }

    private sealed class Delay(int length)
    {
        private readonly float[] line = new float[length];
        private int index;

        public float Read() => line[index];

        public void Write(float value)
        {
            line[index] = value;
            index = (index + 1) % line.Length;
        }
    }
}
