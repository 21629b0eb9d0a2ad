namespace Sorvel.Content;

/// <summary>The colours that are the same in every level. White and the notes' are kept for what matters to play.</summary>
public static class Hues
{
    public static readonly Color Creation = Color.Hex(0xFFC552);
    public static readonly Color Conservation = Color.Hex(0x3FE6D2);
    public static readonly Color Destruction = Color.Hex(0xFF5C93);

    public static readonly Color Leaf = Color.Hex(0xA8EE6E);
    public static readonly Color Ripple = Color.Hex(0x6FB8FF);
    public static readonly Color Moon = Color.Hex(0xC79BFF);
    public static readonly Color Spiral = Color.Hex(0xFF9A62);

    public static readonly Color Wrong = Color.Hex(0xE8504F);
    public static readonly Color Fuse = Color.Hex(0xFFA552);

    /// <summary>The dark that signs are written on, and written in.</summary>
    public static readonly Color Ink = Color.Hex(0x0B0C22);

    public static readonly Color Pearl = Color.Hex(0xFFF9F0);
    public static readonly Color Rim = Color.Hex(0xBDF8FF);
    public static readonly Color Lamplight = Color.Hex(0xFFC9A0);
    public static readonly Color Eye = Color.Hex(0x17123C);

    /// <summary>Everything darkens toward this violet, never toward black.</summary>
    public static readonly Color Shade = Color.Hex(0x33206B);

    public static readonly Color Space = Color.Hex(0x060716);
    public static readonly Color Foreground = Color.Hex(0x04040F);
    public static readonly Color VioletNebula = Color.Hex(0x6A40A8);
    public static readonly Color BlueNebula = Color.Hex(0x2C5CB8);
    public static readonly Color ColdStar = Color.Hex(0xBFD4FF);
    public static readonly Color WarmStar = Color.Hex(0xFFE3C4);

    public static Color Toward(this Color color, Color other, float share) => Color.Lerp(color, other, share);
}
