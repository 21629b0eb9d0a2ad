using System.Globalization;

namespace Sorvel.Content;

/// <summary>How a wave is painted onto its two meshes.</summary>
public static class WaveShaders
{
    private static readonly string Geometry = string.Create(
        CultureInfo.InvariantCulture,
        $$"""
        uniform float _TransformX, _TransformY;
        const float Reach = {{GlobalSorvelValues.Constants.NOTE_RADIUS:0.0##}};

        """
    );

    /// <summary>
    /// Clear at the centre and dense at the front, whose radius is the vertices' green. "_Color" is the front's and
    /// "_Wake" what it fades to behind; the glints show the texture, so that notes differ by more than colour.
    /// The disc's layers are drawn in shaders of their own, so that each pixel pays only for its own layer's code.
    /// </summary>
    public static Shader Filler { get; } = FillerPart("Wave filler", "FAN");

    /// <summary>The dark behind what the wave has broken on.</summary>
    public static Shader FillerShadows { get; } = FillerPart("Wave filler shadows", "SHADOWS");

    /// <summary>The faint light along the inside of the rim.</summary>
    public static Shader FillerGlow { get; } = FillerPart("Wave filler glow", "GLOW");

    /// <summary>The hairline along the rim and the stars where a shadow cuts it.</summary>
    public static Shader FillerOutline { get; } = FillerPart("Wave filler outline", "OUTLINE");

