using System.Globalization;
using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// The drawn parts of a door, in the door's own frame with y along its axis. The aperture is two strands of light
/// braided along the axis, the back one wide and soft, the centre one a near-white core with beads running along
/// it; the frame pods are pearls of the palette's light held in gold; the nodes are lantern beads.
/// </summary>
/// <remarks>
/// A door's colours are control values, not tints: the line shaders read the vertex green (which the scene writes in
/// linear light) as how far the line is shown, 200/255 shown and 1 hidden. A hidden line draws back toward the ends of
/// its mesh as it fades.
/// </remarks>
internal static class DoorArt
{
    private static readonly Dictionary<Palette, PropIlluminationData> NodeLooks = [];

    /// <summary>Over the waves and under the note icons, as a lock's layers are.</summary>
    public const int SortingOrder = LockArt.SortingOrder;

    /// <summary>Across the aperture's mesh: room for the strands to sway and for their glow.</summary>
    public const float ApertureWidth = 1.3f;

    public const float ConnectionWidth = 0.7f;

    public const float NodeRadius = 0.2f;

    /// <summary>Where the light falls from, in degrees, as the props are lit.</summary>
    private const float Light = 121;

    /// <summary>The green of a shown line once the scene has written it in linear light.</summary>
    private static readonly float ShownGreen = MathF.Pow((200 / 255f + 0.055f) / 1.055f, 2.4f);

    private static readonly Shader LineShader = new(
        "Door line",
        $$"""
        uniform vec4 _LC1 = vec4(1.0);
        uniform vec4 _LC2 = vec4(1.0);
        uniform float _L1T = 1.0;
        uniform float _L2T = 1.0;
        uniform float _LS1 = 0.0;
        uniform float _LS2 = 0.0;
        uniform float _Sway = 0.16;
        uniform float _Width = 1.3;
        uniform float _Core = 0.035;

        // A line of light about a strand: a near-white core and bands 2, 4.5 and 8 cores wide.
        float glow(float d) {
            float c = d / _Core;
            return coverage(c - 2.0) * 0.25 + coverage(c - 4.5) * 0.09 + coverage(c - 8.0) * 0.05;
        }

        vec4 shade() {
            float shown = clamp((1.0 - color.g) / {{1 - ShownGreen:0.0000}}, 0.0, 1.0);
            float along = abs(uv.y * 2.0 - 1.0);
            float reach = (1.0 - shown) * 1.15 - 0.1;
            float mask = smoothstep(reach - 0.08, reach + 0.08, along) * sqrt(shown);
            float ends = smoothstep(1.0, 0.9, along);

            float phase1 = 6.2832 * (uv.y * _L1T + Time * _LS1);
            float phase2 = 6.2832 * (uv.y * _L2T + Time * _LS2);
            float x = (uv.x - 0.5) * _Width;
            float d1 = abs(x - _Sway * sin(phase1));
            float d2 = abs(x + _Sway * sin(phase2));

            float bead = pow(0.5 + 0.5 * cos(phase2 * 2.0), 6.0);
            vec3 back = _LC1.rgb * _LC1.a * (glow(d1 * 0.6) * 1.6 + coverage(d1 / _Core - 1.5) * 0.35);
            float core = coverage(d2 / _Core - 1.0);
            vec3 centre = _LC2.rgb * _LC2.a * (glow(d2) * (1.0 + bead * 1.5))
                + mix(_LC2.rgb, vec3(1.0), 0.7) * _LC2.a * core * (0.75 + 0.25 * bead);
            return vec4((back + centre) * mask * ends, 0.0);
        }
        """
    );

    /// <summary>A frame's standing glow: a soft capsule of the palette's light, shown as the frame's green says.</summary>
    private static readonly Shader FrameShader = new(
        "Door frame",
        $$"""
        uniform vec4 _Tint = vec4(1.0);
        vec4 shade() {
            float shown = clamp((1.0 - color.g) / {{1 - ShownGreen:0.0000}}, 0.0, 1.0);
            vec2 p = vec2((uv.x - 0.5) * 2.0, (uv.y - 0.5) * 2.0);
            float d = length(vec2(p.x, max(abs(p.y) - 0.6, 0.0) / 0.4));
            float light = exp(-3.0 * d * d) * smoothstep(1.0, 0.8, d);
            return vec4(_Tint.rgb * _Tint.a * light * shown, 0.0);
        }
        """
    );

