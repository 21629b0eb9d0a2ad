namespace Sorvel.Content;

/// <summary>The Elder's crown: what shape its petals have.</summary>
public enum ElderCrown
{
    /// <summary>Pointed petals, like a water lily's.</summary>
    Lotus,

    /// <summary>Broad round petals.</summary>
    Round,

    /// <summary>Long thin rays.</summary>
    Spikes,
}

/// <summary>How one level's Elder looks: the same body in the level's colours, with its own crown and eye.</summary>
/// <param name="Size">The body's radius in world units.</param>
public sealed record ElderLook(string Name, Palette Palette, Color Eye, float Size = 2.5f)
{
    public ElderCrown Crown { get; init; } = ElderCrown.Lotus;

    /// <summary>How many rings of petals the crown has, from 1 to 4; the outer ones go first.</summary>
    public int Rings { get; init; } = 4;

    /// <summary>How many petals the outer rings have; the inner ones have two thirds as many.</summary>
    public int Petals { get; init; } = 12;

    /// <summary>How many plates of the crust fall away at each phase.</summary>
    public int Plates { get; init; } = 4;

    /// <summary>
    /// Whether the crust is a ring of shaded petals in two layers, the plates falling away petal by petal, rather than
    /// a ring of stone.
    /// </summary>
    public bool PetalCrust { get; init; }

    public int Tendrils { get; init; } = 9;

    /// <summary>How it watches Verir.</summary>
    public ElderGaze Gaze { get; init; } = ElderGaze.Turning;

    /// <summary>
    /// With <see cref="ElderGaze.Following"/>, how many small eyes stand about the great one and wander on their own.
    /// </summary>
    public int SmallEyes { get; init; }
}

/// <summary>How an Elder watches Verir.</summary>
public enum ElderGaze
{
    /// <summary>Its body and eye turn toward him by degrees, and a beam of light swings after him.</summary>
    Turning,

    /// <summary>
    /// It leans toward him from a point far behind it, its great eye's iris slides straight toward him, and small eyes
    /// about it drift idly; its beam hangs still, down toward the way in.
    /// </summary>
    Following,

    /// <summary>
    /// As a sun god: its body leans a little toward him and its eye turns after him, the iris sliding the rest of the
    /// way; as each phase opens it glances out of the water at the onlooker for a few seconds. Its beam hangs still,
    /// down toward the way in.
    /// </summary>
    SunGod,
}
