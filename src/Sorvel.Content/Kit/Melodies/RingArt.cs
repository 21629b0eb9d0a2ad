namespace Sorvel.Content;

/// <summary>
/// The drawn parts of a note ring: the orbit and each icon's timer are thin bands of light whose vertex alpha is not a
/// transparency but the lit share of a full turn, counted counter-clockwise from the +x axis.
/// </summary>
internal static class RingArt
{
    public const int SortingOrder = LockArt.SortingOrder;

    private const int Segments = 120;

    private static readonly Shader LitArc = new(
        "Lit arc",
        """
        uniform vec4 _Lit = vec4(1.0);
        uniform vec4 _Unlit = vec4(0.0);
        vec4 shade() {
            float cores = abs(uv.y - 0.5) * 16.0;
            float core = coverage(cores - 1.0);
            float halo = 0.42 * exp(-0.42 * cores) * smoothstep(8.0, 6.0, cores);
            float lit = clamp((color.a - uv.x) * 240.0, 0.0, 1.0);
            vec4 tint = mix(_Unlit, _Lit, lit);
            return vec4(mix(tint.rgb, vec3(1.0), 0.4) * core + tint.rgb * halo, 0.0) * tint.a;
        }
        """
    );

    /// <summary>The part still to be played is lit warm; the part behind is a cold hairline.</summary>
    private static readonly PerGame<Material> OrbitShared = new(() => ArcMaterial(Hues.Fuse, Hues.ColdStar, 0.14f));

    private static readonly PerGame<Material> TimerShared = new(() => ArcMaterial(Hues.Fuse, Hues.Fuse, 0));

    public static Material Orbit => OrbitShared.Value;

    /// <summary>The time that is left, in the fuse's colour, with nothing where it has burnt.</summary>
    public static Material Timer => TimerShared.Value;

    /// <summary>A band about the origin, its u running once round from the +x axis.</summary>
    public static Mesh Band(float radius, float width)
    {
        var vertices = new Vector3[2 * (Segments + 1)];
        var uvs = new Vector2[vertices.Length];
        var triangles = new int[6 * Segments];
        for (var i = 0; i <= Segments; i++)
        {
            var share = (float)i / Segments;
            var direction = Vectors.Direction(360 * share);
            vertices[2 * i] = (direction * (radius - width / 2)).WithZ(0);
            vertices[2 * i + 1] = (direction * (radius + width / 2)).WithZ(0);
            (uvs[2 * i], uvs[2 * i + 1]) = (new Vector2(share, 0), new Vector2(share, 1));
            if (i == Segments)
                break;
            int[] quad = [2 * i, 2 * i + 1, 2 * i + 3, 2 * i, 2 * i + 3, 2 * i + 2];
            quad.CopyTo(triangles, 6 * i);
        }
        return new Mesh
        {
            Vertices = vertices,
            Uvs = uvs,
            Triangles = triangles,
        };
    }

    /// <summary>The spark at the burning end of a fuse: it sheds embers that stay where they fell.</summary>
    public static ParticleSystem AddSpark(SceneObject parent, float size) =>
        parent.AddParticles(
            "Spark",
            ParticleArt.Shining(ParticleArt.Sparkle, SortingOrder + 9),
            new ParticleSystem
            {
                Loop = true,
                Space = ParticleSpace.World,
                MaxParticles = 40,
                RateOverTime = 30,
                StartLifetime = (0.25f, 0.6f),
                StartSpeed = (0.05f, 0.35f),
                StartSize = (0.4f * size, size),
                StartColor = Hues.Fuse.Toward(Hues.WarmStar, 0.5f),
                Shape = EmitterShape.Disc(0.03f),
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.7f),
                SizeOverLife = Curve.Linear(1, 0.2f),
            }
        );

    /// <summary>What a played note leaves as it goes: a ring of warm sparks and a flash.</summary>
    public static ParticleSystem AddPlayedBurst(SceneObject parent)
    {
        var flash = parent.AddParticles(
            "Played note",
            ParticleArt.Shining(ParticleArt.Glow, SortingOrder + 10),
            new ParticleSystem
            {
                Duration = 0.1f,
                Space = ParticleSpace.World,
                Bursts = [1],
                MaxParticles = 2,
                StartLifetime = 0.45f,
                StartSize = 1.8f,
                StartColor = Hues.WarmStar,
                ColorOverLife = new Gradient { AlphaKeys = [new(0, 0.55f), new(0.2f, 0.35f), new(1, 0)] },
                SizeOverLife = Curve.Linear(0.6f, 1.3f),
            }
        );
        flash.SceneObject.AddParticles(
            "Sparks",
            ParticleArt.Shining(ParticleArt.Sparkle, SortingOrder + 10),
            new ParticleSystem
            {
                Duration = 0.1f,
                Space = ParticleSpace.World,
                Bursts = [14],
                MaxParticles = 14,
                Shape = EmitterShape.Ring(0.3f),
                StartLifetime = (0.4f, 0.8f),
                StartSpeed = (1.2f, 2.6f),
                StartSize = (0.12f, 0.3f),
                StartColor = Hues.WarmStar,
                VelocityLimit = new() { Dampen = 0.12f },
                ColorOverLife = ColorOverLife.Fade(@in: 0, @out: 0.6f),
            }
        );
        return flash;
    }

    private static Material ArcMaterial(Color lit, Color unlit, float unlitStrength)
    {
        var material = new Material(LitArc, BlendMode.Additive);
        material.Set("_Lit", lit);
        material.Set("_Unlit", unlit.WithAlpha(unlitStrength));
        return material;
    }
}
