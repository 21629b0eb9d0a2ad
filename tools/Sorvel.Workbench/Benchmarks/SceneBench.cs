using System.Diagnostics;
using Sorvel.Desktop;

namespace Sorvel.Workbench;

/// <summary>Times a scene over its walkthrough. The pilot's own work between the frames is left out.</summary>
internal static class SceneBench
{
    public static IReadOnlyList<Figure> Measure(SceneDefinition scene)
    {
        // The run with pictures comes first, so that the other does not time the compiler.
        var drawn = Play(scene, draws: true);
        var simulated = Play(scene, draws: false);
        var frames = InPlay(simulated).ToList();
        const double FrameMilliseconds = 1000.0 * Clock.FrameStep;

        return
        [
            new(
                "Simulation, times real time",
                FrameMilliseconds / frames.Average(frame => frame.Milliseconds),
                "x",
                30,
                MoreIsBetter: true
            ),
            new("Simulation, 99th-percentile frame", Percentile(frames, 0.99), "ms", 4),
            new("Whole frame, 95th percentile", Percentile(InPlay(drawn), 0.95), "ms", FrameMilliseconds),
            new("Allocation, mean per frame", frames.Average(frame => frame.Bytes), "B", 2048),
            new("Generation-2 collections in play", frames.Sum(frame => frame.FullCollections), "", 0),
            new("Scene ready, first picture drawn", drawn.First(frame => frame.BuildsScene).Milliseconds, "ms", 1000),
        ];
    }

    /// <summary>The cost of every frame, the ones that load the scene first.</summary>
    private static List<Cost> Play(SceneDefinition scene, bool draws)
    {
        GC.Collect();
        var costs = new List<Cost>();
        var before = Cost.SoFar;
        var buildsScene = false;
        Runtime? watched = null;
        using var game = new HeadlessGame(new Platform { ShowsPictures = draws });
        using var renderer = draws ? new OffscreenRenderer() : null;
        game.FrameStarting += () =>
        {
            // A restart brings a new runtime, whose loads count as well.
            if (game.Runtime != watched)
                (watched = game.Runtime).Scenes.SceneLoaded += (_, _) => buildsScene = true;
            buildsScene = false;
            before = Cost.SoFar;
        };
        game.FrameEnded += () =>
        {
            renderer?.Draw();
            costs.Add((Cost.SoFar - before) with { BuildsScene = buildsScene });
        };
        Walkthrough.Of(scene).Run(new Pilot(game));
        return costs;
    }

    /// <summary>
    /// The frames of play: after the scene is first built, and without any frame that builds one, such as a restore
    /// after a restart. Building is a wait, with a budget of its own.
    /// </summary>
    private static IEnumerable<Cost> InPlay(IEnumerable<Cost> frames) =>
        frames.SkipWhile(frame => !frame.BuildsScene).Where(frame => !frame.BuildsScene);

    private static double Percentile(IEnumerable<Cost> frames, double share)
    {
        var sorted = frames.Select(frame => frame.Milliseconds).Order().ToList();
        return sorted[(int)Math.Ceiling(share * sorted.Count) - 1];
    }

    private readonly record struct Cost(double Milliseconds, long Bytes, int FullCollections, bool BuildsScene = false)
    {
        public static Cost SoFar =>
            new(
                1000.0 * Stopwatch.GetTimestamp() / Stopwatch.Frequency,
                GC.GetAllocatedBytesForCurrentThread(),
                GC.CollectionCount(2)
            );

        public static Cost operator -(Cost a, Cost b) =>
            new(a.Milliseconds - b.Milliseconds, a.Bytes - b.Bytes, a.FullCollections - b.FullCollections);
    }
}
