/*
 * Holds one prop's look and writes it as shader values into a material or a property block. Both
 * public methods wrap their destination in a Target and pass it to Write, so the two receive the
 * same values. Write sends the body's bands through WriteLayers, then the tint, gradient, depth,
 * light and rims. Spreads are stored as coverage and turned into the cut-offs that the toon shader
 * compares with. Values that belong to a switched-off option are not written, so the destination
 * keeps what it had.
 */
using static Sorvel.Core.SorvelGlobalShader;

namespace Sorvel.Presentation;

/// <summary>
/// The look of a toon-shaded prop: a body of colour bands for the base and for each mask channel, rims on the sides
/// toward and away from the light, a gradient across the screen, a colour for depth, and a tint over everything.
/// </summary>
public sealed class PropIlluminationData : Asset
{
    public const int LayerCount = 6;
    /// <summary>
    /// One fewer than the colours: the first colour fills the whole body, and spread i decides
    /// where colour i + 1 covers it.
    /// </summary>
    public const int SpreadCount = 5;

    public PropIlluminationID m_ID = new();

    // For the author's eyes.
    public byte m_Layer;
    public byte m_Stencil;
    public byte m_Light;
    public byte m_MaxLayers;

    public bool m_MultiLight;

    /// <summary>Where the light comes from: a direction, or a place for a point light.</summary>
    public Vector4 m_LightInformation;

    /// <summary>True for a point light.</summary>
    public bool m_LightType;
    public bool m_StaticLight;
    public bool m_UseTexture;
    public bool m_UseAnimatedTexture;

    public Color[]? m_BaseLayerColors;
    public Color[]? m_RedChLayerColors;
    public Color[]? m_GrnChLayerColors;
    public Color[]? m_BluChLayerColors;
    public Color[]? m_LightBaseLayerColors;
    public Color[]? m_LightRedChLayerColors;
    public Color[]? m_LightGrnChLayerColors;
    public Color[]? m_LightBluChLayerColors;

    public Color m_RimLightColor = new(1, 1, 1, 1);
    public Color m_RimShadowColor = new(0, 0, 0, 1);
    public Color m_LightRimLightColor = new(1, 1, 1, 1);
    public Color m_LightRimShadowColor = new(0, 0, 0, 1);
    public Color m_GradientColor = new(0.5f, 0.5f, 0.5f, 1);
    /// <summary>
    /// The shader multiplies by twice this colour, so 0.5 in each channel changes nothing; the
    /// gradient colour works the same way.
    /// </summary>
    public Color m_GlobalTint = new(0.5f, 0.5f, 0.5f, 1);
    public Color m_DepthColor = new(0, 0, 0, 1);
    public float m_DepthStart;
    public float m_DepthEnd;

    /// <summary>How much of the body each band above the first covers, from 0 to 1.</summary>
    public float[]? m_LayerSpread;
    public float m_RimLightSpotSpread;
    public float m_RimLightWidth;
    public float m_RimShadowSpotSpread;
    public float m_RimShadowWidth;
    public float m_RimLightSpotSpreadThreshold;
    public float m_RimLightWidthThreshold;
    public float m_RimShadowSpotSpreadThreshold;
    public float m_RimShadowWidthThreshold;

    /// <summary>How soft each band's edge is; 0 is a hard edge.</summary>
    public float[]? m_LayerThreshold;
    public Texture? m_BaseTexture;
    public Vector2 m_UVSpeed;
    public float m_GradientSine;
    public float m_GradientCosine;
    public Vector4 m_GradientNodeA;
    public Vector4 m_GradientNodeB;
    public float m_LightImpactBody;
    public float m_LightImpactRim;

    public void PrepareMaterial(Material material) => Write(new Target(material, null));

    public void PreparePropertyBlock(PropertyBlock block) => Write(new Target(null, block));

