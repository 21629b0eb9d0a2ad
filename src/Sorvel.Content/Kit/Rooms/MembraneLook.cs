namespace Sorvel.Content;

/// <summary>
/// What one ribbon along a membrane shows across its width, drawn by its shader so that the line, its band and the
/// threads in it cost a single narrow strip: a near-white core in a tight glow of the line's colour, a translucent band
/// of the room's colour just inside it that ends at a thin ring, two threads that wander through the band, and a soft
/// glow that falls inward from the ring.
/// </summary>
internal static class MembraneLook
{
    /// <summary>How far the ribbon reaches out from the line, and in from it, as the shader takes them.</summary>
    public const float Outside = 0.2f;

    public const float Inside = 0.5f;

    /// <summary>
    /// How far in from the line the translucent band reaches to its ring, in world units, as the shader draws it.
    /// </summary>
    public const float Band = 0.34f;

    private static readonly Shader Shader = new(
        "Membrane",
        """
        uniform vec4 _Band = vec4(1.0, 1.0, 1.0, 0.2);

        // A line of the given half width, as bright as a wider one would be in all where it is thinner than a pixel.
        float thin(float d, float halfWidth, float pixel) {
            float w = max(halfWidth, 0.5 * pixel);
            return clamp(0.5 - (abs(d) - w) / pixel, 0.0, 1.0) * halfWidth / w;
        }

        vec4 shade() {
            // Out from the line, in world units.
            float d = uv.y * 0.7 - 0.5;
            float pixel = max(fwidth(d), 1e-5);
            float turn = uv.x * 6.2831853;

            float core = thin(d, 0.018, pixel);
            float halo = (0.3 * exp(-abs(d) * 18.0) + 0.1 * exp(-abs(d) * 7.0)) * smoothstep(0.2, 0.1, d);
            float threads = 0.3 * thin(d + 0.1 - 0.07 * sin(9.0 * turn + 9.0), 0.007, pixel)
                + 0.18 * thin(d + 0.14 - 0.1 * sin(7.0 * turn + 7.0), 0.007, pixel);
            float ring = 0.45 * thin(d + 0.34, 0.01, pixel);
            float band = smoothstep(0.0, -0.03, d) * smoothstep(-0.36, -0.33, d) * mix(1.0, 0.6, -d / 0.34);
            float fall = step(d, -0.34) * 0.12 * exp((d + 0.34) * 12.0);

            vec3 lit = mix(color.rgb, vec3(1.0), 0.6) * core + color.rgb * (halo + threads + ring)
                + _Band.rgb * fall;
            float cover = band * _Band.a;
            return vec4(lit + _Band.rgb * cover, cover) * color.a;
        }
        """
    );

    private static readonly PerGame<Material> Shared = new(() => new Material(Shader, BlendMode.Alpha));

    /// <summary>For the ribbon round a membrane, which runs clockwise, so that its inner edge is on its right.</summary>
    public static Material Material => Shared.Value;
}
