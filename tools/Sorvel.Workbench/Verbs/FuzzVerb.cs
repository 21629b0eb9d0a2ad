/*
 * Plays one scene with random input through RandomRun and prints what happened: frames, deaths,
 * menu use, any fault and the walkthrough that followed from the save. The seed is printed in the
 * first line and again in the verdict, so that a failing run can be asked for again with the same
 * scene, frames and device.
 */
using System.CommandLine;

namespace Sorvel.Workbench;

internal sealed class FuzzVerb : Verb
{
    private readonly Argument<string> sceneName;
    private readonly Option<int> frames;
    private readonly Option<int> seed;
    private readonly Option<InputDevice> device;

    public FuzzVerb()
        : base(
            "fuzz",
            "Plays a scene with seeded random input and fails on an error or a NaN; a level's walkthrough then goes on from the save that it left."
        )
    {
        sceneName = AddScene();
        frames = AddOption<int>("--frames", "How many frames of random input; 20000 unless given.");
        seed = AddOption<int>("--seed", "The random source's seed, any whole number; 1 unless given.");
        // Zero is a valid seed, so "not given" can't be told from the value afterwards, and the
        // default has to be set on the option itself.
        seed.DefaultValueFactory = _ => 1;
        device = AddOption<InputDevice>(
            "--device",
            "What the random hands play with; the keyboard includes the mouse."
        );
    }

    protected override bool Run(ParseResult arguments)
    {
        var scene = SceneCatalog.Named(arguments.GetRequiredValue(sceneName));
        // An absent option reads as 0, so zero, a negative number and no number at all give 20000
        // frames; 500 gives 500.
        var count = arguments.GetValue(frames) is > 0 and var given ? given : 20000;
        var source = arguments.GetValue(seed);
        var run = RandomRun.Of(scene, count, source, arguments.GetValue(device));
        Print(
            $"{scene.Name}: {run.Play.Frames} frames, seed {source}, {run.Play.Deaths} deaths, the menu opened {run.Play.MenuOpenings} times for {run.Play.MenuFrames} frames in all"
        );
        if (run.Play.Hazards.Count > 0)
            Print($"ways to die: {string.Join(", ", run.Play.Hazards)}");
        else
            Print($"ways to die: none that random play met");
        if (run.Play.Fault is { } fault)
            Print($"fault at frame {run.Play.FaultFrame}: {fault}");
        Print($"transforms with NaN or infinity: {run.Play.NaNs}");
        // Resumed is null when there is no such walkthrough to report, and the line is left out.
        if (run.Resumed is { } resumed)
            Print($"walkthrough from the save: {resumed}");
        Print($"{scene.Name} {(run.IsSound ? "passed" : "FAILED")} random play with seed {source}.");
        // The verdict is the run's own; the lines above only report.
        return run.IsSound;
    }
}
