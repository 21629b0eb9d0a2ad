/*
 * Builds the swimmer, moves it by the stick and animates it. AddTo assembles the pictures under a
 * root, then adds the animator and this component; the clips find their parts by paths such as
 * "Body/Tendril0", so the names given there and in the clips must agree. Each tick turns the stick
 * into a smoothed velocity, which moves and tilts the root and feeds the "speed" that blends the
 * strokes. The "sing" trigger is fired from outside, by NoteCourier through Animator.
 */
namespace Sorvel.Content;

/// <summary>The effects trial's swimmer: it goes where the stick points and flinches when it sings.</summary>
public sealed class Jelly : Component
{
    private const float TopSpeed = 6;
    /// <summary>
    /// Limits the root's centre, leaving 2.5 units to the garden's radius for the body around it.
    /// </summary>
    private const float Reach = GardenArt.Radius - 2.5f;
    /// <summary>
    /// AddTo lays the tendrils out around index 2, the middle of five, so another count needs
    /// another middle there.
    /// </summary>
    private const int Tendrils = 5;

    private static readonly Artwork Bell = new(2.2f, PaintBell) { Detail = 1.5f };
    private static readonly Artwork Eyes = new(1.2f, 0.6f, PaintEyes) { Detail = 2 };
    private static readonly Artwork Tendril = new(new Rect(new(-0.5f, -2.1f), new(0.5f, 0.1f)), PaintTendril)
    {
        Detail = 1.5f,
    };

    /// <summary>
    /// Swimming blends from a slow stroke at rest to a quick, stronger one at TopSpeed. The flinch
    /// sits on an additive layer, so it adds to the stroke instead of interrupting it; the eyes
    /// shut by 0.1 seconds, stay so until 0.3 and are open again at 0.45.
    /// </summary>
    private static readonly AnimatorController Motions = new(controller =>
    {
        controller.Blend("Swim", by: "speed", (0, Stroke(2.6f, vigour: 1)), (TopSpeed, Stroke(0.8f, vigour: 2)));
        controller.Layer(additive: true);
        controller.Reaction(
            "sing",
            AnimationClip.Once(
                0.6f,
                clip =>
                    clip.On("Body").Squash(0.25f).On("Body/Eyes").ScaleY(1, (0.1f, 0.15f), (0.3f, 0.15f), (0.45f, 1))
            )
        );
    });

    private Vector2 velocity;
    /// <summary>
    /// Working state of SmoothDamp, which must survive from one tick to the next.
    /// </summary>
    private Vector2 acceleration;

    public Animator Animator => SceneObject.Require<Animator>();

    internal static Jelly AddTo(Scene scene, Vector2 at)
    {
        var root = scene.Add("Jelly", at.WithZ(0));
        root.AddLight(Color.Hex(0xCFC8FF, 0.35f), radius: 3.2f, Garden.Actor - 2);
        root.AddWake(Hues.Rim).PlayOnActivation = true;

        var body = root.AddPicture("Body", Bell, Garden.Actor + 5);
        body.AddPicture("Eyes", Eyes, Garden.Actor + 6, new Vector2(0.06f, 0.1f));
        for (var i = 0; i < Tendrils; i++)
        {
            var tendril = body.AddPicture(
                $"Tendril{i}",
                Tendril,
                Garden.Actor + 4,
                new Vector2(0.25f * (i - 2), -0.2f)
            );
            // The middle tendril is the longest and the outer ones fan outwards: lengths run 0.72,
            // 0.86, 1, 0.86, 0.72 and angles from -10 to 10 degrees.
            tendril.Transform.LocalScale = new Vector3(1, 1 - 0.14f * Math.Abs(i - 2), 1);
            tendril.Transform.LocalRotation = Quaternion.AboutZ(5 * (i - 2));
        }

        root.Add(new Animator { Controller = Motions });
        return root.Add<Jelly>();
    }

