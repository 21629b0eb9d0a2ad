/*
 * Draws a wind current under the object it is given. AddTo samples the curve once into a polyline,
 * hands that to a MarchingChevrons component with its sprites, then adds a looping streak emitter
 * for each of the curve's segments. The sprites are left unplaced there: the component measures
 * the polyline on its first tick, and later ticks place, turn and fade them from one shared
 * distance travelled. Since the polyline is a copy, reshaping the curve afterwards moves neither
 * chevrons nor streaks.
 */
using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// How a current looks: a pale band of air, chevrons that march along it the way it blows, and streaks that race
/// through it faster than anything swims.
/// </summary>
internal static class WindArt
{
    private const int Order = -12;
    private const float ChevronSpacing = 2.2f;

    private static readonly Color Air = Color.Hex(0xCFEFFF);

    /// <summary>A chevron pointing along +x, a unit across.</summary>
    private static readonly Artwork Chevron = new(1.2f, PaintChevron) { Name = "Wind chevron", Detail = 3 };

    public static void AddTo(SceneObject root, WindBezier curve, float width)
    {
        // Has to come first, as the points read next are what it samples from the segments.
        curve.CalculateBezierPoints();
        var points = curve.points.ToArray();
        var length = 0f;
        for (var i = 0; i + 1 < points.Length; i++)
            length += Vector2.Distance(points[i], points[i + 1]);

        var chevrons = root.AddChild("Chevrons");
        var marching = chevrons.Add(new MarchingChevrons { Path = points, Speed = 2.4f });
        // Rounds down, so the chevrons spread out to fill the line: a length of 12 gives 5, set
        // 2.4 apart. A short current still gets two.
        var count = Math.Max(2, (int)(length / ChevronSpacing));
        for (var i = 0; i < count; i++)
        {
            var chevron = chevrons.AddChild($"Chevron {i}");
            var sprite = chevron.Add(new SpriteRenderer { Sprite = Chevron, SortingOrder = Order + 1 });
            chevron.Transform.LocalScale = new Vector3(width * 0.4f);
            marching.Chevrons.Add(sprite);
        }

        // Streaks along each stretch between two control points, their heads the way it blows.
        var corners = curve.segments!.Select(segment => segment.pointA).Append(curve.segments![^1].pointB).ToArray();
        for (var i = 0; i + 1 < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[i + 1]);
            var span = Vector2.Distance(from, to);
            var heading = (to - from).Heading;
            var stretch = root.AddChild($"Streaks {i}", ((from + to) / 2).WithZ(0));
            // The streaks fly along the emitter's own +y, so a stretch that heads along +x (0
            // degrees) is turned by -90.
            stretch.Transform.LocalEulerAngles = new Vector3(0, 0, heading - 90);
            var streaks = ParticleArt.Shining(ParticleArt.Streak, Order);
            (streaks.Mode, streaks.LengthScale, streaks.VelocityScale) = (ParticleRenderMode.Stretched, 2, 0.12f);
            // Streaks are born at the stretch's upwind end, half a span behind its middle.
            // Lifetime scales with span to match the speed: over a span of 9 they live 1 to 1.29
            // seconds at 7 to 9 units a second, and so fade near the far end.
            stretch.AddParticles(
                "Streaks",
                streaks,
                new ParticleSystem
                {
                    Loop = true,
                    PlayOnActivation = true,
                    Prewarm = true,
                    RateOverTime = span * 2.5f,
                    Shape = new EmitterShape
                    {
                        Type = EmitterShapeType.Box,
                        Scale = new Vector3(width * 0.8f, 0.1f, 0),
                        Position = new Vector3(0, -span / 2, 0),
                    },
                    StartLifetime = (span / 9, span / 7),
                    StartSpeed = (7, 9),
                    StartSize = (0.05f, 0.1f),
                    StartColor = (Air.WithAlpha(0.35f), Air.WithAlpha(0.7f)),
                    ColorOverLife = ColorOverLife.Fade(@in: 0.2f, @out: 0.3f),
                }
            );
        }
    }

    private static void PaintChevron(ArtCanvas canvas)
    {
        var arrow = Outline.Line([new(-0.22f, 0.4f), new(0.22f, 0), new(-0.22f, -0.4f)]);
        // The wide faint stroke goes down first, to leave a soft rim around the bright one.
        canvas.Stroke(arrow, Air.WithAlpha(0.25f), 0.34f);
        canvas.Stroke(arrow, Air.WithAlpha(0.9f), 0.14f);
    }

    /// <summary>Moves the chevrons along the current's line, evenly spaced, fading them in at its start and out at its end.</summary>
    private sealed class MarchingChevrons : Component
    {
        public Vector2[] Path = [];
        public float Speed;
        public readonly List<SpriteRenderer> Chevrons = [];

        /// <summary>
        /// Distance from the start to each point of the path: legs of 3 and 4 give 0, 3, 7.
        /// </summary>
        private float[] lengths = [];
        private float total;
        private float travelled;

        protected override void OnFirstTick()
        {
            lengths = new float[Path.Length];
            for (var i = 1; i < Path.Length; i++)
                lengths[i] = lengths[i - 1] + Vector2.Distance(Path[i - 1], Path[i]);
            total = lengths[^1];
        }

        protected override void Tick()
        {
            // Without length there is nowhere to march, and the remainders below would be NaN.
            if (total <= 0)
                return;
            travelled = (travelled + Speed * Time.Delta) % total;
            for (var i = 0; i < Chevrons.Count; i++)
            {
                // With a total of 12, five chevrons and 11 travelled, they stand at 11, 1.4, 3.8,
                // 6.2 and 8.6.
                var along = (travelled + total * i / Chevrons.Count) % total;
                var (point, heading) = At(along);
                var chevron = Chevrons[i];
                chevron.Transform.LocalPosition = point.WithZ(0);
                chevron.Transform.LocalEulerAngles = new Vector3(0, 0, heading);
                // Full strength from 1.5 units off either end, which hides the jump from the end
                // back to the start.
                var edge = MathF.Min(along, total - along);
                chevron.Color = Color.White.WithAlpha(Maths.Clamp01(edge / 1.5f));
            }
        }

        private (Vector2 Point, float Heading) At(float along)
        {
            var i = 1;
            while (i < Path.Length - 1 && lengths[i] < along)
                i++;
            var (from, to) = (Path[i - 1], Path[i]);
            var span = lengths[i] - lengths[i - 1];
            // Two points in the same place span nothing, so the division is skipped. Otherwise,
            // with lengths 0, 3, 7, a distance of 5 falls halfway along the second leg.
            var share = span > 0 ? (along - lengths[i - 1]) / span : 0;
            return (Vector2.Lerp(from, to, share), (to - from).Heading);
        }
    }
}