    /// <summary>Each door's own line material for its aperture, since the door writes its tilings and speeds there.</summary>
    public static Material ApertureMaterial()
    {
        var material = new Material(LineShader, BlendMode.Additive);
        material.Set("_Width", ApertureWidth);
        return material;
    }

    /// <summary>One for all the connections of a door: short, nearly straight lines.</summary>
    public static Material ConnectionMaterial()
    {
        var material = new Material(LineShader, BlendMode.Additive);
        material.Set("_Width", ConnectionWidth);
        material.Set("_Sway", 0.03f);
        material.Set("_Core", 0.03f);
        return material;
    }

    public static Material FrameMaterial(Palette palette)
    {
        var material = new Material(FrameShader, BlendMode.Additive);
        material.Set("_Tint", palette.Glow.WithAlpha(0.9f));
        return material;
    }

    /// <summary>A strip along y from −0.5 to 0.5, <paramref name="width"/> across, white so that the scene can tint it.</summary>
    public static Mesh Strip(float width)
    {
        const int rows = 24;
        var vertices = new Vector3[2 * (rows + 1)];
        var uvs = new Vector2[vertices.Length];
        var triangles = new int[6 * rows];
        for (var i = 0; i <= rows; i++)
        {
            var v = (float)i / rows;
            vertices[2 * i] = new Vector3(-width / 2, v - 0.5f, 0);
            vertices[2 * i + 1] = new Vector3(width / 2, v - 0.5f, 0);
            (uvs[2 * i], uvs[2 * i + 1]) = (new Vector2(0, v), new Vector2(1, v));
            if (i == rows)
                break;
            int[] quad = [2 * i, 2 * i + 1, 2 * i + 3, 2 * i, 2 * i + 3, 2 * i + 2];
            quad.CopyTo(triangles, 6 * i);
        }
        return new Mesh
        {
            Name = "Door strip",
            Vertices = vertices,
            Colors = [.. Enumerable.Repeat(Color.White, vertices.Length)],
            Uvs = uvs,
            Triangles = triangles,
        };
    }

    /// <summary>A flat disc whose uv square spans it, so that a toon look shades it as a dome.</summary>
    public static Mesh Bead { get; } = Disc(NodeRadius);

