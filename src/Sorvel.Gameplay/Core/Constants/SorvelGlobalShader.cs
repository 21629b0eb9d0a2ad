/*
 * Holds the colours and property keys that components and shaders share. ShaderConstants keeps
 * fixed colours, some of them read as control values rather than tints. ShaderIDs turns property
 * strings into ids once, when the class is initialised, so that callers share the ids instead of
 * repeating strings. Numbered families are arrays built by one helper, and an array index is not
 * always the number in the property name. A string here and the property in the shader have to
 * change together.
 */
namespace Sorvel.Core;

/// <summary>What the components and the shaders have agreed on.</summary>
public static class SorvelGlobalShader
{
    public static class ShaderConstants
    {
        public static readonly Color Toon_DefaultColor = new(0, 0, 0, 1);

        // A door's colours are control channels, not tints: green 200/255 shows it and green 1 hides it.
        public static readonly Color DOOR_MAIN_COLOR_FULL_APPEARANCE = new(1, 200f / 255, 1, 1);
        /// <summary>
        /// Hiding moves two channels for the main colour: red goes from 1 to 0 while green goes
        /// from about 0.784 to 1.
        /// </summary>
        public static readonly Color DOOR_MAIN_COLOR_DISPPEARANCE = new(0, 1, 1, 1);
        /// <summary>
        /// Red stays 0 in both connection colours, so between shown and hidden only green changes,
        /// unlike the main pair.
        /// </summary>
        public static readonly Color DOOR_CONNECTION_COLOR_FULL_APPEARANCE = new(0, 200f / 255, 1, 1);
        public static readonly Color DOOR_CONNECTION_COLOR_DISPPEARANCE = new(0, 1, 1, 1);

        public static readonly Color MAINMENU_SLOT_WARNING_VISIBLE = new(1, 1, 1, 1);
        /// <summary>
        /// White rather than black at zero alpha, so a blend from MAINMENU_SLOT_WARNING_VISIBLE
        /// changes alpha alone and does not darken on the way.
        /// </summary>
        public static readonly Color TRANSPARENT = new(1, 1, 1, 0);
    }

    /// <summary>
    /// A plain field gets its id by implicit conversion from the string. Field names and keys often
    /// differ, as with MainColor and _Color, so search for the string when following a value into a
    /// shader.
    /// </summary>
    public static class ShaderIDs
    {
        public static readonly PropertyId MainTex = "_MainTex";
        public static readonly PropertyId DistortTex = "_DistortTex";
        public static readonly PropertyId MainColor = "_Color";
        public static readonly PropertyId ScreenRatio = "_ScreenTileAdjustement";
        public static readonly PropertyId CameraSize = "_CameraSize";
        public static readonly PropertyId TransformX = "_TransformX";
        public static readonly PropertyId TransformY = "_TransformY";
        public static readonly PropertyId MainCameraPosX = "_MainCamPosX";
        public static readonly PropertyId MainCameraPosY = "_MainCamPosY";
        public static readonly PropertyId Value = "_Value";
        public static readonly PropertyId ViewDir = "_2DViewDir";
        public static readonly PropertyId StencilRef = "_StencilRef";
        public static readonly PropertyId GlobalDirLight = "_GlobalDirectionalLight";
        public static readonly PropertyId GlobalDistortionValue = "_RenderDistortion";
        public static readonly PropertyId GlobalNoteFiller_SpeedA = "_FillerSpeedA";
        public static readonly PropertyId GlobalNoteFiller_SpeedB = "_FillerSpeedB";
        public static readonly PropertyId GlobalNoteFiller_FrequencyA = "_FillerFrequencyA";
        public static readonly PropertyId GlobalNoteFiller_FrequencyB = "_FillerFrequencyB";
        public static readonly PropertyId GlobalNoteFiller_MaxDistance = "_FillerMaxDistance";
        /// <summary>
        /// This and the next field are two distinct keys, _A and _GO; setting one leaves the other
        /// as it was.
        /// </summary>
        public static readonly PropertyId MelodyPatternNote_GlobalOpacity = "_A";
        public static readonly PropertyId MelodyPatternNote_GlobalOpacity2 = "_GO";
        public static readonly PropertyId BubbleCortexTransparency = "_T";
        public static readonly PropertyId BubbleCortexRimColor = "_Rcolor";
        public static readonly PropertyId BubbleCortexGradientColor = "_Gcolor";
        public static readonly PropertyId BubbleCortexRedChannelColor = "_RchCol";
        public static readonly PropertyId BubbleCortexGreenChannelColor = "_GchCol";
        public static readonly PropertyId BubbleCortexBlueChannelColor = "_BchCol";
        public static readonly PropertyId GrayscaleSlider = "_Grayscale";
        public static readonly PropertyId GradientAndWallColorA = "_ColorA";
        public static readonly PropertyId GradientAndWallColorB = "_ColorB";
        public static readonly PropertyId DepthColor = "_DepthColor";
        public static readonly PropertyId DepthStart = "_DepthStart";
        public static readonly PropertyId DepthEnd = "_DepthEnd";
        public static readonly PropertyId ColorRimLight = "_ColorRimLight";
        public static readonly PropertyId ColorRimShadow = "_ColorRimShadow";
        /// <summary>
        /// The key is abbreviated here but spelled out for LightColorRimShadow, so a key cannot be
        /// derived from its field name or its neighbour's.
        /// </summary>
        public static readonly PropertyId LightColorRimLight = "_LCRL";
        public static readonly PropertyId LightColorRimShadow = "_LightColorRimShadow";
        public static readonly PropertyId SpreadWidthRimLight = "_SpreadWidthRimLight";
        /// <summary>
        /// The threshold keys end in Thresh while the fields end in Threshold; the same holds for
        /// the other rim spreads below.
        /// </summary>
        public static readonly PropertyId SpreadWidthRimLightThreshold = "_SpreadWidthRimLightThresh";
        public static readonly PropertyId SpreadSpotRimLight = "_SpreadSpotRimLight";
        public static readonly PropertyId SpreadSpotRimLightThreshold = "_SpreadSpotRimLightThresh";
        public static readonly PropertyId SpreadWidthRimShadow = "_SpreadWidthRimShadow";
        public static readonly PropertyId SpreadWidthRimShadowThreshold = "_SpreadWidthRimShadowThresh";
        public static readonly PropertyId SpreadSpotRimShadow = "_SpreadSpotRimShadow";
        public static readonly PropertyId SpreadSpotRimShadowThreshold = "_SpreadSpotRimShadowThresh";
        public static readonly PropertyId LightImpactBody = "_LightImpactBody";
        public static readonly PropertyId LightImpactRim = "_LightImpactRim";
        public static readonly PropertyId LightType = "_LightType";
        public static readonly PropertyId GradientColor = "_GradientColor";
        public static readonly PropertyId GradientPointA = "_GradientPointA";
        public static readonly PropertyId GradientPointB = "_GradientPointB";
        public static readonly PropertyId GradientSine = "_GradientSine";
        public static readonly PropertyId GradientCosine = "_GradientCosine";
        public static readonly PropertyId DissolveTexture = "_DissolveTex";
        public static readonly PropertyId DissolveScaling = "_DissolveTextureScale";
        public static readonly PropertyId DissolveAmount = "_DissolveAmount";
        /// <summary>
        /// LightBaseColorLayer[1] also resolves to _LC1, so both fields name the same property, and
        /// on one material a write through either replaces the other's value.
        /// </summary>
        public static readonly PropertyId LINE_1_COLOR = "_LC1";
        /// <summary>
        /// Shares its key in the same way with LightBaseColorLayer[2].
        /// </summary>
        public static readonly PropertyId LINE_2_COLOR = "_LC2";
        /// <summary>
        /// The line number sits inside the tiling keys but at the end of the colour and speed keys.
        /// </summary>
        public static readonly PropertyId LINE_1_TILING = "_L1T";
        public static readonly PropertyId LINE_2_TILING = "_L2T";
        public static readonly PropertyId LINE_1_SPEED = "_LS1";
        public static readonly PropertyId LINE_2_SPEED = "_LS2";

