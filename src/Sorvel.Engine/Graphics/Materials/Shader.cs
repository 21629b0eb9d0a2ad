namespace Sorvel.Engine;

/// <summary>A few lines of GLSL that colour a surface. A shader never changes, so games can share it.</summary>
/// <remarks>
/// <para>
/// The fragment code defines <c>vec4 shade()</c>, which returns a premultiplied colour. It can read <c>uv</c>,
/// <c>color</c> (the vertex colour, not premultiplied), <c>world</c>, <c>_MainTex</c>, <c>Time</c>,
/// <c>UnscaledTime</c>, <c>CameraPosition</c> and <c>TargetSize</c>, and call <c>art()</c> (the main texture times the
/// vertex colour), <c>premultiply(vec4)</c>, <c>screenUv()</c>, <c>luminance(vec3)</c>, <c>hash(vec2)</c>,
/// <c>valueNoise(vec2)</c>, <c>coverage(float)</c> (1 where a distance is negative, with a smooth edge) and
/// <c>lightAt(vec3)</c> (the sum of the point lights). <c>FINE_DETAIL</c> is defined in the fragment code when the
/// pipeline wants fine detail (<see cref="RenderPipeline.FineDetail"/>), so costly small marks can stand inside
/// <c>#ifdef FINE_DETAIL</c>; the vertex code never sees it.
/// </para>
/// <para>
/// The vertex code, if any, defines <c>vec3 displace(vec3 world, vec2 uv, vec4 color)</c> and has the times, the camera
/// and the noise too. Culling does not know of it, so it suits a sway and not a journey.
/// </para>
/// <para>
/// Uniforms of type float, vec2, vec3, vec4 and sampler2D are filled by name (see <see cref="PropertyBlock"/>) and may
/// have plain numbers as defaults: <c>uniform vec4 _Color = vec4(1.0);</c>. A texture that nobody sets is white.
/// </para>
/// </remarks>
public sealed class Shader : Asset
{
    private readonly ShaderProperty[] properties;

    /// <summary>By the number of each name, where among the properties it is declared, or -1.</summary>
    private readonly int[] places;

    public Shader(string name, string fragment, string? vertex = null)
    {
        (Name, Fragment, Vertex) = (name, fragment, vertex);
        properties = ShaderProperty.DeclaredIn($"{fragment}\n{vertex}");
        places = new int[properties.Length == 0 ? 0 : properties.Max(property => property.Id.Number) + 1];
        Array.Fill(places, -1);
        for (var i = 0; i < properties.Length; i++)
            places[properties[i].Id.Number] = i;
    }

    /// <summary>The texture times the vertex colour times "_Color".</summary>
    public static Shader Unlit { get; } =
        new(
            "Unlit",
            """
            uniform vec4 _Color = vec4(1.0);
            vec4 shade() { return art() * premultiply(_Color); }
            """
        )
        {
            IsClearWithClearTexture = true,
        };

    /// <summary>Like <see cref="Unlit"/>, but as bright as "_Ambient" and the point lights make it.</summary>
    public static Shader Lit { get; } =
        new(
            "Lit",
            """
            uniform vec4 _Color = vec4(1.0);
            uniform vec3 _Ambient = vec3(1.0);
            vec4 shade() { return art() * premultiply(_Color) * vec4(_Ambient + lightAt(world), 1.0); }
            """
        );

    /// <summary>
    /// Whether it draws nothing at all with a main texture that is wholly transparent, as a shader that shows its texture
    /// does. The renderer then leaves out a batch that would show an empty layer, which a software rasteriser pays for.
    /// </summary>
    public bool IsClearWithClearTexture { get; init; }

    public string Fragment { get; }
    public string? Vertex { get; }
    public ReadOnlySpan<ShaderProperty> Properties => properties;

    /// <summary>Where among <see cref="Properties"/> the shader declares a value, or -1 where it does not.</summary>
    internal int PlaceOf(PropertyId id) => (uint)id.Number < (uint)places.Length ? places[id.Number] : -1;

    internal Vector4 DefaultOf(PropertyId id)
    {
        foreach (var property in properties)
        {
            if (property.Id == id)
                return property.Default;
        }
        return default;
    }
}
