/*
 * Writes a character's toon look into a PropertyBlock under the ids of SorvelGlobalShader. The
 * short PreparePropertyBlock writes the asset's own look and stops early according to m_Layer; the
 * long one writes the note lights into slots 1 to 3, while slot 0 holds the tint and the main
 * light. UpdateMainLight rewrites that light alone. None of them clears the block, so a value that
 * a call skips is left as the block had it.
 */
using static Sorvel.Core.SorvelGlobalShader;

namespace Sorvel.Presentation;

/// <summary>
/// A character's toon look, with the note lights around it. <see cref="m_Layer"/> says how much of it is written: 0 only
/// the colours, the tint and the gradient; 1 also the main light; 2 also the rims and the texture.
/// </summary>
public sealed class CharacterIlluminationData : Asset
{
    public PropIlluminationID m_ID = new();
    /// <summary>
    /// Values above 2 act like 1, since the rims and the texture need exactly 2.
    /// </summary>
    public byte m_Layer;
    public byte m_Light;
    public byte m_MaxLayers;
    public Vector4 m_LightInformation;
    public bool m_StaticLight;
    public bool m_UseTexture;
    public Color[]? m_BaseLayerColors;
    public Color[]? m_RedChLayerColors;
    public Color[]? m_GrnChLayerColors;
    public Color[]? m_BluChLayerColors;
    public Color m_RimLightColor = new(1, 1, 1, 1);
    public Color m_RimShadowColor = new(0, 0, 0, 1);
    public Color m_GradientColor = new(0.5f, 0.5f, 0.5f, 1);
    public Color m_GlobalTint = new(0.5f, 0.5f, 0.5f, 1);
    public float[]? m_LayerSpread;
    public float m_RimLightSpotSpread;
    public float m_RimLightWidth;
    public float m_RimShadowSpotSpread;
    public float m_RimShadowWidth;
    public Texture? m_BaseTexture;
    public float m_GradientSine;
    public float m_GradientCosine;
    public Vector4 m_GradientNodeA;
    public Vector4 m_GradientNodeB;

    public void PreparePropertyBlock(PropertyBlock block)
    {
        // The base colours are the gate for this whole group: without them the channel colours and
        // the spreads are not written either, even if they are set.
        if (m_BaseLayerColors is not null)
        {
            WriteColors(block, ShaderIDs.BaseColorLayer, m_BaseLayerColors);
            WriteColors(block, ShaderIDs.RedChColorLayer, m_RedChLayerColors);
            WriteColors(block, ShaderIDs.GrnChColorLayer, m_GrnChLayerColors);
            WriteColors(block, ShaderIDs.BluChColorLayer, m_BluChLayerColors);
            if (m_LayerSpread is not null)
            {
                // Spreads are written inverted, and a slot past the end of the array gets 1, the
                // same as a spread of 0. An array holding only 0.25 gives 0.75 and then 1 for the
                // rest.
                for (var i = 0; i < PropIlluminationData.SpreadCount; i++)
                    block.Set(ShaderIDs.SpreadLayer[i], i < m_LayerSpread.Length ? 1 - m_LayerSpread[i] : 1);
            }
        }

        block.Set(ShaderIDs.LightColors[0], m_GlobalTint);
        block.Set(ShaderIDs.GradientPointA, m_GradientNodeA);
        block.Set(ShaderIDs.GradientPointB, m_GradientNodeB);
        // Sine and cosine are stored separately and written as they are, so whoever changes the
        // gradient's angle has to set both.
        block.Set(ShaderIDs.GradientSine, m_GradientSine);
        block.Set(ShaderIDs.GradientCosine, m_GradientCosine);
        block.Set(ShaderIDs.GradientColor, m_GradientColor);

        if (m_Layer == 0)
            return;
        block.Set(ShaderIDs.LightDirs[0], m_LightInformation);

        if (m_Layer != 2)
            return;
        block.Set(ShaderIDs.ColorRimLight, m_RimLightColor);
        block.Set(ShaderIDs.ColorRimShadow, m_RimShadowColor);
        // The rim light's spot spread is inverted and the shadow's is not: 0.2 in both fields is
        // written as 0.8 here and 0.2 below.
        block.Set(ShaderIDs.SpreadSpotRimLight, 1 - m_RimLightSpotSpread);
        block.Set(ShaderIDs.SpreadSpotRimShadow, m_RimShadowSpotSpread);
        block.Set(ShaderIDs.SpreadWidthRimLight, m_RimLightWidth);
        block.Set(ShaderIDs.SpreadWidthRimShadow, m_RimShadowWidth);
        if (m_UseTexture)
            block.Set(ShaderIDs.MainTex, m_BaseTexture);
    }

    /// <summary>The notes' lights: 1 is the Elder's, 2 the player's, 3 the Rorev's.</summary>
    public void PreparePropertyBlock(
        PropertyBlock block,
        Vector4 elderPosition,
        Color elderColor,
        Vector4 playerPosition,
        Color playerColor,
        Vector4 rorevPosition,
        Color rorevColor
    )
    {
        // These values come from the arguments alone; m_Layer is not consulted, so the note lights
        // are written for any look.
        block.Set(ShaderIDs.LightDirs[1], elderPosition);
        block.Set(ShaderIDs.LightColors[1], elderColor);
        block.Set(ShaderIDs.LightDirs[2], playerPosition);
        block.Set(ShaderIDs.LightColors[2], playerColor);
        block.Set(ShaderIDs.LightDirs[3], rorevPosition);
        block.Set(ShaderIDs.LightColors[3], rorevColor);
    }

    /// <summary>
    /// Does not store the light in the asset, so the next full write at layer 1 or above puts
    /// m_LightInformation back. It also writes at layer 0, where the full write leaves the main
    /// light out.
    /// </summary>
    public void UpdateMainLight(PropertyBlock block, Vector4 light) => block.Set(ShaderIDs.LightDirs[0], light);

    private static void WriteColors(PropertyBlock block, PropertyId[] ids, Color[]? colors)
    {
        // A missing array counts as an empty one, so its whole set gets the default colour. A
        // short array is filled up with that default, and entries beyond LayerCount are ignored.
        colors ??= [];
        for (var i = 0; i < PropIlluminationData.LayerCount; i++)
            block.Set(ids[i], i < colors.Length ? colors[i] : ShaderConstants.Toon_DefaultColor);
    }
}

/// <summary>Marks a character that wears a look; nothing applies one yet.</summary>
public sealed class CharacterIllumination : Component;

/// <summary>Where a scene would file its character looks.</summary>
public sealed class CharacterIlluminationDataLibrary : Component;

/// <summary>Marks an object on which character looks are tried out.</summary>
public sealed class CharacterIlluminationDesigner : Component;
