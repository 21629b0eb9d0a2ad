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
        var frames = simulated.Skip(1).ToList();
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
            new("Whole frame, 95th percentile", Percentile(drawn.Skip(1), 0.95), "ms", FrameMilliseconds),
            new("Allocation, mean per frame", frames.Average(frame => frame.Bytes), "B", 2048),
            new("Generation-2 collections in play", frames.Sum(frame => frame.FullCollections), "", 0),
            new("Scene ready, first picture drawn", drawn[0].Milliseconds, "ms", 1000),
        ];
    }

    /// <summary>The cost of every frame, the one that loads the scene first.</summary>
    private static List<Cost> Play(SceneDefinition scene, bool draws)
    {
        GC.Collect();
        var costs = new List<Cost>();
        var before = Cost.SoFar;
        using var game = new HeadlessGame(new Platform { ShowsPictures = draws });
        using var renderer = draws ? new OffscreenRenderer() : null;
        game.FrameStarting += () => before = Cost.SoFar;
        game.FrameEnded += () =>
        {
            renderer?.Draw();
            costs.Add(Cost.SoFar - before);
        };
        Walkthrough.Of(scene).Run(new Pilot(game));
        return costs;
    }

    private static double Percentile(IEnumerable<Cost> frames, double share)
    {
        var sorted = frames.Select(frame => frame.Milliseconds).Order().ToList();
        return sorted[(int)Math.Ceiling(share * sorted.Count) - 1];
    }

    private readonly record struct Cost(double Milliseconds, long Bytes, int FullCollections)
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