        /// <summary>
        /// Index and number agree for the colour layers: element 0 is _BaseColorLayer0 and element
        /// 5 is _BaseColorLayer5.
        /// </summary>
        public static readonly PropertyId[] BaseColorLayer = Numbered("_BaseColorLayer", first: 0, count: 6);
        public static readonly PropertyId[] RedChColorLayer = Numbered("_RedLC", first: 0, count: 6);
        public static readonly PropertyId[] GrnChColorLayer = Numbered("_GreenLC", first: 0, count: 6);
        public static readonly PropertyId[] BluChColorLayer = Numbered("_BlueLC", first: 0, count: 6);
        public static readonly PropertyId[] LightBaseColorLayer = Numbered("_LC", first: 0, count: 6);
        public static readonly PropertyId[] LightRedChColorLayer = Numbered("_LRedLC", first: 0, count: 6);
        public static readonly PropertyId[] LightGrnChColorLayer = Numbered("_LGreenLC", first: 0, count: 6);
        public static readonly PropertyId[] LightBluChColorLayer = Numbered("_LBlueLC", first: 0, count: 6);
        /// <summary>
        /// Numbering starts at 1, so element i holds number i + 1: element 0 is _SpreadLayer1 and
        /// element 8 is _SpreadLayer9. SpreadThreshold is shifted alike, so one index serves both.
        /// </summary>
        public static readonly PropertyId[] SpreadLayer = Numbered("_SpreadLayer", first: 1, count: 9);
        public static readonly PropertyId[] SpreadThreshold = Numbered("_SpreadThresh", first: 1, count: 9);
        public static readonly PropertyId[] LightDirs = Numbered("_LightDir", first: 0, count: 8);
        public static readonly PropertyId[] LightColors = Numbered("_LightColor", first: 0, count: 8);
        /// <summary>
        /// Only numbers 4 to 7 exist here, so the distance that goes with LightDirs[n] is at n - 4:
        /// LightDirs[6] pairs with element 2, _LightDistance6. Indexing with n itself gives the
        /// wrong light or runs past the end.
        /// </summary>
        public static readonly PropertyId[] LightDistance = Numbered("_LightDistance", first: 4, count: 4);

        /// <summary>
        /// Here count is the number of elements, not the last number: first 4 and count 4 give 4,
        /// 5, 6 and 7. The arrays are shared and readonly protects only the reference, so callers
        /// must not write to the elements.
        /// </summary>
        private static PropertyId[] Numbered(string prefix, int first, int count) =>
            [.. Enumerable.Range(first, count).Select(number => new PropertyId($"{prefix}{number}"))];
    }
}
