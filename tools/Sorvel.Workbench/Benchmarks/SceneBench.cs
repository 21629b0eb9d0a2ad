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
        var frames = InPlay(simulated.Costs).ToList();
        const double FrameMilliseconds = 1000.0 * Clock.FrameStep;

        List<Figure> figures =
        [
            new(
                "Simulation, times real time",
                FrameMilliseconds / frames.Average(frame => frame.Milliseconds),
                "x",
                30,
                MoreIsBetter: true
            ),
            new("Simulation, 99th-percentile frame", Percentile(frames, 0.99), "ms", 4),
            new("Whole frame, 95th percentile", Percentile(InPlay(drawn.Costs), 0.95), "ms", FrameMilliseconds),
            new("Allocation, mean per frame", frames.Average(frame => frame.Bytes), "B", 2048),
            new("Allocation in the mix, all runs", drawn.MixBytes + simulated.MixBytes, "B", 0),
            new("Allocation on the sound card's thread", drawn.CardBytes + simulated.CardBytes, "B", 0),
            new("Generation-2 collections in play", frames.Sum(frame => frame.FullCollections), "", 0),
            new(
                "Scene ready, first picture drawn",
                drawn.Costs.First(frame => frame.BuildsScene).Milliseconds,
                "ms",
                1000
            ),
            new("Resident at its peak, so far in the run", drawn.PeakResident / Megabyte, "MB", 400),
        ];
        figures.AddRange(RoomGrowth.Measure(scene));
        return figures;
    }

    /// <summary>
    /// The resident set is the process's, so with several scenes in one run it carries what the earlier ones left;
    /// <c>bench SCENE</c> alone gives the scene's own.
    /// </summary>
    private const double Megabyte = 1 << 20;

    /// <summary>What one run of the walkthrough cost, frame by frame and in sound.</summary>
    private sealed record Run(List<Cost> Costs, long MixBytes, long CardBytes, long PeakResident);

    /// <summary>The cost of every frame, the ones that load the scene first.</summary>
    /// <remarks>The mix is heard through a stand-in for the sound card, as a player's game is.</remarks>
    private static Run Play(SceneDefinition scene, bool draws)
    {
        // Often enough to catch the peak, seldom enough to cost nothing.
        const int ResidentEvery = 15;

        GC.Collect();
        var costs = new List<Cost>();
        var before = Cost.SoFar;
        var buildsScene = false;
        var (mixBytes, peakResident) = (0L, Environment.WorkingSet);
        Runtime? watched = null;
        var card = new BenchSoundCard();
        using (
            var game = new HeadlessGame(
                new Platform
                {
                    ShowsPictures = draws,
                    AudioOutput = card,
                    CollectsBetweenScenes = true,
                }
            )
        )
        using (var renderer = draws ? new OffscreenRenderer() : null)
        {
            game.FrameStarting += () =>
            {
                // A restart brings a new runtime, whose loads and mix count as well.
                if (game.Runtime != watched)
                {
                    mixBytes += watched?.Audio.MixAllocatedBytes ?? 0;
                    (watched = game.Runtime).Scenes.SceneLoaded += (_, _) => buildsScene = true;
                }
                buildsScene = false;
                before = Cost.SoFar;
            };
            game.FrameEnded += () =>
            {
                renderer?.Draw();
                costs.Add((Cost.SoFar - before) with { BuildsScene = buildsScene });
                if (costs.Count % ResidentEvery == 0)
                    peakResident = Math.Max(peakResident, Environment.WorkingSet);
            };
            Walkthrough.Of(scene).Run(new Pilot(game));
            mixBytes += game.Runtime.Audio.MixAllocatedBytes;
        }
        card.Dispose();
        return new Run(costs, mixBytes, card.AllocatedBytes, peakResident);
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
