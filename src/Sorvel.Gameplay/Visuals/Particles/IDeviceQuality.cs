namespace Sorvel.Visuals;

/// <summary>Whether the device has to be spared: fixed once at boot, and read by whatever thins out its effects.</summary>
public interface IDeviceQuality
{
    bool IsLowQuality { get; }
}

/// <summary>The device's quality for this game. Until boot says otherwise the device is taken to be a capable one.</summary>
public static class DeviceQuality
{
    private static readonly PerGame<IDeviceQuality?> Current = new(() => null);

    public static bool IsLow => Current.Value?.IsLowQuality == true;

    public static void Use(IDeviceQuality quality) => Current.Value = quality;
}
