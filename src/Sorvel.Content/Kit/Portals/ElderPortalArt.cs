namespace Sorvel.Content;

/// <summary>
/// The look of an Elder's portal: a ring of light in the level's colours whose arms wind in to a bright heart and turn
/// for ever, which swells from a point as the portal opens; motes that are drawn into it; and the bloom where Verir
/// comes out.
/// </summary>
internal static class ElderPortalArt
{
    public const int SortingOrder = LockArt.SortingOrder;

    /// <summary>The quad that the ring is drawn on, a little wider than the ring so that its halo fits.</summary>
    public const float FaceSize = 2 * (ElderPortals.Radius + 0.9f);

    /// <summary>
    /// Polar: "_HD" turns the arms round the ring and "_VD" draws them in along the radius, both one turn to a unit, so
    /// that neither shows a seam where it wraps. "_S" opens it, eased, from a point to the full ring.
    /// </summary>
    private static readonly Shader Face = new(
        "Elder portal",
        """
        uniform float _S = 0.0;
        uniform float _VD = 0.0;
        uniform float _HD = 0.0;
        uniform vec4 _Deep = vec4(0.1, 0.06, 0.2, 1.0);
        uniform vec4 _Mid = vec4(0.36, 0.18, 0.3, 1.0);
        uniform vec4 _Light = vec4(0.75, 0.44, 0.35, 1.0);
        uniform vec4 _Glow = vec4(1.0, 0.83, 0.6, 1.0);
        vec4 shade() {
            vec2 p = (uv - 0.5) * 2.0;
            float r = length(p);
            float open = _S * _S * (3.0 - 2.0 * _S);
            float ring = 0.7 * (0.25 + 0.75 * open);
            float u = atan(p.y, p.x) / 6.2831853;
            float arms = 0.5 + 0.5 * sin(6.2831853 * (3.0 * (u + _HD) + 2.0 * (r / max(ring, 0.05) + _VD)));
            float fine = 0.5 + 0.5 * sin(6.2831853 * (7.0 * (u - _HD) + 3.0 * (r + _VD)) + 1.7);
            float inside = 1.0 - smoothstep(ring * 0.92, ring * 1.02, r);
            float band = exp(-pow((r - ring) / (0.05 + 0.05 * open), 2.0));
            float heart = exp(-pow(r / (0.38 * ring + 0.01), 2.0));
            float halo = exp(-pow(max(r - ring, 0.0) / 0.22, 2.0)) * (1.0 - inside);
            float depth = r / max(ring, 0.05);
            vec3 swirl = mix(_Deep.rgb, _Mid.rgb, 0.3 + 0.5 * arms);
            swirl = mix(swirl, _Light.rgb, 0.75 * arms * (0.35 + 0.65 * fine) * (0.3 + 0.7 * depth));
            swirl += _Glow.rgb * 0.45 * pow(arms, 6.0) * depth;
            swirl = mix(swirl, mix(_Glow.rgb, vec3(1.0), 0.5), heart);
            vec3 rim = mix(_Light.rgb, mix(_Glow.rgb, vec3(1.0), 0.4), 0.5 + 0.5 * fine);
            vec3 rgb = mix(swirl, rim, clamp(band * 1.2, 0.0, 1.0));
            rgb = mix(rgb, _Glow.rgb, halo * (1.0 - band));
            float a = max(inside * (0.86 + 0.14 * heart), max(band, 0.5 * halo));
            a *= open * smoothstep(1.0, 0.94, r) * color.a;
            return vec4(rgb * a, a);
        }
        """
    );

    /// <summary>Its own material, since each portal opens and turns by itself.</summary>
    public static Material FaceMaterial(Palette palette)
    {
        var material = new Material(Face);
        material.Set("_Deep", palette.Deep);
        material.Set("_Mid", palette.Mid);
        material.Set("_Light", palette.Light);
        material.Set("_Glow", palette.Glow);
        return material;
    }

    public static MeshRenderer AddFace(SceneObject mouth, Material material)
    {
        var face = mouth.AddChild("Face");
        face.Transform.LocalScale = new Vector3(FaceSize, FaceSize, 1);
        return face.Add(
            new MeshRenderer
            {
                SharedMesh = Mesh.Quad(),
                SharedMaterial = material,
                SortingOrder = SortingOrder,
            }
        );
    }

    /// <summary>Specks of the room's glow that drift in from around the ring and fade as they reach it.</summary>
    public static ParticleSystem AddMotes(SceneObject mouth, Palette palette) =>
        mouth.AddParticles(
            "Motes",
            ParticleArt.Shining(ParticleArt.Dot, SortingOrder + 1),
            new()
            {
                Loop = true,
                PlayOnActivation = true,
                RateOverTime = 20,
                Shape = EmitterShape.Ring(ElderPortals.Radius + 1.9f),
                StartLifetime = (1.2f, 1.6f),
                StartSpeed = (-1.4f, -1.1f),
                StartSize = (0.14f, 0.3f),
                StartColor = (palette.Glow, Color.White.WithAlpha(0.8f)),
                SizeOverLife = Curve.Linear(1, 0.3f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.3f, @out: 0.3f),
            }
        );

    /// <summary>A soft glow that lies under the ring, so that it lights the water around it.</summary>
    public static SpriteRenderer AddGlow(SceneObject mouth, Palette palette)
    {
        var glow = mouth.AddChild("Glow");
        glow.Transform.LocalScale = new Vector3(ElderPortals.Radius + 2);
        return glow.Add(
            new SpriteRenderer
            {
                Sprite = ParticleArt.Glow,
                Color = palette.Glow.WithAlpha(0.22f),
                SharedMaterial = Blends.Additive,
                SortingOrder = SortingOrder - 1,
            }
        );
    }

    /// <summary>Where Verir comes out: a ring of light that rushes out, stars thrown wide, and a glow that lingers.</summary>
    public static ParticleSystem AddArrival(SceneObject landing, Palette palette)
    {
        var ring = landing.AddParticles(
            "Arrival",
            ParticleArt.Shining(ParticleArt.Wave, SortingOrder + 3),
            new()
            {
                Bursts = [1, new(1, Time: 0.2f)],
                StartLifetime = 1.1f,
                StartSize = 5,
                StartColor = palette.Glow,
                SizeOverLife = Curve.EaseOut(0.2f, 1),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.9f),
            }
        );
        ring.SceneObject.AddParticles(
            "Stars",
            ParticleArt.Shining(ParticleArt.Star, SortingOrder + 3),
            new()
            {
                Bursts = [16],
                Shape = EmitterShape.Ring(0.4f),
                StartLifetime = (0.8f, 1.3f),
                StartSpeed = (1.5f, 3.5f),
                StartSize = (0.2f, 0.4f),
                StartRotation = (0, 360),
                StartColor = (palette.Glow, Color.White),
                VelocityLimit = new() { Dampen = 0.08f },
                SizeOverLife = Curve.EaseOut(1, 0),
            }
        );
        ring.SceneObject.AddParticles(
            "Afterglow",
            ParticleArt.Shining(ParticleArt.Glow, SortingOrder - 1),
            new()
            {
                Bursts = [1],
                StartLifetime = 2.4f,
                StartSize = 4,
                StartColor = palette.Glow.WithAlpha(0.35f),
                ColorOverLife = ColorOverLife.Fade(@in: 0.15f, @out: 0.7f),
            }
        );
        return ring;
    }
}