    /// <summary>A pod that holds one end of the aperture: gold, banded toward violet, a pearl of light at its tip.</summary>
    /// <param name="length">Along the axis, in units; the pod points toward +y, into the aperture.</param>
    public static Artwork Pod(float length, Palette palette) =>
        new(
            new Rect(new Vector2(-0.7f, -length / 2 - 0.3f), new Vector2(0.7f, length / 2 + 0.6f)),
            canvas =>
            {
                var (h, w) = (length / 2, 0.42f);
                var body = Outline.Svg(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"M0 {h}C{w * 0.9f} {h * 0.7f} {w} {-h * 0.2f} {w * 0.55f} {-h}Q0 {-h - 0.12f} {-w * 0.55f} {-h}C{-w} {-h * 0.2f} {-w * 0.9f} {h * 0.7f} 0 {h}Z"
                    )
                );
                canvas.Haze(new Vector2(0, h * 0.3f), 0.65f + h * 0.4f, palette.Glow.WithAlpha(0.3f));
                canvas.Banded(
                    body,
                    Light,
                    Color.Hex(0xFFE6B0),
                    (0.05f, Color.Hex(0xD9A45E)),
                    (0.16f, Color.Hex(0x9A6248)),
                    (0.34f, Color.Hex(0x5E3A4A).Toward(Hues.Shade, 0.3f))
                );
                using (canvas.Inside(body))
                {
                    for (var band = -1; band <= 1; band++)
                        canvas.Stroke(
                            Outline.Line(new(-w, band * h * 0.45f - 0.04f), new(w, band * h * 0.45f + 0.04f)),
                            Color.Hex(0x3A2238, 0.45f),
                            0.035f
                        );
                }
                canvas.Rim(body, Light, Color.Hex(0xFFF3D0).WithAlpha(0.85f), 0.03f);
                var tip = new Vector2(0, h + 0.08f);
                canvas.Haze(tip, 0.45f, palette.Glow.WithAlpha(0.7f));
                canvas.Banded(Outline.Circle(tip, 0.17f), Light, Hues.Pearl, (0.04f, Color.Hex(0xBDB2E0)));
                canvas.Dot(tip + new Vector2(-0.04f, 0.05f), 0.035f, Color.White);
            }
        )
        {
            Detail = 2,
        };

    /// <summary>
    /// The toon look of a door's beads: lit as the level's props are, but from its glow up to pearl, so that the
    /// beads read as lights of the door and not as more of the scenery.
    /// </summary>
    public static PropIlluminationData NodeLook(Palette palette, byte level)
    {
        lock (NodeLooks)
        {
            if (NodeLooks.TryGetValue(palette, out var look))
                return look;
            var (glow, mid) = (palette.Glow, palette.Mid);
            return NodeLooks[palette] = new PropIlluminationData
            {
                Name = $"Door beads of level {level + 1}",
                m_ID = new PropIlluminationID(level, 0, 0, SortingOrder + 3),
                m_MaxLayers = 3,
                m_LightInformation = new Vector4(-0.45f, 0.75f, -0.5f, 0),
                m_BaseLayerColors = [glow.Toward(mid, 0.45f).Toward(Hues.Shade, 0.2f), glow, Hues.Pearl],
                m_RedChLayerColors = [glow.Toward(mid, 0.45f), glow, Hues.Pearl],
                m_GrnChLayerColors = [glow.Toward(mid, 0.6f), glow.Toward(mid, 0.3f), glow],
                m_LayerSpread = [0.5f, 0.2f],
                m_LayerThreshold = [0, 0],
                m_RimLightColor = Color.White.WithAlpha(0.9f),
                m_RimLightSpotSpread = 0.45f,
                m_RimLightWidth = 0.05f,
                m_RimShadowColor = Hues.Shade.WithAlpha(0.5f),
                m_RimShadowSpotSpread = 0.4f,
                m_RimShadowWidth = 0.04f,
                m_GradientNodeA = new Vector4(0, 0, 0, 0),
                m_GradientNodeB = new Vector4(0, 1, 0, 0),
                m_GradientCosine = 0,
                m_GradientSine = 1,
                m_GradientColor = new Color(0.5f, 0.5f, 0.5f, 1),
            };
        }
    }

    /// <summary>The flash along the whole aperture as a door opens: sparks flung out of the braid to either side.</summary>
    public static ParticleSystem AddOpeningFlash(SceneObject door, float aperture, Color color) =>
        door.AddParticles(
            "Opening flash",
            ParticleArt.Shining(ParticleArt.Sparkle, SortingOrder + 9),
            new ParticleSystem
            {
                Duration = 0.2f,
                Space = ParticleSpace.World,
                Bursts = [(int)(10 * aperture)],
                MaxParticles = (int)(10 * aperture),
                Shape = EmitterShape.Box(0.2f, aperture),
                StartLifetime = (0.5f, 1.1f),
                StartSpeed = (0.6f, 2.2f),
                StartSize = (0.12f, 0.3f),
                StartColor = color,
                VelocityLimit = new() { Dampen = 0.1f },
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.7f),
            }
        );

    /// <summary>A node's light: a near-white heart in a halo of the palette's glow.</summary>
    public static Artwork NodeHalo(Palette palette) =>
        new(
            1.2f,
            canvas =>
            {
                canvas.Haze(default, 0.55f, palette.Glow.WithAlpha(0.45f));
                canvas.Haze(default, 0.24f, palette.Glow.Toward(Color.White, 0.6f).WithAlpha(0.8f));
            }
        );

    /// <summary>What a node leaves as it pops: a flash and a ring of sparks flung out.</summary>
    public static ParticleSystem AddPop(SceneObject node, Color color)
    {
        var flash = node.AddParticles(
            "Pop",
            ParticleArt.Shining(ParticleArt.Glow, SortingOrder + 9),
            new ParticleSystem
            {
                Duration = 0.1f,
                Space = ParticleSpace.World,
                Bursts = [1],
                MaxParticles = 1,
                StartLifetime = 0.35f,
                StartSize = 1.3f,
                StartColor = color,
                ColorOverLife = new Gradient { AlphaKeys = [new(0, 0.7f), new(1, 0)] },
                SizeOverLife = Curve.EaseOut(0.5f, 1.4f),
            }
        );
        flash.SceneObject.AddParticles(
            "Sparks",
            ParticleArt.Shining(ParticleArt.Sparkle, SortingOrder + 9),
            new ParticleSystem
            {
                Duration = 0.1f,
                Space = ParticleSpace.World,
                Bursts = [10],
                MaxParticles = 10,
                Shape = EmitterShape.Ring(0.15f),
                StartLifetime = (0.35f, 0.7f),
                StartSpeed = (1.2f, 2.4f),
                StartSize = (0.1f, 0.24f),
                StartColor = color,
                VelocityLimit = new() { Dampen = 0.15f },
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.6f),
            }
        );
        return flash;
    }

    /// <summary>What gathers as a node comes back: motes drawn in to a glow that swells.</summary>
    public static ParticleSystem AddRevive(SceneObject node, Color color)
    {
        var gather = node.AddParticles(
            "Revive",
            ParticleArt.Shining(ParticleArt.Dot, SortingOrder + 9),
            new ParticleSystem
            {
                Duration = 0.1f,
                Space = ParticleSpace.Local,
                Bursts = [8],
                MaxParticles = 8,
                Shape = EmitterShape.Ring(0.7f),
                StartLifetime = 0.35f,
                StartSpeed = -1.8f,
                StartSize = (0.12f, 0.2f),
                StartColor = color,
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.2f),
            }
        );
        gather.SceneObject.AddParticles(
            "Swell",
            ParticleArt.Shining(ParticleArt.Glow, SortingOrder + 9),
            new ParticleSystem
            {
                Duration = 0.1f,
                Space = ParticleSpace.Local,
                Bursts = [1],
                MaxParticles = 1,
                StartDelay = 0.2f,
                StartLifetime = 0.4f,
                StartSize = 1,
                StartColor = color,
                ColorOverLife = new Gradient { AlphaKeys = [new(0, 0), new(0.3f, 0.6f), new(1, 0)] },
                SizeOverLife = Curve.EaseOut(0.3f, 1),
            }
        );
        return gather;
    }

    /// <summary>
    /// Motes that stream from one end of a closed door toward its middle, so that even a still door reads as a barrier
    /// of light. It runs along its own y, so an end of the door points it inward by its turn.
    /// </summary>
    public static ParticleSystem AddStream(SceneObject parent, string name, float reach) =>
        parent.AddParticles(
            name,
            ParticleArt.Shining(ParticleArt.Dot, SortingOrder + 1),
            new ParticleSystem
            {
                Loop = true,
                Space = ParticleSpace.Local,
                Prewarm = true,
                MaxParticles = 40,
                RateOverTime = 9,
                Shape = EmitterShape.Cone(8, heading: 90),
                StartLifetime = (0.9f * reach / 0.9f, reach / 0.9f),
                StartSpeed = (0.75f, 0.9f),
                StartSize = (0.08f, 0.16f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.15f, @out: 0.5f),
            }
        );

    private static Mesh Disc(float radius)
    {
        const int sides = 28;
        Vector3[] vertices = [Vector3.Zero, .. Figures.Circle(radius, sides).Select(point => point.WithZ(0))];
        var triangles = new int[sides * 3];
        for (var i = 0; i < sides; i++)
            (triangles[3 * i], triangles[3 * i + 1], triangles[3 * i + 2]) = (0, 1 + (i + 1) % sides, 1 + i);
        return new Mesh
        {
            Name = "Door bead",
            Vertices = vertices,
            Colors = [.. Enumerable.Repeat(Color.White, vertices.Length)],
            Uvs = [.. vertices.Select(vertex => new Vector2(0.5f, 0.5f) + vertex.XY / (2 * radius))],
            Triangles = triangles,
        };
    }
}