    private void Write(Target target)
    {
        // Its early returns leave out body values only; everything below is still written.
        WriteLayers(target);

        // The first light colour slot carries the tint, not the colour of a light.
        target.Set(ShaderIDs.LightColors[0], m_GlobalTint);

        // The shader measures the way from A to B along the direction (cosine, sine). With A at
        // (0, 0), B at (0, 1), cosine 0 and sine 1, the gradient grows with screen y; with both at
        // 0 there is no span and no gradient shows.
        target.Set(ShaderIDs.GradientPointA, m_GradientNodeA);
        target.Set(ShaderIDs.GradientPointB, m_GradientNodeB);
        target.Set(ShaderIDs.GradientSine, m_GradientSine);
        target.Set(ShaderIDs.GradientCosine, m_GradientCosine);
        target.Set(ShaderIDs.GradientColor, m_GradientColor);

        // Depth shows only when the end is greater than the start. From 2 to 6, a point at z 3
        // takes a quarter of the depth colour, further scaled by that colour's alpha.
        target.Set(ShaderIDs.DepthColor, m_DepthColor);
        target.Set(ShaderIDs.DepthStart, m_DepthStart);
        target.Set(ShaderIDs.DepthEnd, m_DepthEnd);

        // The shader subtracts the surface position from the light information for 1 and uses it
        // as a direction for 0.
        target.Set(ShaderIDs.LightType, m_LightType ? 1 : 0);
        target.Set(ShaderIDs.LightDirs[0], m_LightInformation);

        target.Set(ShaderIDs.ColorRimLight, m_RimLightColor);
        target.Set(ShaderIDs.ColorRimShadow, m_RimShadowColor);
        // The shader rates each point from 0, facing away from the light, to 1, facing it. The rim
        // light covers what lies above its cut-off and the rim shadow what lies below, so only the
        // light's share is inverted: with both spreads at 0.25, the light starts at 0.75 and the
        // shadow ends at 0.25.
        target.Set(ShaderIDs.SpreadSpotRimLight, 1 - m_RimLightSpotSpread);
        target.Set(ShaderIDs.SpreadSpotRimShadow, m_RimShadowSpotSpread);
        target.Set(ShaderIDs.SpreadWidthRimLight, m_RimLightWidth);
        target.Set(ShaderIDs.SpreadWidthRimShadow, m_RimShadowWidth);
        target.Set(ShaderIDs.SpreadSpotRimLightThreshold, m_RimLightSpotSpreadThreshold);
        target.Set(ShaderIDs.SpreadSpotRimShadowThreshold, m_RimShadowSpotSpreadThreshold);
        target.Set(ShaderIDs.SpreadWidthRimLightThreshold, m_RimLightWidthThreshold);
        target.Set(ShaderIDs.SpreadWidthRimShadowThreshold, m_RimShadowWidthThreshold);
        if (m_MultiLight)
        {
            target.Set(ShaderIDs.LightColorRimLight, m_LightRimLightColor);
            target.Set(ShaderIDs.LightColorRimShadow, m_LightRimShadowColor);
            target.Set(ShaderIDs.LightImpactRim, m_LightImpactRim);
        }

        if (m_UseTexture)
            target.Set(ShaderIDs.MainTex, m_BaseTexture);
    }

    private void WriteLayers(Target target)
    {
        // Without base colours no body value is written at all, not even the channels' colours or
        // the spreads.
        if (m_BaseLayerColors is null)
            return;

        WriteColors(target, ShaderIDs.BaseColorLayer, m_BaseLayerColors);
        WriteColors(target, ShaderIDs.RedChColorLayer, m_RedChLayerColors);
        WriteColors(target, ShaderIDs.GrnChColorLayer, m_GrnChLayerColors);
        WriteColors(target, ShaderIDs.BluChColorLayer, m_BluChLayerColors);
        if (m_MultiLight)
        {
            WriteColors(target, ShaderIDs.LightBaseColorLayer, m_LightBaseLayerColors);
            WriteColors(target, ShaderIDs.LightRedChColorLayer, m_LightRedChLayerColors);
            WriteColors(target, ShaderIDs.LightGrnChColorLayer, m_LightGrnChLayerColors);
            WriteColors(target, ShaderIDs.LightBluChColorLayer, m_LightBluChLayerColors);
            target.Set(ShaderIDs.LightImpactBody, m_LightImpactBody);
        }

        if (m_LayerSpread is null)
            return;
        // A coverage of 0.3 becomes a cut-off of 0.7, so the band lies where the lighting exceeds
        // 0.7. A missing entry gets 1, which the shader treats as no band.
        for (var i = 0; i < SpreadCount; i++)
            target.Set(ShaderIDs.SpreadLayer[i], i < m_LayerSpread.Length ? 1 - m_LayerSpread[i] : 1);

        if (m_LayerThreshold is null)
            return;
        for (var i = 0; i < SpreadCount; i++)
            target.Set(ShaderIDs.SpreadThreshold[i], i < m_LayerThreshold.Length ? m_LayerThreshold[i] : 0);

        // Reached only when both spreads and thresholds are present. The sixth and seventh spread
        // slots are not bands: the shader multiplies them by time to scroll the texture.
        if (m_UseTexture && m_UseAnimatedTexture)
        {
            target.Set(ShaderIDs.SpreadLayer[5], m_UVSpeed.X);
            target.Set(ShaderIDs.SpreadLayer[6], m_UVSpeed.Y);
        }
    }

    /// <summary>
    /// Fills all six slots whatever the array's length, so no colour of an earlier look remains in
    /// the set. Four colours leave the last two slots at the default, a null array leaves all six
    /// so, and entries past the sixth are ignored.
    /// </summary>
    private static void WriteColors(Target target, PropertyId[] ids, Color[]? colors)
    {
        colors ??= [];
        for (var i = 0; i < LayerCount; i++)
            target.Set(ids[i], i < colors.Length ? colors[i] : ShaderConstants.Toon_DefaultColor);
    }

    /// <summary>A material or a property block, which take the same values.</summary>
    private readonly record struct Target(Material? Material, PropertyBlock? Block)
    {
        /// <summary>
        /// Just one of the two destinations is present, so one of these calls does the work and the
        /// other is skipped.
        /// </summary>
        public void Set(PropertyId id, float value)
        {
            Material?.Set(id, value);
            Block?.Set(id, value);
        }

        public void Set(PropertyId id, Color value)
        {
            Material?.Set(id, value);
            Block?.Set(id, value);
        }

        public void Set(PropertyId id, Vector4 value)
        {
            Material?.Set(id, value);
            Block?.Set(id, value);
        }

        public void Set(PropertyId id, Texture? value)
        {
            Material?.Set(id, value);
            Block?.Set(id, value);
        }
    }
}
