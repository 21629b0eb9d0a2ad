using Sorvel.Content;
using Sorvel.Desktop;

namespace Sorvel.Workbench;

/// <summary>
/// Goes from scene to scene of the game, drawing each for a moment, and weighs what stays resident: a change that
/// leaves something behind shows as growth between the fifth change and the fiftieth.
/// </summary>
internal static class SceneChanges
{
    private const int Early = 5;
    private const int Late = 50;
    private const int FramesInEach = 60;
    private const double Megabyte = 1 << 20;

    public static IReadOnlyList<Figure> Measure()
    {
        var scenes = SorvelGame
            .Definition.Scenes.Where(scene => scene != BootScene.Definition && scene != LoadingScene.Definition)
            .ToList();
        using var card = new BenchSoundCard();
        using var game = new HeadlessGame(new Platform { ShowsPictures = true, AudioOutput = card });
        using var renderer = new OffscreenRenderer();
        game.FrameEnded += renderer.Draw;

        var (early, peak) = (0L, 0L);
        for (var change = 1; change <= Late; change++)
        {
            game.Start(scenes[(change - 1) % scenes.Count]);
            for (var frame = 0; frame < FramesInEach; frame++)
                game.Step();
            peak = Math.Max(peak, Environment.WorkingSet);
            if (change == Early)
                early = Settled();
        }
        var late = Settled();

        return
        [
            new($"Resident after {Early} scene changes", early / Megabyte, "MB", 400),
            new($"Resident after {Late}, over after {Early}", (double)late / early, "x", 1.1),
            new("Resident at its peak", Math.Max(peak, late) / Megabyte, "MB", 400),
        ];
    }

    /// <summary>What is resident once everything that can go has been collected.</summary>
    private static long Settled()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet;
    }
}
