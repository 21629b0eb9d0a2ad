/*
 * AddTo hangs a quad on the given stand, with a material that colours two channels of one mask
 * texture separately, and gives its renderer to the blink component it returns. Shader and texture
 * are static and shared, while each call makes its own material, so signs can hold different
 * colours.
 */
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A Varuva's sign by itself, blinking its symbol and outline from their own colours to white and back, over and
/// over: "_BluChColorLayer0" colours the symbol and "_BluChColorLayer1" the outline.
/// </summary>
internal static class BlinkingSign
{
    private const float Size = 0.9f;

    /// <summary>
    /// The outline is weighted by 1 - g, so where both channels are full the symbol hides it.
    /// Colours are premultiplied before the two layers are added.
    /// </summary>
    private static readonly Shader TwoLayers = new(
        "Two-layer sign",
        """
        uniform vec4 _BluChColorLayer0 = vec4(1.0);
        uniform vec4 _BluChColorLayer1 = vec4(1.0);
        vec4 shade() {
            vec4 paint = texture(_MainTex, uv);
            vec4 symbol = premultiply(_BluChColorLayer0) * paint.g;
            vec4 outline = premultiply(_BluChColorLayer1) * paint.r * (1.0 - paint.g);
            return symbol + outline;
        }
        """
    );

    /// <summary>Green carries the symbol, red the ring about it.</summary>
    private static readonly Texture Paint = new Artwork(
        Size,
        canvas =>
        {
            // The stroke's outer edge is at 0.39, inside the picture's half-width of 0.45, so the
            // ring is not cut off.
            canvas.Stroke(Outline.Circle(Size * 0.4f), new Color(1, 0, 0, 1), 0.06f);
            canvas.Fill(Glyphs.ByNoteId[Notes.Conservation.id].Scaled(Size * 0.28f), new Color(0, 1, 0, 1));
        }
    )
    {
        Name = "Two-layer sign",
    }.ToTexture(96, 96);

    public static VFX_RorevMeshSymbolBlink AddTo(SceneObject stand, Vector2 at)
    {
        var sign = stand.AddChild("Blinking sign", at.WithZ(0));
        var material = new Material(TwoLayers) { MainTexture = Paint };
        // These are the colours at rest; the component below is given the colours at the other end
        // of the blink.
        material.Set("_BluChColorLayer0", Notes.Conservation.mainColor);
        material.Set("_BluChColorLayer1", Hues.Pearl.WithAlpha(0.8f));
        // The quad's vertices are scaled by Size to match the artwork's extent, and its texture
        // coordinates stay as they are.
        var renderer = sign.Add(
            new MeshRenderer
            {
                SharedMesh = new Mesh
                {
                    Name = "Blinking sign",
                    Vertices = [.. Mesh.Quad().Vertices.Select(vertex => vertex * Size)],
                    Uvs = Mesh.Quad().Uvs,
                    Triangles = Mesh.Quad().Triangles,
                },
                SharedMaterial = material,
                SortingOrder = VaruvaFigures.Order + 6,
            }
        );
        // The curve starts and ends at 0 with its peak halfway, so one blink joins the next
        // without a jump.
        return sign.Add(
            new VFX_RorevMeshSymbolBlink
            {
                symbolMesh = renderer,
                endSymbolColor = Color.White,
                endOutlineColor = Notes.Conservation.secondaryColor,
                blinkPeriod = 1.2f,
                blinkCruve = Curve.Smooth((0, 0), (0.5f, 1), (1, 0)),
            }
        );
    }
}
