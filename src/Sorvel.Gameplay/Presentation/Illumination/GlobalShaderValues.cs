/*
 * Publishes scene-wide shader inputs through the shared graphics globals. OnCreated writes the
 * configured values once, so a field changed afterwards does not reach the shaders. The screen
 * ratio is the exception: Tick compares it with the last one written and calls WriteRatio when
 * they differ.
 */
using static Sorvel.Core.SorvelGlobalShader;

namespace Sorvel.Presentation;

/// <summary>The values that every shader of the scene may read. The screen's ratio is renewed when the window is resized.</summary>
public sealed class GlobalShaderValues : Component
{
    public Texture? m_DissolveTexture;
    public float m_DissolveTextureScale;
    public float m_GlobalDistortionValue;
    public float m_GlobalFillerSpeedA;
    public float m_GlobalFillerSpeedB;
    public float m_GlobalFillerFrequencyA;
    public float m_GlobalFillerFrequencyB;
    public float m_GlobalFillerMaxDistance;

    /// <summary>
    /// The ratio last sent to the shaders; WriteRatio sets it in the same expression that sends it,
    /// so the two cannot drift apart.
    /// </summary>
    private float writtenRatio;

    protected override void OnCreated()
    {
        var globals = Graphics.Globals;
        globals.Set(ShaderIDs.DissolveTexture, m_DissolveTexture);
        globals.Set(ShaderIDs.DissolveScaling, m_DissolveTextureScale);
        WriteRatio();
        globals.Set(ShaderIDs.ViewDir, new Vector4(0, 0, -1, 0));
        globals.Set(ShaderIDs.GlobalDistortionValue, m_GlobalDistortionValue);
        globals.Set(ShaderIDs.GlobalNoteFiller_SpeedA, m_GlobalFillerSpeedA);
        globals.Set(ShaderIDs.GlobalNoteFiller_SpeedB, m_GlobalFillerSpeedB);
        globals.Set(ShaderIDs.GlobalNoteFiller_FrequencyA, m_GlobalFillerFrequencyA);
        globals.Set(ShaderIDs.GlobalNoteFiller_FrequencyB, m_GlobalFillerFrequencyB);
        globals.Set(ShaderIDs.GlobalNoteFiller_MaxDistance, m_GlobalFillerMaxDistance);
    }

    protected override void Tick()
    {
        // An exact comparison is enough, because writtenRatio is a copy of this same property.
        if (Screen.Aspect != writtenRatio)
            WriteRatio();
    }

    private void WriteRatio() => Graphics.Globals.Set(ShaderIDs.ScreenRatio, writtenRatio = Screen.Aspect);
}