    protected override void Tick()
    {
        // Clamped before scaling, so a full diagonal of (1, 1) gives 6 units a second and not 8.5.
        var wish = new Vector2(Input.Axis("Move_Horz"), Input.Axis("Move_Vert")).ClampLength(1) * TopSpeed;
        velocity = Vectors.SmoothDamp(velocity, wish, ref acceleration, 0.25f, Time.Delta);
        // Only the position is held within Reach; the velocity keeps its value, so the tilt and
        // the stroke go on at the edge.
        Transform.Position = (Transform.Position.XY + velocity * Time.Delta).ClampLength(Reach).WithZ(0);
        Transform.Rotation = Quaternion.AboutZ(-7 * velocity.X);
        Animator.SetFloat("speed", velocity.Length());
    }

    /// <summary>
    /// Each tendril lags 0.06 behind the one before, which sends the sway across them as a wave.
    /// Vigour 2 doubles the sway from 5 to 10.
    /// </summary>
    private static AnimationClip Stroke(float seconds, float vigour) =>
        AnimationClip.Loop(
            seconds,
            clip =>
            {
                clip.On("Body").Bob(0.1f).Breathe(0.05f * vigour, lag: 0.2f);
                for (var i = 0; i < Tendrils; i++)
                    clip.On($"Body/Tendril{i}").Sway(5 * vigour, lag: 0.06f * i);
            }
        );

    private static void PaintBell(ArtCanvas canvas)
    {
        var bell = Outline.Svg(
            "M-.85 -.2C-1 1.15 1 1.15 .85 -.2Q.62 -.5 .42 -.3Q.2 -.54 0 -.33Q-.2 -.54 -.42 -.3Q-.62 -.5 -.85 -.2Z"
        );
        canvas.Fill(bell, Color.Hex(0xA9A2E0));
        // The highlights are wider than the bell and need the clip; it ends with the braces,
        // before the rim and cheeks are drawn.
        using (canvas.Inside(bell))
        {
            canvas.Fill(Outline.Ellipse(new Vector2(0.05f, 0.32f), 0.95f, 0.6f), Color.Hex(0xDDD6F5));
            canvas.Fill(Outline.Ellipse(new Vector2(0.16f, 0.4f), 0.72f, 0.5f), Hues.Pearl);
        }
        canvas.Rim(bell, 200, Hues.Rim, 0.05f);
        foreach (var x in new[] { -0.5f, 0.6f })
            canvas.Fill(Outline.Ellipse(new Vector2(x, -0.1f), 0.12f, 0.07f), Color.Hex(0xFF9DB5, 0.6f));
        canvas.Stroke(Outline.Svg("M-.03 -.08Q.06 -.18 .15 -.08"), Hues.Eye, 0.04f);
    }

    private static void PaintEyes(ArtCanvas canvas)
    {
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            // Maps a unit circle to one oval eye, so the dots below are placed in the eye's own
            // units. The frame is disposed at the end of each pass, before the next eye's begins.
            using var atEye = canvas.At(new Vector2(x, 0.04f), 0, new Vector2(0.14f, 0.19f));
            canvas.Dot(default, 1, Brush.Linear(default, -Vector2.UnitY, Hues.Eye, Color.Hex(0x4F6BE0)));
            canvas.Dot(new Vector2(0.28f, 0.4f), 0.34f, Color.White);
            canvas.Dot(new Vector2(-0.35f, -0.3f), 0.15f, Color.White);
        }
    }

    private static void PaintTendril(ArtCanvas canvas)
    {
        // Grows down from the origin, swinging up to 26 degrees either way. The ribbon thins from
        // 0.077 to 0.007, and the glow sits on its last point.
        var spine = Spine.Grow(default, 1.8f, t => -90 + 26 * MathF.Sin(8 * t));
        canvas.Fill(
            Outline.Ribbon(spine, t => 0.07f * (1.1f - t)),
            Brush.Linear(default, spine[^1], Color.Hex(0xB5B6FF), Color.Hex(0x8BEAF0, 0.8f))
        );
        canvas.Glow(spine[^1], 0.3f, Hues.WarmStar.WithAlpha(0.8f));
        canvas.Dot(spine[^1], 0.045f, Hues.Pearl);
    }
}
