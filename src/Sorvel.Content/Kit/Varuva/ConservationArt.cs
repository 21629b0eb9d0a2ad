namespace Sorvel.Content;

/// <summary>The conservation guard's sign and its button, in the Varuva's light and soft lines.</summary>
internal static class ConservationArt
{
    private const float SignSize = 1.1f;

    /// <summary>
    /// The sign in white over a soft halo. "_Opacity" breathes it, "_FadeVal" brings up its burning halo, "_Blink"
    /// washes it toward "_BaseColorBlink".
    /// </summary>
    private static readonly Shader SignShader = new(
        "Conservation sign",
        """
        uniform float _FadeVal = 0.0;
        uniform float _Opacity = 1.0;
        uniform float _Blink = 0.0;
        uniform vec4 _BaseColorBlink = vec4(1.0);
        uniform vec4 _SignColor = vec4(0.25, 0.9, 0.82, 1.0);
        vec4 shade() {
            vec4 paint = texture(_MainTex, uv);
            float halo = paint.r * _FadeVal;
            float sign = paint.g * _Opacity;
            vec3 hue = mix(_SignColor.rgb, _BaseColorBlink.rgb, clamp(_Blink, 0.0, 1.0));
            vec3 lit = mix(hue, vec3(1.0), 0.45 * _FadeVal);
            float alpha = clamp(sign + halo * 0.7, 0.0, 1.0);
            return vec4(lit * alpha, alpha);
        }
        """
    );

    private static readonly Texture SignTexture = new Artwork(
        SignSize,
        canvas =>
        {
            // Red carries the halo that burns once the guard is answered, green the sign itself.
            canvas.Glow(default, SignSize * 0.5f, new Color(1, 0, 0, 0.8f));
            canvas.Fill(Glyphs.ByNoteId[Notes.Conservation.id].Scaled(SignSize * 0.3f), Color.White);
        }
    )
    {
        Name = "Conservation sign",
    }.ToTexture(128, 128);

    public static Mesh SignSquare { get; } =
        new()
        {
            Name = "Conservation sign",
            Vertices = [.. Mesh.Quad().Vertices.Select(vertex => vertex * SignSize)],
            Uvs = Mesh.Quad().Uvs,
            Triangles = Mesh.Quad().Triangles,
        };

    /// <summary>Each guard's own: its effect tints it.</summary>
    public static Material SignMaterial() => new(SignShader) { MainTexture = SignTexture };

    /// <summary>A flash of the glow colour at the start of the burning, settling halfway.</summary>
    public static Curve Blink { get; } = Curve.Smooth((0, 0), (0.3f, 1), (1, 0.5f));

    private static readonly Artwork Button = new(
        2 * ConservationVaruva.ButtonRadius + 0.4f,
        canvas =>
        {
            canvas.Glow(default, ConservationVaruva.ButtonRadius + 0.1f, Hues.Conservation.WithAlpha(0.45f));
            canvas.Stroke(Outline.Circle(ConservationVaruva.ButtonRadius - 0.05f), Hues.Conservation, 0.07f);
            canvas.Stroke(
                Outline.Circle(ConservationVaruva.ButtonRadius - 0.28f),
                Hues.Conservation.WithAlpha(0.5f),
                0.035f
            );
            canvas.Fill(Glyphs.ByNoteId[Notes.Conservation.id].Scaled(0.32f), Color.White.WithAlpha(0.9f));
        }
    )
    {
        Name = "Conservation button",
        Detail = 2,
    };

    public static void AddButton(SceneObject button) =>
        button.Add(new SpriteRenderer { Sprite = Button, SortingOrder = Rooms.PlateOrder + 2 });
}
