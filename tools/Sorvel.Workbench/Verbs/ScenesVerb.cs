/*
 * Prints the name of each scene in the catalogue, or only of those whose walkthrough is played
 * room by room.
 */
using System.CommandLine;

namespace Sorvel.Workbench;

internal sealed class ScenesVerb : Verb
{
    private readonly Option<bool> levels;

    public ScenesVerb()
        : base("scenes", "Lists the scenes, one to a line.") =>
        levels = AddOption<bool>(
            "--levels",
            "Only the levels that are played room by room, which also have the restore and respawn modes."
        );

    protected override bool Run(ParseResult arguments)
    {
        // The filter runs while the loop below prints. Walkthrough.Of throws for a scene that has
        // no walkthrough, which would end the list part way.
        var scenes = arguments.GetValue(levels)
            ? SceneCatalog.All.Where(scene => Walkthrough.Of(scene) is IPlayedRoomByRoom)
            : SceneCatalog.All;
        foreach (var scene in scenes)
            Print($"{scene.Name}");
        return true;
    }
}
