/*
 * Measures performance and prints each figure under its subject, succeeding only if none is over
 * budget. The options choose between separate measurements: launch time, memory over scene
 * changes, room growth or, with none of them, the full bench of the chosen scenes. Each path hands
 * its figures to Report, whose count of failures decides the result.
 */
using System.CommandLine;
using Sorvel.Content;
using Sorvel.Desktop;

namespace Sorvel.Workbench;

internal sealed class BenchVerb : Verb
{
    private const int RasteriserThreads = 8;

    private readonly Argument<string> sceneName;
    private readonly Option<bool> memory;
    private readonly Option<string> launch;
    private readonly Option<bool> growth;

    public BenchVerb()
        : base("bench", "Measures each scene over its walkthrough, and fails when a figure is over its budget.")
    {
        sceneName = AddScene(isOptional: true);
        memory = AddOption<bool>(
            "--memory",
            "Instead, weighs what stays resident over 50 scene changes; best in a process of its own."
        );
        launch = AddOption<string>(
            "--launch",
            "Instead, times the first picture of the published game at this path, launched on a virtual display."
        );
        growth = AddOption<bool>(
            "--growth",
            "Instead, only compares a frame of the whole level with a frame of its current room alone."
        );
    }

    protected override bool Run(ParseResult arguments)
    {
        // The launch and memory measurements take no scene, so they return before the scene's name
        // is looked up. If both are given, launch wins.
        if (arguments.GetValue(launch) is { } game)
            return Report("launch", LaunchBench.Measure(Path.GetFullPath(game))) == 0;
        if (arguments.GetValue(memory))
            return Report("scene changes", SceneChanges.Measure()) == 0;

        var scenes = SceneCatalog.NamedOrAll(arguments.GetValue(sceneName));
        // Sum goes through all the chosen scenes even after one is over budget, so the output is
        // complete.
        if (arguments.GetValue(growth))
            return scenes.Sum(scene => Report(scene.Name, RoomGrowth.Measure(scene))) == 0;
        // The budget is set for a machine of eight cores without a graphics card.
        var threads = SoftwareRasteriser.UseThreads(RasteriserThreads);
        // Prints the count that UseThreads gave back, so that the figures can be read against it.
        Print($"Drawing with {threads} rasteriser threads where there is no graphics card.");
        var over = 0;
        foreach (var scene in scenes)
            over += Report(scene.Name, SceneBench.Measure(scene));
        // Particles and waves are measured only when the scene that shows them is among those
        // chosen.
        if (scenes.Contains(EffectsTrial.Definition))
            over += Report("particles", ParticleBench.Measure());
        if (scenes.Contains(WavesTrial.Definition))
            over += Report("waves", WaveBench.Measure());

        Print($"Figures over budget: {over}.");
        return over == 0;
    }

    /// <summary>
    /// Prints all the figures, within budget or not, and returns how many are over, which callers
    /// add up or compare with 0.
    /// </summary>
    private static int Report(string subject, IReadOnlyList<Figure> figures)
    {
        Print($"{subject}");
        foreach (var figure in figures)
            Print($"  {figure}");
        return figures.Count(figure => !figure.IsWithinBudget);
    }
}
