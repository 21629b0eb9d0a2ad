using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A soft ripple that runs along a membrane both ways from where Verir bounced off it, fading within a second. The
/// ripples are drawn on the distortion layer, which every depth layer reads, so the membrane's line and glow sway in
/// and out as the swell passes. Each is a thin band along the membrane that covers only its own pixels, and only while
/// it lives.
/// </summary>
public sealed class BounceRipples : Component
{
    public const float Seconds = 0.9f;

    /// <summary>How far along the membrane the swell runs each way, in units.</summary>
    public const float Travel = 3.5f;

    /// <summary>How far the band reaches inside the membrane and beyond it, in units.</summary>
    private const float Inside = 0.4f;

    private const float Outside = 0.9f;

    private const int Steps = 24;

    /// <summary>How many bounces may ripple at once; a newer one takes the oldest ripple.</summary>
    private const int Count = 3;

    /// <summary>As a share of the most that the layers can bend; a gentle sway, not a lens.</summary>
    private const float Strength = 0.13f;

    private static readonly PropertyId StrengthId = "_Strength";
    private static readonly PropertyId FrontId = "_Front";

    /// <summary>
    /// The band's uv is the way along the membrane from the contact, in units, and the share of the way across it; its
    /// colour carries the outward direction in red and green. A short train of waves rides at the front and pushes
    /// the picture in and out. The distortion is premultiplied: red and green less half the alpha are the bend.
    /// </summary>
    private static readonly Shader Bending = new(
        "Membrane ripple",
        """
        uniform float _Strength, _Front;
        vec4 shade() {
            float behind = abs(uv.x) - _Front;
            float swell = sin(behind * 2.6) * exp(-behind * behind * 0.7);
            float weight = _Strength * sin(clamp(uv.y, 0.0, 1.0) * 3.1415927) * exp(-behind * behind * 0.35);
            vec2 outward = color.rg * 2.0 - 1.0;
            return premultiply(vec4(0.5 + 0.5 * outward * swell, 0.0, weight));
        }
        """
    );

    private readonly List<(MeshRenderer Renderer, float Age)> ripples = [];
    private int next;

    public CollisionDetector? Detector;

    /// <summary>Adds the ripples to a scene, for the bounces that a detector feels.</summary>
    public static BounceRipples AddTo(Scene scene, CollisionDetector detector)
    {
        var owner = scene.Add("Bounce ripples");
        var component = owner.Add(new BounceRipples { Detector = detector });
        var material = new Material(Bending) { Name = "Membrane ripple" };
        for (var i = 0; i < Count; i++)
        {
            var renderer = owner
                .AddChild("Ripple")
                .On(GameLayers.Distortion)
                .Add(
                    new MeshRenderer
                    {
                        SharedMesh = new Mesh { Name = "Ripple" },
                        SharedMaterial = material,
                        Enabled = false,
                    }
                );
            component.ripples.Add((renderer, Seconds));
        }
        return component;
    }

    protected override void OnActivated()
    {
        if (Detector is not null)
            Detector.OnBounce += Spread;
    }

    protected override void OnDeactivated()
    {
        if (Detector is not null)
            Detector.OnBounce -= Spread;
    }

    protected override void Tick()
    {
        for (var i = 0; i < ripples.Count; i++)
        {
            var (renderer, age) = ripples[i];
            if (!renderer.Enabled)
                continue;
            age += Time.Delta;
            ripples[i] = (renderer, age);
            var t = age / Seconds;
            if (t >= 1)
            {
                renderer.Enabled = false;
                continue;
            }
            var (eased, rising) = (1 - (1 - t) * (1 - t), Maths.SmoothStep(0, 1, Maths.InverseLerp(0, 0.15f, t)));
            renderer.Properties.Set(FrontId, 0.3f + eased * (Travel - 1.3f));
            renderer.Properties.Set(StrengthId, Strength * rising * (1 - t));
        }
    }

    private void Spread(CollisionData data)
    {
        if (ripples.Count == 0 || data.collision2D is not { } contact)
            return;
        if (BubbleOf(data.gameObject) is not { } bubble)
            return;
        var centre = bubble.Transform.Position.XY + bubble.m_centerOffset.value;
        var radius = bubble.m_radius.value;
        var outward = contact.Point - centre;
        if (radius <= Inside || outward.LengthSquared() < 1e-6f)
            return;

        var (renderer, _) = ripples[next];
        ripples[next] = (renderer, 0);
        next = (next + 1) % ripples.Count;
        Along(renderer.Mesh, radius, MathF.Atan2(outward.Y, outward.X) * Maths.RadiansToDegrees);
        renderer.Transform.Position = centre.WithZ(0);
        renderer.Properties.Set(StrengthId, 0f);
        renderer.Enabled = true;
    }

    /// <summary>The membrane's segments lie under their bubble.</summary>
    private static Bubble? BubbleOf(SceneObject? segment)
    {
        for (var at = segment?.Transform; at is not null; at = at.Parent)
        {
            if (at.SceneObject.Get<Bubble>() is { } bubble)
                return bubble;
        }
        return null;
    }

    /// <summary>Lays a band along a membrane of a radius round its centre, from a heading both ways.</summary>
    private static void Along(Mesh mesh, float radius, float heading)
    {
        const int Vertices = 2 * (Steps + 1);
        if (mesh.Triangles.Length == 0)
        {
            (mesh.Colors, mesh.Uvs) = (new Color[Vertices], new Vector2[Vertices]);
            var triangles = new int[6 * Steps];
            for (var i = 0; i < Steps; i++)
            {
                var (a, b, c, d) = (2 * i, 2 * i + 1, 2 * i + 2, 2 * i + 3);
                (triangles[6 * i], triangles[6 * i + 1], triangles[6 * i + 2]) = (a, b, d);
                (triangles[6 * i + 3], triangles[6 * i + 4], triangles[6 * i + 5]) = (a, d, c);
            }
            mesh.Triangles = triangles;
        }

        var vertices = mesh.Vertices.Length == Vertices ? mesh.Vertices : new Vector3[Vertices];
        var (uvs, colors) = (mesh.Uvs, mesh.Colors);
        var span = MathF.Min(Travel / radius * Maths.RadiansToDegrees, 180);
        // The outer edge is pushed out so that the chords still hold the whole band.
        var chord = 1 / MathF.Cos(span / Steps * Maths.DegreesToRadians);
        for (var i = 0; i <= Steps; i++)
        {
            var share = 2 * i / (float)Steps - 1;
            var way = Vectors.Direction(heading + share * span);
            var color = new Color(0.5f + 0.5f * way.X, 0.5f + 0.5f * way.Y, 0, 1);
            var along = share * span * Maths.DegreesToRadians * radius;
            (vertices[2 * i], uvs[2 * i], colors[2 * i]) = ((way * (radius - Inside)).WithZ(0), new(along, 0), color);
            (vertices[2 * i + 1], uvs[2 * i + 1], colors[2 * i + 1]) = (
                (way * (radius + Outside) * chord).WithZ(0),
                new(along, 1),
                color
            );
        }
        mesh.Vertices = vertices;
    }
}
