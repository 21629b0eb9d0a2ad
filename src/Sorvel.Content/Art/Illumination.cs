using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// The toon look of each level's props: three hard bands from the palette that darken toward violet, a thin rim of the
/// level's glow on the side of the light and a violet one away from it, and a fade into the deep colour far back.
/// Art painted red on such a prop takes the glow's bands, and art painted green the darker ones.
/// </summary>
public static class Illumination
{
    /// <summary>Where the light comes from: above, a little to the left and in front.</summary>
    private static readonly Vector4 Light = new(-0.45f, 0.75f, -0.5f, 0);

    /// <summary>In the order of <see cref="Palette.Levels"/>.</summary>
    public static IReadOnlyList<PropIlluminationData> Levels { get; } =
    [.. Palette.Levels.Select((palette, level) => Of(palette, (byte)level))];

    /// <summary>A prop's material for a level's look, which <see cref="PropIllumination"/> then writes.</summary>
    public static Material Material() => new(ToonShader.Shader);

    private static PropIlluminationData Of(Palette palette, byte level)
    {
        var shade = palette.Mid.Toward(Hues.Shade, 0.55f);
        return new PropIlluminationData
        {
            Name = $"Props of level {level + 1}",
            m_ID = new PropIlluminationID(level, 0, 0, 0),
            m_MaxLayers = 3,
            m_LightInformation = Light,
            m_BaseLayerColors = [shade, palette.Mid.Toward(palette.Light, 0.45f), palette.Light],
            m_RedChLayerColors = [palette.Light.Toward(shade, 0.3f), palette.Light, palette.Glow],
            m_GrnChLayerColors = [palette.Deep.Toward(Hues.Shade, 0.4f), shade, palette.Mid],
            m_LayerSpread = [0.55f, 0.22f],
            m_LayerThreshold = [0, 0],
            m_RimLightColor = palette.Glow.WithAlpha(0.9f),
            m_RimLightSpotSpread = 0.45f,
            m_RimLightWidth = 0.035f,
            m_RimShadowColor = Hues.Shade.Toward(palette.Deep, 0.4f).WithAlpha(0.7f),
            m_RimShadowSpotSpread = 0.4f,
            m_RimShadowWidth = 0.05f,
            m_DepthColor = palette.Deep.WithAlpha(0.75f),
            m_DepthStart = 0,
            m_DepthEnd = 25,
            m_GradientNodeA = new Vector4(0, 0, 0, 0),
            m_GradientNodeB = new Vector4(0, 1, 0, 0),
            m_GradientCosine = 0,
            m_GradientSine = 1,
            m_GradientColor = new Color(0.44f, 0.44f, 0.47f, 1),
        };
    }
}
