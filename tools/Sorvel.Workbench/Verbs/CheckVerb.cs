/*
 * Runs SceneCheck over one named scene or over all, prints each mistake with its scene's name, and
 * succeeds only if there were none.
 */
using System.CommandLine;

namespace Sorvel.Workbench;

internal sealed class CheckVerb : Verb
{
    private readonly Argument<string> sceneName;
    private readonly Option<bool> unplaced;

    public CheckVerb()
        : base("check", "Reports every wiring and authoring mistake, in one scene or in all.")
    {
        sceneName = AddScene(isOptional: true);
        unplaced = AddOption<bool>("--unplaced", "Also lists the component types that nothing places or adds.");
    }

    protected override bool Run(ParseResult arguments)
    {
        var scenes = SceneCatalog.NamedOrAll(arguments.GetValue(sceneName));
        var mistakes = 0;
        foreach (var scene in scenes)
        {
            // Each scene gets a game of its own, disposed before the next scene's is made.
            using var game = new HeadlessGame();
            foreach (var mistake in SceneCheck.Run(scene))
            {
                Print($"{scene.Name}: {mistake}");
                mistakes++;
            }
        }

        // This list is for information and doesn't count as mistakes. It is worked out from the
        // chosen scenes, so naming one scene makes it longer.
        if (arguments.GetValue(unplaced))
        {
            foreach (var type in UnplacedComponents.In(scenes))
                Print($"unplaced: {type.FullName}");
        }

        Print($"Scenes checked: {scenes.Count}. Mistakes: {mistakes}.");
        return mistakes == 0;
    }
}
