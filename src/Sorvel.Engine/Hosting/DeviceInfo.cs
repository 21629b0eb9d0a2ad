namespace Sorvel.Engine;

/// <summary>The machine that the game runs on. The defaults describe a modest one that is the same in every test.</summary>
public sealed record DeviceInfo
{
    private static readonly DateTime FirstMorning = new(2030, 1, 1, 9, 0, 0, DateTimeKind.Local);

    public string Name { get; init; } = "Headless";

    /// <summary>The language that the system is set to, as a tag such as "de", "pt-BR" or "zh-TW".</summary>
    public string Language { get; init; } = "en";

    public bool IsMobile { get; init; }
    public int ProcessorCount { get; init; } = 4;
    public int SystemMemoryMegabytes { get; init; } = 4096;

    /// <summary>0 when there is no graphics card, or it does not say.</summary>
    public int GraphicsMemoryMegabytes { get; init; }

    /// <summary>The date and time on the player's wall. The default moves with the frames, so that runs repeat.</summary>
    public Func<DateTime> LocalTime { get; init; } = static () => FirstMorning.AddSeconds(Time.PreciseUnscaledNow);

    /// <summary>Shows a web address in the player's browser.</summary>
    public Action<string> OpenLink { get; init; } = static address => Log.Info($"Link opened: {address}");
}
