/*
 * Opens one scene in the real window, with a temporary folder for the game's files, and succeeds
 * only if the game exits with 0 and logged no error.
 */
using System.CommandLine;
using Sorvel.Content;
using Sorvel.Desktop;

namespace Sorvel.Workbench;

internal sealed class OpenVerb : Verb
{
    private readonly Argument<string> sceneName;

    public OpenVerb()
        : base("open", "Starts a scene in the window.") => sceneName = AddScene();

    protected override bool Run(ParseResult arguments)
    {
        var scene = SceneCatalog.Named(arguments.GetRequiredValue(sceneName));
        var errors = 0;
        using var folder = new TemporaryFolder();
        var exitCode = DesktopGame.Run(
            folder.Path,
            start: () =>
            {
                // The log file goes with the folder, so the developer reads along here.
                Log.Written += entry =>
                {
                    // Counted as entries arrive, so an error that the game survives still fails
                    // the verb.
                    errors += entry.Level == LogLevel.Error ? 1 : 0;
                    Print($"{entry}");
                };
                // The boot scene is loaded as it is; any other goes through StandAlone.Before
                // first.
                Scenes.Load(scene == BootScene.Definition ? scene : StandAlone.Before(scene));
            },
            Trials.Game
        );

        Print($"{scene.Name} ended with exit code {exitCode}. Errors in the log: {errors}.");
        return exitCode == 0 && errors == 0;
    }
}