    private const string FillerFragment = """
        uniform vec4 _Color, _Wake;
        // A choked note's wave keeps its own dull colour at the front and gives off less light all over.
        uniform float _Pale = 0.5;
        uniform float _Bright = 1.0;

        float line(float away, float halfWidth, float pixel) {
            return clamp((max(halfWidth, 0.5 * pixel) - abs(away)) / pixel + 0.5, 0.0, 1.0);
        }

        float halo(float away, float width) {
            float near = max(1.0 - abs(away) / width, 0.0);
            return near * near;
        }

        float glints(vec2 p, float front, float pixel) {
            const float Count = 18.0, Turn = 6.28319;
            float slot = floor(atan(p.y, p.x) / Turn * Count);
            float chance = hash(vec2(slot, _TransformX)), depth = hash(vec2(_TransformY, slot + 40.0));
            float angle = (slot + 0.3 + 0.4 * chance) / Count * Turn;
            float size = mix(0.1, 0.18, chance) * (0.85 + 0.15 * sin(3.0 * front + slot)) * min(front / 3.0, 1.0);
            vec2 offset = p - vec2(cos(angle), sin(angle)) * front * (0.94 - 0.07 * depth);
            float side = 5.0 * size;
            vec2 texel = clamp(offset / side + 0.5, 0.0, 1.0);
            return textureGrad(_MainTex, texel, vec2(0.7 * pixel / side, 0), vec2(0, 0.7 * pixel / side)).a;
        }

        // Its grid grows more slowly than the front, so the motes trail as if they had been stirred up.
        float dust(vec2 p, float front, float share, float pixel) {
            float cell = 0.055 * front + 0.08;
            vec2 place = floor(p / cell);
            float chance = hash(place + _TransformX);
            vec2 mote = (place + 0.2 + 0.6 * fract(chance * vec2(37.0, 91.0))) * cell;
            return line(distance(p, mote), 0.03 * fract(chance * 13.0), pixel) * smoothstep(0.0, 0.3, 0.75 * pow(share, 5.0) - chance);
        }

        vec4 pale() { return vec4(mix(_Color.rgb, vec3(1.0), _Pale), 1.0); }

        // The film of light behind the front, with its echoes and specks.
        vec4 film(vec2 p, float front, float pixel) {
            float radius = length(p), share = radius / front;
            float density = 0.38 * share * share + 0.2 * halo(front - radius, min(0.09 * front + 0.1, front));
            vec4 light = vec4(mix(_Wake.rgb, _Color.rgb, pow(share, 9.0)), 0.9) * density;
            if (share < 0.6) return light;

            float marks = 0.24 * line(radius - 0.96 * front, 0.0, pixel)
                + 0.12 * line(radius - 0.89 * front, 0.0, pixel)
                + 0.06 * line(radius - 0.78 * front, 0.0, pixel);
            // The motes cost more than all the rest of the wave, at every pixel of its film. The glints stay on every
            // device: they carry the note's glyph.
        #ifdef FINE_DETAIL
            marks += 0.8 * dust(p, front, share, pixel);
        #endif
            if (share > 0.78) marks += glints(p, front, pixel);
            return mix(light, pale(), min(marks, 1.0));
        }

        // Where the front is cut off. The axes run along and across the cut.
        float star(vec2 offset, float size, float pixel) {
            vec2 root = sqrt(abs(offset) / size);
            return clamp((1.0 - root.x - root.y) * 0.5 * size / pixel, 0.0, 1.0);
        }

        vec4 shade() {
            vec2 p = world.xy - vec2(_TransformX, _TransformY);
            float front = max(color.g * Reach, 0.001), behind = front - length(p);
            float pixel = length(dFdx(world.xy));
            float share = min(length(p) / front, 1.0), passed = clamp(behind / pixel + 0.5, 0.0, 1.0);

            // The front outlasts the rest, since it can be heard for as long as it moves.
            float body = 1.0 - smoothstep(0.84, 1.0, color.g), edge = 1.0 - smoothstep(0.95, 1.0, color.g);

        #if PART == OUTLINE
            float toRim = (1.0 - uv.x) * pixel / max(length(vec2(dFdx(uv.x), dFdy(uv.x))), 1e-6);
            float hairline = line(toRim, 0.018, pixel) * (0.3 + 0.4 * share * share) * passed;

            // It shrinks away before the front gets to where the edge bends, and neighbouring wings disagree.
            float size = min(0.08 * front, 0.36) * (1.0 - 0.99 * smoothstep(0.8, 0.93, color.g));
            return _Bright * pale() * max(hairline, star(vec2(toRim, behind), size, pixel)) * body;
        #elif PART == GLOW
            return _Bright * vec4(_Color.rgb, 0.3) * 0.2 * halo(uv.y, 1.0) * share * passed * body;
        #elif PART == SHADOWS
            return vec4(0.03, 0.02, 0.1, 1.0) * 0.34 * smoothstep(0.0, 0.8, behind) * body;
        #else
            vec4 light = behind > 0.0 ? film(p, front, pixel) * body : vec4(0.0);
            float glow = 0.75 * halo(behind, 0.2) + 0.14 * halo(behind, 0.55);
            light += vec4(_Color.rgb, 0.8) * (1.0 - 0.6 * light.a) * glow * edge;
            return _Bright * mix(light, pale() + vec4(0.1, 0.1, 0.1, 0.0) * _Pale * 2.0, line(behind, 0.028, pixel) * edge);
        #endif
        }
        """;

    // Only what the front has reached is rasterised, with a margin for its glow.
    private const string FillerVertex = """
        vec3 displace(vec3 world, vec2 uv, vec4 color) {
            vec2 center = vec2(_TransformX, _TransformY), outward = world.xy - center;
            float shown = color.g * Reach + 0.6;
            return vec3(center + outward * min(shown / max(length(outward), 1e-4), 1.0), world.z);
        }
        """;

    private static Shader FillerPart(string name, string part) =>
        new(
            name,
            $"#define FAN 0\n#define SHADOWS 1\n#define GLOW 2\n#define OUTLINE 3\n#define PART {part}\n{Geometry}{FillerFragment}",
            Geometry + FillerVertex
        );

    /// <summary>A hairline of the vertices' colour, added as light: the stroke fades and is painted out by going black.</summary>
    public static Shader Stroke { get; } =
        new(
            "Wave stroke",
            """
            vec4 shade() { return vec4(color.rgb, 0.0) * max(1.0 - abs(uv.y) / fwidth(uv.y), 0.0); }
            """
        );
}
