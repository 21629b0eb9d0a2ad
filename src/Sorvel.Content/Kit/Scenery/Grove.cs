namespace Sorvel.Content;

/// <summary>What grows in the rooms of one level: the shapes in its fogged distance, along its floor and from its ceiling.</summary>
/// <param name="Far">Stands tall on the ridges far off.</param>
/// <param name="Floor">Grows up from the floor, in turn along the row.</param>
/// <param name="Ceiling">Hangs from the top of the membrane.</param>
/// <param name="Wheels">How many great gears turn slowly in the middle distance, meshed with each other.</param>
public sealed record Grove(string Name, Plant Far, Plant[] Floor, Plant Ceiling, int Wheels = 0)
{
    public static Grove Dawn { get; } =
        new(
            nameof(Dawn),
            Flora.MushroomTree,
            [Flora.MushroomTree, Plants.Grass, Plants.Lantern, Flora.Fern],
            Plants.Kelp
        );

    public static Grove Kelp { get; } =
        new(nameof(Kelp), Plants.Kelp, [Plants.Kelp, Flora.Fern, Plants.Grass, Plants.Kelp, Flora.Polyps], Plants.Kelp);

    public static Grove Storm { get; } =
        new(
            nameof(Storm),
            Plants.Tower,
            [Flora.PaletteCaps, Flora.PaletteLantern, Plants.Grass, Plants.Kelp],
            Flora.Polyps
        );

    public static Grove Dark { get; } =
        new(nameof(Dark), Flora.Tubes, [Flora.Tubes, Flora.PaletteLantern, Plants.Grass, Flora.Polyps], Flora.Polyps);

    public static Grove Reef { get; } =
        new(
            nameof(Reef),
            Plants.Coral,
            [Plants.Coral, Flora.Polyps, Plants.Kelp, Plants.Coral, Plants.Grass, Flora.Fern],
            Flora.Polyps
        );

    public static Grove Clockwork { get; } =
        new(
            nameof(Clockwork),
            Flora.Gears,
            [Flora.Gears, Flora.Slate, Plants.Grass, Flora.Slate],
            Plants.Grass,
            Wheels: 3
        );

    public static Grove Crown { get; } =
        new(nameof(Crown), Flora.Spire, [Flora.Spire, Flora.Fern, Plants.Grass, Flora.Spire], Flora.Polyps);

    /// <summary>The seven levels' groves, in the order of the levels and of <see cref="Palette.Levels"/>.</summary>
    public static IReadOnlyList<Grove> Levels { get; } = [Dawn, Kelp, Storm, Dark, Reef, Clockwork, Crown];

    public override string ToString() => Name;
}
