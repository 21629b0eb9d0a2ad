using System.Globalization;

namespace Sorvel.Presentation;

/// <summary>
/// Fixes the device's presentation budget once, at boot: the pipeline by the graphics memory, the low-quality flag that
/// the particle reductions read, the volume ceiling and the frame target.
/// </summary>
public static class DeviceSettings
{
    /// <summary>Graphics memory up to this, in MB, makes a low-quality device. A software rasteriser counts as none.</summary>
    public const int LowQualityMemory = 4000;

    private const float VolumeCeiling = 0.3f;

    private static readonly PerGame<bool> LowQualityOfGame = new(static () => false);

    /// <summary>False until <see cref="ApplySettingPerDevice"/> has run in this game.</summary>
    public static bool isLowQuality
    {
        get => LowQualityOfGame.Value;
        private set => LowQualityOfGame.Value = value;
    }

    /// <summary>The frames that the game plays in a second on every device.</summary>
    public const int TargetFrameRate = 30;

    public static void ApplySettingPerDevice(RenderPipeline m_LowQualityAsset, RenderPipeline m_MedQualityAsset)
    {
        var graphicsMemory = Device.GraphicsMemoryMegabytes;
        var isLow = graphicsMemory <= LowQualityMemory;
        var line = isLow
            ? "[DRAVO] ApplySettingsPerDevice: RAM {0} GPU {1} -> LQ"
            : "[DRAVO] ApplySettingsPerDevice: RAM {0} GPU {1} -> MQ";
        Log.Info(string.Format(CultureInfo.InvariantCulture, line, Device.SystemMemoryMegabytes, graphicsMemory));

        SetRenderPipelineAsset(isLow ? m_LowQualityAsset : m_MedQualityAsset);
        isLowQuality = isLow;

        AudioGlobals.MAX_VOLUME = VolumeCeiling;
        Screen.TargetFrameRate = TargetFrameRate;
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "Device settings adjusted: MV {0} FR {1}",
                AudioGlobals.MAX_VOLUME,
                Screen.TargetFrameRate
            )
        );
    }

    public static bool GetIfLowQuality() => isLowQuality;

    public static void SetRenderPipelineAsset(RenderPipeline asset) => Graphics.Pipeline = asset;
}
