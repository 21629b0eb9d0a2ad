namespace Sorvel.Content;

/// <summary>
/// The drawn parts of a door's light: a black hole in the aperture, lines of pale light that warm toward the note that
/// they reach, and the bead of gold that a played note leaves behind.
/// </summary>
internal static class DoorLightArt
{
    /// <summary>The hole lies behind the door's own line; the lines over it and under the icons.</summary>
    public const int HoleOrder = LockArt.SortingOrder - 1;

    public const int LineOrder = LockArt.SortingOrder + 2;
    public const int MarkerOrder = LockArt.SortingOrder + 3;
    public const int SparkOrder = LockArt.SortingOrder + 10;

    /// <summary>Near the axis the light is the door's own cold one; it warms to the gold of a waiting note.</summary>
    public static readonly Color AxisLight = Hues.ColdStar;

    public static readonly Color NoteLight = Hues.WarmStar.Toward(Hues.Creation, 0.35f);
    public static readonly Color Gold = Hues.Creation.Toward(Hues.WarmStar, 0.3f);

    /// <summary>
    /// A tall lens of night with a cold rim. As <c>_YellowAmount</c> rises it fills with gold from the middle out, and
    /// <c>_Transparency</c> then takes it out of sight.
    /// </summary>
    private static readonly Shader HoleShader = new(
        "Door black hole",
        """
        uniform float _YellowAmount = 0.0;
        uniform float _Transparency = 1.0;
        vec4 shade() {
            vec2 p = (uv - 0.5) * 2.0;
            p.x /= 0.34;
            float r = length(p);
            float body = 1.0 - smoothstep(0.78, 0.98, r);
            float rim = exp(-pow((r - 0.84) / 0.06, 2.0));
            float swirl = 0.5 + 0.5 * sin(10.0 * r - 1.6 * Time + 3.0 * atan(p.y, p.x));
            vec3 deep = mix(vec3(0.016, 0.016, 0.06), vec3(0.2, 0.125, 0.42), 0.35 * swirl * r);
            vec3 gold = vec3(1.0, 0.77, 0.32);
            vec3 core = mix(deep, mix(gold, vec3(1.0, 0.96, 0.85), 1.0 - r), _YellowAmount * (1.0 - 0.5 * r));
            vec3 edge = mix(vec3(0.45, 0.5, 0.8), gold, _YellowAmount);
            float lit = clamp(rim * mix(0.55, 1.3, _YellowAmount), 0.0, 1.0);
            float a = max(body * mix(0.82, 0.95, _YellowAmount), lit * 0.9) * _Transparency * color.a;
            return vec4(mix(core, edge, lit) * a, a);
        }
        """
    );

    public static MeshRenderer AddHole(SceneObject owner) =>
        owner.Add(
            new MeshRenderer
            {
                SharedMesh = Mesh.Quad(),
                SharedMaterial = new Material(HoleShader, BlendMode.Alpha),
                SortingOrder = HoleOrder,
            }
        );

    /// <summary>A bead of gold in a ring, solid as a played note is.</summary>
    public static Artwork Marker { get; } =
        new(
            1,
            canvas =>
            {
                canvas.Haze(default, 0.5f, Gold.WithAlpha(0.55f));
                canvas.Stroke(Outline.Circle(0.3f), Color.White.WithAlpha(0.85f), 0.035f);
                canvas.Dot(default, 0.17f, Color.White);
            }
        )
        {
            Detail = 2,
        };
}
