/*
 * Starts with every concrete component type in the game's assembly and strikes off those found in
 * each scene, first as built and then at each milestone of its walkthrough.
 */
using Sorvel.Core.Flow;

namespace Sorvel.Workbench;

internal static class UnplacedComponents
{
    /// <summary>The game's component types that no scene holds, and that none has added by a milestone of its walkthrough.</summary>
    public static IEnumerable<Type> In(IEnumerable<SceneDefinition> scenes)
    {
        var unplaced = typeof(FlowBehaviour)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
            .ToHashSet();

        foreach (var scene in scenes)
        {
            // Made before the survey, because building a scene needs a running game.
            using var game = new HeadlessGame();
            var pilot = new Pilot(game);
            StrikeOff(new SceneSurvey(scene).All<Component>());
            pilot.MilestoneReached += _ => StrikeOff(Scenes.FindAll<Component>(includeInactive: true));
            Walkthrough.Of(scene).Run(pilot);
        }
        return unplaced.OrderBy(type => type.FullName, StringComparer.Ordinal);

        // An instance also strikes off its concrete base types.
        void StrikeOff(IEnumerable<Component> placed) =>
            unplaced.RemoveWhere(type => placed.Any(type.IsInstanceOfType));
    }
}
