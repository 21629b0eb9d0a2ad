namespace Sorvel.Engine;

public enum SheetMode
{
    /// <summary>The renderer's picture is cut into tiles, counted from the top left.</summary>
    Grid,
    Sprites,
}

public enum SheetTiming
{
    Lifetime,
    FramesPerSecond,
}

public enum SheetRange
{
    WholeSheet,
    SingleRow,
}

public enum SheetRowMode
{
    Custom,
    Random,
}

/// <summary>Gives each particle one of several pictures, or runs it through them.</summary>
public sealed class SheetAnimation : ParticleModule
{
    public SheetMode Mode;

    public Sprite[] Sprites = [];

    public int TilesX = 1;
    public int TilesY = 1;
    public SheetRange Range;
    public SheetRowMode RowMode;
    public int RowIndex;
    public SheetTiming Timing;

    /// <summary>From 0 at the first frame to 1 past the last. A constant holds one frame.</summary>
    public ParticleValue FrameOverTime = Curve.Linear();

    /// <summary>Added to <see cref="FrameOverTime"/>, in the same measure.</summary>
    public ParticleValue StartFrame;

    /// <summary>Times that the animation runs in a particle's life.</summary>
    public int CycleCount = 1;

    public float FramesPerSecond = 15;

    internal ParticlePicture PictureOf(in Particle particle, in ParticlePicture whole)
    {
        if (Mode == SheetMode.Sprites && Sprites.Length > 0)
            return ParticlePicture.Of(Sprites[FrameOf(particle, Sprites.Length)]);

        var (columns, rows) = (Math.Max(1, TilesX), Math.Max(1, TilesY));
        var frame = FrameOf(particle, Range == SheetRange.SingleRow ? columns : columns * rows);
        var row =
            Range == SheetRange.WholeSheet ? frame / columns
            : RowMode == SheetRowMode.Random ? (int)(particle.Chance.Z * rows)
            : Math.Clamp(RowIndex, 0, rows - 1);
        return whole.Tile(frame % columns, row, columns, rows);
    }

    private int FrameOf(in Particle particle, int frames)
    {
        var progress =
            Timing == SheetTiming.FramesPerSecond
                ? particle.Age * FramesPerSecond / frames
                : Maths.Clamp(FrameOverTime.Evaluate(particle.Life * CycleCount % 1, particle.Chance.X), 0, 0.999f);

        // The nudge keeps a start frame such as 3/8 from rounding down into the frame before.
        var frame = (progress + StartFrame.Evaluate(0, particle.Chance.Y)) * frames + 1e-4f;
        return Math.Max(0, (int)frame) % frames;
    }
}
