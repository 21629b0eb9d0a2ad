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

    /// <summary>What every level's stone leans toward, so that boulders read as rock and not as plants.</summary>
    private static readonly Color StoneGrey = Color.Hex(0x7A7A98);

    /// <summary>In the order of <see cref="Palette.Levels"/>.</summary>
    public static IReadOnlyList<PropIlluminationData> Levels { get; } =
    [.. Palette.Levels.Select((palette, level) => Of(palette, (byte)level))];

    /// <summary>Each level's look, filed as the first object of its first bubble and layer.</summary>
    public static PropIlluminationDataLibrary.IllumDLibrary Library() =>
        new()
        {
            m_IllumDLevel =
            [
                .. Levels.Select(look => new PropIlluminationDataLibrary.IllumDLevel
                {
                    m_IllumDBubble = [new() { m_IllumDLayer = [new() { m_IllumDObject = [look] }] }],
                }),
            ],
        };

    /// <summary>
    /// The look of a boulder painted as a mask: bands of the level's middle colour, lifted toward its light and greyed
    /// toward stone so that a boulder recedes behind what matters to play, warmed by
    /// its glow where the mask is red and sunk toward its deep where it is green, with a thin rim of the glow toward
    /// the light and a faint one of the light colour away from it.
    /// </summary>
    public static PropIlluminationData Stone(Palette palette, Texture mask, byte level = 0)
    {
        var (deep, mid, light, glow) = palette;
        var stone = mid.Toward(light, 0.4f).Toward(glow, 0.08f).Toward(StoneGrey, 0.3f);
        var dark = stone.Toward(deep, 0.62f).Toward(Hues.Shade, 0.15f);
        var middle = stone.Toward(deep, 0.36f);
        return new PropIlluminationData
        {
            Name = $"Stone of {mask.Name}",
            m_ID = new PropIlluminationID(level, 0, 0, 0),
            m_MaxLayers = 3,
            m_LightInformation = Light,
            m_UseTexture = true,
            m_BaseTexture = mask,
            m_BaseLayerColors = [dark, middle, stone.Toward(deep, 0.06f)],
            m_RedChLayerColors = [dark.Toward(glow, 0.08f), middle.Toward(glow, 0.15f), stone.Toward(glow, 0.45f)],
            m_GrnChLayerColors = [dark.Toward(deep, 0.55f), dark.Toward(deep, 0.3f), middle.Toward(deep, 0.45f)],
            m_LayerSpread = [0.4f, 0.15f],
            m_LayerThreshold = [0, 0],
            m_RimLightColor = glow.Toward(Color.White, 0.2f),
            m_RimLightSpotSpread = 0.5f,
            m_RimLightWidth = 0.035f,
            m_RimShadowColor = light.Toward(Hues.Shade, 0.2f).WithAlpha(0.7f),
            m_RimShadowSpotSpread = 0.35f,
            m_RimShadowWidth = 0.02f,
            m_GradientColor = new Color(0.5f, 0.5f, 0.5f, 1),
        };
    }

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
