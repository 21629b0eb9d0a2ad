/*
 * Checks that DeviceSettings picks a render pipeline from the device's graphics memory and applies
 * the same volume ceiling and log lines in either case. The result lands in static state
 * (Graphics, AudioGlobals), which is read back after the call. The rows 4000 and 4001 pin the
 * limit: 4000 still counts as low.
 */
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class DeviceSettingsTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(4000, true)]
    [InlineData(4001, false)]
    public void Graphics_memory_chooses_the_pipeline_and_every_device_gets_the_volume_ceiling(int memory, bool isLow)
    {
        var lines = new List<string>();
        var platform = new Platform
        {
            Device = new DeviceInfo { GraphicsMemoryMegabytes = memory, SystemMemoryMegabytes = 16384 },
        };
        platform.Log.Written += entry => lines.Add(entry.Message);
        using var game = new Runtime(new GameDefinition(), platform);
        var (low, medium) = (new RenderPipeline(), new RenderPipeline());
        // The low flag must read false under a new Runtime, even when an earlier row has set it in
        // the same process.
        Assert.False(DeviceSettings.GetIfLowQuality());

        DeviceSettings.ApplySettingPerDevice(low, medium);

        Assert.Equal(isLow, DeviceSettings.GetIfLowQuality());
        Assert.Same(isLow ? low : medium, Graphics.Pipeline);
        Assert.Equal(0.3f, AudioGlobals.MAX_VOLUME);
        Assert.Contains($"[DRAVO] ApplySettingsPerDevice: RAM 16384 GPU {memory} -> {(isLow ? "LQ" : "MQ")}", lines);
        Assert.Contains("Device settings adjusted: MV 0.3 FR 30", lines);
    }
}
