namespace Sorvel.Content;

/// <summary>
/// One of the small eyes round the dark's Elder, in world units and cut into the parts that move: a dark socket with
/// a glow behind it, a pale ball, a pupil of the Elder's eye colour with two highlights, and a lid that hangs from the
/// top of the ball, open at a height of 0 and shut at 1. Light falls from above and a little to the left, as on the
/// Elder itself.
/// </summary>
internal sealed class ElderEyeArt
{
    private const float Light = ElderArt.Light;

    /// <summary>The ball's radius.</summary>
    public const float Ball = 0.34f;

    /// <summary>Where the lid hangs from, over the top of the ball.</summary>
    public const float LidTop = Ball;

    public ElderEyeArt(ElderLook look)
    {
        var palette = look.Palette;
        var skin = palette.Mid.Toward(palette.Light, 0.35f).Toward(look.Eye, 0.15f);
        var lidSkin = palette.Light.Toward(look.Eye, 0.35f);
        var iris = palette.Light.Toward(look.Eye, 0.25f);
        Glow = new Artwork(Ball * 7, canvas => canvas.Haze(default, Ball * 3.3f, look.Eye.Toward(palette.Glow, 0.5f)))
        {
            Detail = 0.6f,
        };
        Socket = new Artwork(
            Ball * 2.8f,
            canvas =>
            {
                var rim = Outline.Circle(Ball * 1.28f);
                var socket = palette.Deep.Toward(Hues.Shade, 0.3f);
                canvas.Banded(
                    rim,
                    Light,
                    skin,
                    (0.05f, skin.Toward(Hues.Shade, 0.3f)),
                    (0.1f, skin.Toward(Hues.Shade, 0.55f))
                );
                canvas.Rim(rim, Light, Hues.Rim.WithAlpha(0.55f), 0.018f);
                canvas.Dot(default, Ball * 1.04f, socket);
            }
        )
        {
            Detail = 2,
        };
        Sclera = new Artwork(
            Ball * 2.2f,
            canvas =>
            {
                var ball = Outline.Circle(Ball);
                var white = Hues.Pearl.Toward(look.Eye, 0.12f);
                canvas.Banded(ball, Light, white, (0.06f, white.Toward(Hues.Shade, 0.18f)));
            }
        )
        {
            Detail = 2,
        };
        Pupil = new Artwork(
            Ball * 1.2f,
            canvas =>
            {
                canvas.Dot(default, Ball * 0.5f, iris.Toward(Hues.Ink, 0.5f));
                canvas.Dot(
                    default,
                    Ball * 0.45f,
                    Brush.Radial(new Vector2(0, -0.1f) * Ball, Ball * 0.45f, (0.3f, look.Eye), (1, iris))
                );
                canvas.Dot(default, Ball * 0.26f, Hues.Eye);
                canvas.Dot(new Vector2(0.35f, 0.3f) * Ball, Ball * 0.12f, Color.White);
                canvas.Dot(new Vector2(-0.22f, -0.25f) * Ball, Ball * 0.05f, Color.White);
            }
        )
        {
            Detail = 2,
        };
        Lid = new Artwork(
            new Rect(new(-Ball * 1.1f, -Ball * 2.15f), new(Ball * 1.1f, Ball * 0.1f)),
            canvas =>
            {
                // The lid covers the whole ball from the top down, its lower edge curved, lashed and darkened where it
                // closes; a crease across it shows it shut, however small the eye.
                var lid = Outline.Svg("M-1.05 0H1.05V-1.5C.7 -2.1 -.7 -2.1 -1.05 -1.5Z").Scaled(Ball, Ball);
                canvas.Banded(lid, Light, lidSkin, (0.06f, lidSkin.Toward(Hues.Shade, 0.3f)));
                var edge = Outline.Svg("M1.05 -1.5C.7 -2.1 -.7 -2.1 -1.05 -1.5").Scaled(Ball, Ball);
                var dark = palette.Deep.Toward(Hues.Shade, 0.4f);
                canvas.Stroke(edge, dark, 0.03f);
                for (var i = -2; i <= 2; i++)
                {
                    var root = new Vector2(i * 0.32f, -1.86f + 0.05f * i * i) * Ball;
                    canvas.Stroke(Outline.Line(root, root + new Vector2(i * 0.07f, -0.22f) * Ball), dark, 0.018f);
                }
                canvas.Stroke(
                    Outline.Svg("M.75 -.9C.45 -1.15 -.45 -1.15 -.75 -.9").Scaled(Ball, Ball),
                    Color.White.WithAlpha(0.25f),
                    0.014f
                );
            }
        )
        {
            Detail = 2,
        };
    }

    public Artwork Glow { get; }

    /// <summary>A ring of the Elder's skin about a dark hollow, which stays round as the ball turns inside it.</summary>
    public Artwork Socket { get; }

    public Artwork Sclera { get; }

    public Artwork Pupil { get; }

    public Artwork Lid { get; }
}
