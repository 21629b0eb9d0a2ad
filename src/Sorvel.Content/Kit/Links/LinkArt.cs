/*
 * Draws the bead that PuzzleLinks sets at both ends of a link, over a halo in the solved colour.
 */
namespace Sorvel.Content;

internal static class LinkArt
{
    /// <summary>A small pearl in a bronze cup, where a link is fastened.</summary>
    public static Artwork Mount { get; } =
        new(
            1.2f,
            canvas =>
            {
                canvas.Banded(Outline.Circle(0.5f), 126, Color.Hex(0xFFF0CF), (0.05f, Color.Hex(0xB88C5C)));
                // Covers the cup's middle, leaving a rim 0.12 wide; the pearl then leaves 0.11 of
                // this dark showing.
                canvas.Dot(default, 0.38f, Color.Hex(0x1C1434));
                var pearl = Outline.Circle(0.27f);
                canvas.Banded(pearl, 126, Hues.Pearl, (0.15f, Color.Hex(0xD6CCEE)), (0.5f, Color.Hex(0xA99FD8)));
                canvas.Dot(new Vector2(-0.09f, 0.11f), 0.06f, Color.White);
            }
        )
        {
            Detail = 1.6f,
        };
}
