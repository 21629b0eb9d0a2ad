/*
 * Makes the pictures of a turntable: a socket and a rotor in the colours of a room's palette, and
 * one needle shared by all turn plates. Socket and Rotor both go through Of, which makes the pair
 * at the first request for a palette and afterwards returns it from Made. Turntables puts the
 * socket on the fixed disc and the rotor under the string's carrier, so that only the rotor turns.
 */
namespace Sorvel.Content;

/// <summary>
/// A turntable's stone: a socket of the room's stone with a ring of notches, one for each eighth of a turn, and over it
/// the rotor that the string lies on, which turns with it. The turn plate's needle is drawn pointing along +x.
/// </summary>
internal static class TurntableArt
{
    /// <summary>
    /// A float, so that the division into angles keeps its fraction if the count does not divide
    /// 360.
    /// </summary>
    private const float Notches = 8;

    /// <summary>
    /// Touched only under the lock in Of. Nothing is removed, so a palette's pair is kept once
    /// made.
    /// </summary>
    private static readonly Dictionary<Palette, (Artwork Socket, Artwork Rotor)> Made = [];

    public static readonly Artwork Needle = new(
        2 * Rooms.PlateRadius,
        canvas =>
        {
            // The tip reaches 0.72 from the pivot and the tail only 0.42, so that the needle reads
            // as pointing one way.
            var blade = Outline.Polygon(new(0.72f, 0), new(-0.1f, 0.13f), new(-0.42f, 0), new(-0.1f, -0.13f));
            canvas.Glow(new Vector2(0.3f, 0), 0.45f, Hues.Pearl.WithAlpha(0.35f));
            canvas.Fill(blade, Hues.Pearl.WithAlpha(0.92f));
            canvas.Stroke(blade, StringArt.Silver, 0.03f);
            canvas.Dot(default, 0.11f, StringArt.Silver);
        }
    )
    {
        Detail = 2,
    };

    public static Artwork Socket(Palette palette) => Of(palette).Socket;

    public static Artwork Rotor(Palette palette) => Of(palette).Rotor;

    private static (Artwork Socket, Artwork Rotor) Of(Palette palette)
    {
        // Held over both the lookup and the making, so that two threads asking for a new palette
        // get the same pair.
        lock (Made)
        {
            if (!Made.TryGetValue(palette, out var made))
                Made[palette] = made = (MakeSocket(palette), MakeRotor(palette));
            return made;
        }
    }

    /// <summary>
    /// The canvas is 2 * 1.3 + 0.4 = 3 units wide, which leaves a margin round the disc for its
    /// shadow.
    /// </summary>
    private static Artwork MakeSocket(Palette palette) =>
        new(
            2 * Turntables.DiscRadius + 0.4f,
            canvas =>
            {
                var radius = Turntables.DiscRadius;
                var rim = Outline.Circle(radius);
                // Painted first and a little lower, so that the disc covers all but a dark edge.
                canvas.Dot(new Vector2(0, -0.1f), radius + 0.14f, palette.Deep.WithAlpha(0.7f));
                canvas.Banded(
                    rim,
                    light: 110,
                    Color.Lerp(palette.Mid, palette.Light, 0.55f),
                    (0.1f, palette.Mid),
                    (0.3f, Color.Lerp(palette.Deep, palette.Mid, 0.5f))
                );
                canvas.Stroke(Outline.Circle(radius - 0.2f), palette.Deep.WithAlpha(0.8f), 0.07f);
                // Angles of 0, 45 and so on to 315. Each notch runs from 1.16 in to 0.94 and so
                // crosses the groove at 1.1, which has to be painted before it.
                for (var i = 0; i < Notches; i++)
                {
                    var way = Vectors.Direction(360 * i / Notches);
                    canvas.Stroke(
                        Outline.Line(way * (radius - 0.14f), way * (radius - 0.36f)),
                        palette.Glow.WithAlpha(0.55f),
                        0.06f
                    );
                }
                canvas.Stroke(rim, Color.Lerp(palette.Light, palette.Glow, 0.4f), 0.05f);
            }
        )
        {
            Detail = 1.5f,
        };

    /// <summary>Along +x, the string's length: a bar of brass and ivory with a hub at its middle.</summary>
    private static Artwork MakeRotor(Palette palette) =>
        new(
            2 * Turntables.DiscRadius,
            canvas =>
            {
                // The ends at 0.95 just meet the inner ends of the notches at 0.94. The outline is
                // the same after half a turn, so it shows the string's line but not which end is
                // the first; the needle tells that.
                var bar = Outline.Box(new Rect(new(-0.95f, -0.24f), new(0.95f, 0.24f)), 0.2f);
                canvas.Banded(
                    bar,
                    light: 100,
                    Color.Hex(0xFFF0CF),
                    (0.08f, Color.Hex(0xD2A86E)),
                    (0.2f, Color.Hex(0x8A6658))
                );
                // Wider than the bar's half-width of 0.24, so the hub stands out by 0.1 on either
                // side.
                canvas.Dot(default, 0.34f, palette.Deep);
                canvas.Stroke(Outline.Circle(0.34f), Color.Hex(0xD8B47A), 0.07f);
                canvas.Dot(default, 0.14f, StringArt.Silver);
            }
        )
        {
            Detail = 1.5f,
        };
}
