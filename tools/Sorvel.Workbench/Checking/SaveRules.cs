using Sorvel.Game.Save;

namespace Sorvel.Workbench;

/// <summary>Records find their objects by id alone, so a slip here loses or mixes up a player's progress.</summary>
internal static class SaveRules
{
    private const string PlayersId = "Verir";

    public static IEnumerable<Mistake> IdsAreUnique(SceneSurvey survey)
    {
        var owners = new Dictionary<string, StaticEntitySaveComponent>();
        foreach (var entity in survey.Placed<StaticEntitySaveComponent>())
        {
            if (string.IsNullOrWhiteSpace(entity.id))
            {
                if (entity.saveEnabled)
                    yield return new Mistake(entity, "is saved but has no id");
            }
            else if (entity is StaticEntitySaveWithIdComponent { id: PlayersId })
            {
                yield return new Mistake(entity, $"the id \"{PlayersId}\" is reserved for the player");
            }
            else if (!owners.TryAdd(entity.id, entity))
            {
                yield return new Mistake(entity, $"shares the id \"{entity.id}\" with {owners[entity.id]}");
            }
        }
    }

    /// <summary>Catches ids that come from a counter, a hash code or chance, by building the scene a second time.</summary>
    public static IEnumerable<Mistake> IdsAreStable(SceneSurvey survey) =>
        survey
            .Placed<StaticEntitySaveComponent>()
            .Zip(new SceneSurvey(survey.Definition).Placed<StaticEntitySaveComponent>())
            .Where(pair => pair.First.id != pair.Second.id)
            .Select(pair => new Mistake(
                pair.First,
                $"its id \"{pair.First.id}\" is \"{pair.Second.id}\" in the next build"
            ));
}
