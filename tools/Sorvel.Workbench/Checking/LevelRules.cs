using Sorvel.Content;
using Sorvel.Game;
using Sorvel.LoadIntermediary;

namespace Sorvel.Workbench;

/// <summary>A level's road from its start to the next scene is made of parts that fail silently when one is missing.</summary>
internal static class LevelRules
{
    /// <summary>A request for a state that the level lacks leaves it in no state at all.</summary>
    public static IEnumerable<Mistake> LevelsHaveEveryState(SceneSurvey survey)
    {
        foreach (var manager in survey.Placed<GameStateManager>())
        {
            var held = manager
                .SceneObject.GetAllInChildren<IGameState>(includeInactive: true)
                .Select(state => state.id);
            var missing = Enum.GetValues<GameStateId>().Where(id => id != GameStateId.None).Except(held).ToList();
            if (missing.Count > 0)
                yield return new Mistake(manager, $"has no state for {string.Join(", ", missing)}");
            if (!held.Contains(manager.m_firstState))
                yield return new Mistake(manager, $"starts in {manager.m_firstState}, which it does not hold");
        }
    }

    /// <summary>The loading scene opens only what its list holds, and its first entry in place of anything else.</summary>
    public static IEnumerable<Mistake> LoadedScenesAreListed(SceneSurvey survey)
    {
        var listed = ScenePaths.Loadable;
        foreach (var controller in survey.Placed<LoadIntermediaryController>())
        {
            foreach (
                var path in controller.m_Scene_Paths.Where(path =>
                    SorvelGame.Definition.Scenes.All(s => s.Path != path)
                )
            )
                yield return new Mistake(controller, $"lists \"{path}\", which is not a scene of the build");
        }
        foreach (var trigger in survey.Placed<TriggerLoadLevel>().Where(each => !listed.Contains(each.m_scenePath)))
            yield return new Mistake(
                trigger,
                $"leads to \"{trigger.m_scenePath}\", which the loading scene cannot open"
            );
    }
}
