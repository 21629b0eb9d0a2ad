namespace Sorvel.Content;

/// <summary>White noise from -1 to 1 that is the same at every run.</summary>
internal struct Noise(uint seed)
{
    private uint state = seed == 0 ? 1 : seed;

    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
