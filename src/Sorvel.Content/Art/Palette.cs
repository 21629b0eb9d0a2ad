namespace Sorvel.Content;

/// <summary>The four colours from which a level's scenery is mixed.</summary>
public sealed record Palette(Color Deep, Color Mid, Color Light, Color Glow)
{
    public static Palette Dawn { get; } = Of(0x1E1230, 0x5C2F4E, 0xC0705A, 0xFFD49A);
    public static Palette Kelp { get; } = Of(0x051A22, 0x10454A, 0x3A8C72, 0xC2F5B8);
    public static Palette Storm { get; } = Of(0x120E30, 0x33286B, 0x7359B5, 0xD9C2FF);
    public static Palette Dark { get; } = Of(0x050B22, 0x132A58, 0x3A66A0, 0xD2EAFF);
    public static Palette Reef { get; } = Of(0x230B1E, 0x611C38, 0xBA4A55, 0xFFBBA6);
    public static Palette Clockwork { get; } = Of(0x10151E, 0x323F4F, 0x917A48, 0xF0D999);
    public static Palette Crown { get; } = Of(0x2B2739, 0x767085, 0xCDBD9C, 0xFFF7DE);

    /// <summary>The seven levels' palettes, in the order of the levels.</summary>
    public static IReadOnlyList<Palette> Levels { get; } = [Dawn, Kelp, Storm, Dark, Reef, Clockwork, Crown];

    private static Palette Of(int deep, int mid, int light, int glow) =>
        new(Color.Hex(deep), Color.Hex(mid), Color.Hex(light), Color.Hex(glow));
}
