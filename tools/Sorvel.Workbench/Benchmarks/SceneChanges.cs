using Sorvel.Content;
using Sorvel.Desktop;
using Sorvel.LoadIntermediary;

namespace Sorvel.Workbench;

/// <summary>
/// Goes from scene to scene as a player does, to a level, back to the menu and on to the next, each change through the
/// loading scene, drawing each scene for a moment once the loading screen over it has gone, and weighs what stays
/// resident: a change that leaves something behind shows as growth between the fifth change and the fiftieth. Both are
/// weighed at the menu, so that they differ only by what was left behind.
/// </summary>
internal static class SceneChanges
{
    private const int Early = 5;
    private const int Late = 50;
    private const int FramesInEach = 60;

    /// <summary>Frames, far more than a change through the loading scene takes.</summary>
    private const int Patience = 1200;
    private const double Megabyte = 1 << 20;

    /// <summary>Fifteen scenes, so that the round comes back to the fifth change's scene at the fiftieth.</summary>
    private static readonly SceneDefinition[] Round =
    [
        DawnLevel.Definition,
        MenuScene.Definition,
        KelpLevel.Definition,
        MenuScene.Definition,
        StormLevel.Definition,
        MenuScene.Definition,
        DarkLevel.Definition,
        MenuScene.Definition,
        ReefLevel.Definition,
        MenuScene.Definition,
        ClockworkLevel.Definition,
        MenuScene.Definition,
        CrownLevel.Definition,
        LobbyScene.Definition,
        SandboxScene.Definition,
    ];

    public static IReadOnlyList<Figure> Measure()
    {
        if ((Late - Early) % Round.Length != 0 || Round[Early % Round.Length] != MenuScene.Definition)
            throw new InvalidOperationException("The round must bring both weighings to the menu.");

        using var card = new BenchSoundCard();
        using var game = new HeadlessGame(
            new Platform
            {
                ShowsPictures = true,
                AudioOutput = card,
                CollectsBetweenScenes = true,
            }
        );
        using var renderer = new OffscreenRenderer();
        game.FrameEnded += renderer.Draw;

        var (early, peak) = (0L, 0L);
        // The first scene is the launch; every one after it is a change.
        game.Start(Round[0]);
        for (var change = 0; change <= Late; change++)
        {
            if (change > 0)
                ChangeTo(game, Round[change % Round.Length]);
            for (var frame = 0; frame < FramesInEach || IsLoading; frame++)
            {
                if (frame == Patience)
                    throw new InvalidOperationException("The loading screen did not go.");
                game.Step();
            }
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

    private static bool IsLoading => Scenes.Find<LoadIntermediaryController>() is not null;

    /// <summary>As a level's exit or the menu does: the loading scene is told where to, and opens it.</summary>
    private static void ChangeTo(HeadlessGame game, SceneDefinition next)
    {
        LoadIntermediarySystem.Instance.SceneToLoad = next.Path;
        Scenes.Load(LoadingScene.Definition);
        for (var frame = 0; Scenes.Active.Path != next.Path; frame++)
        {
            if (frame == Patience)
                throw new InvalidOperationException($"The loading scene did not open {next.Name}.");
            game.Step();
        }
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
