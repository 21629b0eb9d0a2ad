/*
 * Builds two stations of the props trial, each hung under the station object it is given, so
 * positions are local to that station. AddLit and AddLines first create the objects, then hand
 * their transforms to the components that read or move them, and return those components together
 * in a Lit or Lines record. From then on the components drive the motion: the orbit's spin moves
 * the light that shades the figure, the wandering handle bends the curve, and a knock travels by
 * events from Knocker to the blades. Disc supplies the mesh for both the figure and the skin.
 */
using Sorvel.Presentation;
using Sorvel.Visuals;
using static Sorvel.Core.SorvelGlobalShader;

namespace Sorvel.Content;

/// <summary>
/// Toon looks that their components write, and lines and blades that move: a character lit by a lamp that circles it,
/// with toon sparks and a bending skin beside it; a line bent through a handle that never keeps still; and blades that
/// idle until a click knocks them into a whirl.
/// </summary>
public sealed partial class PropsTrial
{
    public Lit Lighting { get; }
    public Lines Line { get; }

    /// <summary>A character whose main light follows a lamp that a steady spin carries round it.</summary>
    public sealed record Lit(
        VerirFakeIllumination Figure,
        Transform Lamp,
        RotateOverTime Orbit,
        PropParticleIllumination Sparks,
        PropIlluminationSkinned Skin
    );

    /// <summary>A line through a wandering handle, and blades that a click knocks.</summary>
    public sealed record Lines(
        BezierCurves Curve,
        DefineColorCurves Colors,
        PropWiggling Handle,
        SoftObstacleController Blades,
        Knocker Knock
    );

    private static Lit AddLit(SceneObject station)
    {
        var orbit = station.AddChild("Orbit");
        var spin = orbit.Add(new RotateOverTime { m_RotationSpeed = 60, m_Transform = orbit.Transform });
        // The lamp hangs 1.45 off the orbit's centre, so turning the orbit carries it round. The
        // figure sits about 0.43 from that centre, so in the plane the lamp's distance from the
        // figure's middle swings between about 1.02 and 1.88, which keeps it outside the figure's
        // radius of 0.8.
        var lamp = orbit.AddChild("Lamp", new Vector3(1.45f, 0, -0.6f));
        Pearl(lamp, Hues.Lamplight, 0.18f);

        // A lamp that lights from where it stands, not from a direction.
        var toon = new Material(ToonShader.Shader) { Name = "Character" };
        toon.Set(ShaderIDs.LightType, 1);
        var body = station.AddChild("Figure", new Vector3(-0.35f, 0.25f, 0));
        body.Add(
            new MeshRenderer
            {
                SharedMesh = Disc(0.8f),
                SharedMaterial = toon,
                SortingOrder = 1,
            }
        );
        // The probe is the lamp and not the orbit: the orbit turns on the spot, so its position
        // would give a light that never moves.
        var figure = body.Add(
            new VerirFakeIllumination
            {
                m_LightProbe = lamp.Transform,
                m_BaseColor = Color.Hex(0x2A2456),
                m_RimColor = Color.Hex(0x5A4E9A),
                m_SoftShadowColor = Color.Hex(0x8C7CCF),
                m_SoftLightColor = Color.Hex(0xC8BCF2),
                m_SpecularColor = Hues.Pearl,
                m_BaseRimPower = 0.3f,
                m_SoftLightPower = 0.55f,
                m_SoftShadowPower = 0.75f,
                m_SpecularPower = 0.97f,
                m_SpecularCutoff = 1,
            }
        );

        // The cap fits the rate: 3 sparks a second that live at most 4 seconds make 12 at once.
        // Raise the rate or the lifetime and the cap has to rise too, or it will hold sparks back.
        var sparks = station.AddParticles(
            "Toon sparks",
            new ParticleRenderer
            {
                Sprite = ParticleArt.Dot,
                SharedMaterial = Illumination.Material(),
                SortingOrder = 2,
            },
            new ParticleSystem
            {
                Loop = true,
                PlayOnActivation = true,
                Prewarm = true,
                MaxParticles = 12,
                RateOverTime = 3,
                Shape = EmitterShape.Disc(1.5f),
                StartLifetime = (2.5f, 4),
                StartSize = (0.15f, 0.3f),
                StartSpeed = (0.05f, 0.2f),
                ColorOverLife = ColorOverLife.Fade(0.2f, 0.3f),
            }
        );
        var sparkLook = sparks.SceneObject.Add(new PropParticleIllumination { m_Data = Illumination.Levels[2] });

        var skin = station.AddChild("Skin", new Vector3(0.95f, -0.85f, 0));
        // The wobble goes on this child and not on the skin, so that the mesh moves through its
        // bone while the skin's own object stays where it was put.
        var bone = skin.AddChild("Bone");
        bone.Add(
            new pieceWobble
            {
                enableWobble = true,
                range = 0.2f,
                speed = 0.8f,
            }
        );
        var bent = skin.Add(new SkinnedMeshRenderer { SharedMesh = Disc(0.4f, skinned: true) });
        // Disc gives each vertex the same default bone weight, so this one bone is all that the
        // mesh needs bound.
        bent.Bind(bone.Transform);
        var skinLook = skin.Add(
            new PropIlluminationSkinned
            {
                m_Data = Illumination.Levels[5],
                m_IlluminationID = new PropIlluminationID(5, 0, 0, 3),
            }
        );
        return new Lit(figure, lamp.Transform, spin, sparkLook, skinLook);
    }

