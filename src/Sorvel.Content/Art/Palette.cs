namespace Sorvel.Content;

/// <summary>The four colours from which a level's scenery is mixed.</summary>
public sealed record Palette(Color Deep, Color Mid, Color Light, Color Glow)
{
    public static Palette Kelp { get; } = Of(0x051A22, 0x10454A, 0x3A8C72, 0xC2F5B8);
    public static Palette Storm { get; } = Of(0x120E30, 0x33286B, 0x7359B5, 0xD9C2FF);

    private static Palette Of(int deep, int mid, int light, int glow) =>
        new(Color.Hex(deep), Color.Hex(mid), Color.Hex(light), Color.Hex(glow));
}
