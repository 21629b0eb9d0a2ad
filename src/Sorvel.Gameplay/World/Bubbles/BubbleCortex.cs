namespace Sorvel.Game;

/// <summary>An arc of a membrane, in whole degrees clockwise from the top. If it ends before it starts, it runs through the top.</summary>
public sealed class BubbleCortex(int min, int max)
    : Range<int>(Math.Clamp(min, 0, FullTurn), Math.Clamp(max, 0, FullTurn))
{
    public const int FullTurn = 360;

    public BubbleCortex()
        : this(0, 0) { }
}
