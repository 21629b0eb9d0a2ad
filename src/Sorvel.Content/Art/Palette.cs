namespace Sorvel.Content;

/// <summary>
/// The four colours from which a level's scenery is mixed. Dawn, the reef, the clockwork and the crown are darker than
/// their first drafts, so that the gold and destruction notes stand out against them; the clockwork's slate is a deep
/// teal under a richer gold, so that darkened it keeps its colour instead of going grey, and the crown is white gold:
/// a warm champagne dusk under a pale gold light, which the saturated notes still outshine.
/// </summary>
public sealed record Palette(Color Deep, Color Mid, Color Light, Color Glow)
{
    public static Palette Dawn { get; } = Of(0x160D26, 0x452240, 0x94505A, 0xF2C49A);
    public static Palette Kelp { get; } = Of(0x051A22, 0x10454A, 0x3A8C72, 0xC2F5B8);
    public static Palette Storm { get; } = Of(0x120E30, 0x33286B, 0x7359B5, 0xD9C2FF);
    public static Palette Dark { get; } = Of(0x050B22, 0x132A58, 0x3A66A0, 0xD2EAFF);
    public static Palette Reef { get; } = Of(0x1A0816, 0x47142A, 0x8C3A45, 0xF0A898);
    public static Palette Clockwork { get; } = Of(0x06101C, 0x123A50, 0x9A6E26, 0xF6CF7A);
    public static Palette Crown { get; } = Of(0x1F1A17, 0x5E5240, 0xC9AE78, 0xFFF2D2);

    /// <summary>The seven levels' palettes, in the order of the levels.</summary>
    public static IReadOnlyList<Palette> Levels { get; } = [Dawn, Kelp, Storm, Dark, Reef, Clockwork, Crown];

    private static Palette Of(int deep, int mid, int light, int glow) =>
        new(Color.Hex(deep), Color.Hex(mid), Color.Hex(light), Color.Hex(glow));
}