    private static Lines AddLines(SceneObject station)
    {
        var handle = station.AddChild("Handle", new Vector3(0, 1.45f, 0));
        Pearl(handle, Hues.Creation, 0.14f);
        var wander = handle.Add(new PropWiggling { m_Transform = handle.Transform });
        // With the distance measured from its starting height of 1.45, the handle stays at 0.75 or
        // higher, above the line's ends at 0.3, so the line keeps arching upwards.
        wander.m_RetargetFrequency.Is(1.2f);
        wander.m_MaximumDistance.Is(0.7f);
        wander.m_WiggleBlend.Is(0.2f);

        var (from, to) = (
            station.AddChild("From", new Vector3(-1.5f, 0.3f, 0)),
            station.AddChild("To", new Vector3(1.5f, 0.3f, 0))
        );
        Pearl(from, Hues.Conservation, 0.16f);
        Pearl(to, Hues.Destruction, 0.16f);
        var line = station.AddChild("Line");
        // The line starts with no points and plain white because the two components below supply
        // its shape and its colours. This call has to come before the renderer is fetched from the
        // same object.
        line.AddGlowingLine([], Color.White);
        // The curve's three transforms have different parents from the line's own points, so world
        // space gives them one common frame.
        line.Get<LineRenderer>()!.UsesWorldSpace = true;
        var curve = line.Add(
            new BezierCurves
            {
                p0 = from.Transform,
                p1 = handle.Transform,
                p2 = to.Transform,
            }
        );
        // The colours match the pearls at the ends: p0 stands on the Conservation pearl and p1
        // only bends the line on its way to the Destruction pearl at p2.
        var colors = line.Add(new DefineColorCurves { startColor = Hues.Conservation, endColor = Hues.Destruction });

        // The hub stays still and only its propeller child is turned, so the knocker and both
        // particle systems on the hub do not spin with the blades.
        var hub = station.AddChild("Blades", new Vector3(0, -0.9f, 0));
        var propeller = hub.AddChild("Propeller");
        // Two slabs crossed at a right angle through the middle look like four blades, each
        // reaching 0.8, half of a slab's length of 1.6.
        foreach (var degrees in new[] { 0f, 90f })
        {
            var blade = propeller.AddChild("Blade");
            blade.Transform.LocalRotation = Quaternion.AboutZ(degrees);
            blade.AddSprite(TrialArt.Slab(new Vector2(1.6f, 0.22f)), order: 1);
        }
        var blades = hub.Add(
            new SoftObstacleController
            {
                m_Propeller = propeller.Transform,
                m_IdleSpeed = 25,
                m_CollisionSpeed = 720,
                m_SpeedDecayMultiplier = 0.4f,
            }
        );
        // The ring's radius of 0.8 puts the chips at the blades' tips. One burst of 12 fills the
        // cap of 12.
        var chips = hub.AddParticles(
            "Chips",
            ParticleArt.Shining(ParticleArt.Glow, 4),
            new ParticleSystem
            {
                Duration = 0.2f,
                Bursts = [12],
                MaxParticles = 12,
                Shape = EmitterShape.Ring(0.8f, ArcMode.BurstSpread),
                StartLifetime = (0.3f, 0.6f),
                StartSize = (0.12f, 0.25f),
                StartSpeed = (1, 2),
                StartColor = Hues.ColdStar,
            }
        );
        var spark = hub.AddParticles(
            "Spark",
            ParticleArt.Shining(ParticleArt.Glow, 4),
            new ParticleSystem
            {
                Duration = 0.1f,
                Bursts = [1],
                MaxParticles = 1,
                StartLifetime = 0.4f,
                StartSize = 1.2f,
                StartColor = Hues.Pearl.WithAlpha(0.6f),
                ColorOverLife = ColorOverLife.Fade(0, 0.9f),
            }
        );
        // A knock runs in this order: Knocker sees the press, plays the spark, then triggers
        // Knocked, which fires the blades' collision event. The chips wait for the blades' own
        // m_OnSpin, so they follow the spin and not the click itself.
        var spun = hub.Add(new CallPlayParticleFlow { m_Particles = chips });
        blades.m_OnSpin.Fires(spun.m_Event);
        var knock = hub.Add(new Knocker { Flash = hub.Add(new CallPlayParticle { m_Particle = spark }) });
        knock.Knocked.Fires(blades.m_CollisionEvent);
        return new Lines(curve, colors, wander, blades, knock);
    }

    /// <summary>A flat disc whose uv square spans it, so that a toon look shades it as a dome.</summary>
    private static Mesh Disc(float radius, bool skinned = false)
    {
        const int sides = 32;
        // The centre is vertex 0 and the rim takes 1 to 32, which the triangle indices below rely
        // on.
        Vector3[] vertices = [Vector3.Zero, .. Figures.Circle(radius, sides).Select(point => point.WithZ(0))];
        var triangles = new int[sides * 3];
        // Each triangle joins the centre, the next rim point and the current one, against the
        // order in which the rim is listed. The remainder closes the fan: i = 0 gives (0, 2, 1)
        // and i = 31 gives (0, 1, 32), not a vertex 33 that does not exist.
        for (var i = 0; i < sides; i++)
            (triangles[3 * i], triangles[3 * i + 1], triangles[3 * i + 2]) = (0, 1 + (i + 1) % sides, 1 + i);
        // The uvs scale with the radius, which must not be zero: at radius 0.8 the centre gets
        // (0.5, 0.5) and the rim point (0.8, 0) gets 0.5 + 0.8 / 1.6 = 1 across. Bone weights must
        // match the vertices in number, or be empty for a mesh that is not skinned.
        return new Mesh
        {
            Name = "Disc",
            Vertices = vertices,
            Colors = [.. Enumerable.Repeat(Color.White, vertices.Length)],
            Uvs = [.. vertices.Select(vertex => new Vector2(0.5f, 0.5f) + vertex.XY / (2 * radius))],
            Triangles = triangles,
            BoneWeights = skinned ? new BoneWeight[vertices.Length] : [],
        };
    }
}
