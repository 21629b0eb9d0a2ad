/*
 * Checks the surveyed objects and components, templates included, for unset fields, animations
 * without targets and names that would change a collider. The rules return lazy queries over the
 * survey, so the work happens as the mistakes are enumerated.
 */
using System.Reflection;
using Sorvel.Content;

namespace Sorvel.Workbench;

internal static class ObjectRules
{
    /// <summary>
    /// Word is matched anywhere in a name and in any case, but Name only exactly: "Bowstring"
    /// contains "string" and is reported unless that is the exact Name.
    /// </summary>
    private static readonly (string Word, string Name)[] TellingWords =
    [
        ("string", ColliderNames.String),
        ("electro", ColliderNames.ElectroObstacle),
    ];

    /// <summary>An authored field that is declared as never null is one that its component uses without asking.</summary>
    public static IEnumerable<Mistake> RequiredFieldsAreSet(SceneSurvey survey)
    {
        // Reads the nullable annotations by reflection; a field declared nullable, or without
        // annotations, may stay null.
        var nullability = new NullabilityInfoContext();
        return from component in survey.All<Component>()
            from field in AuthoredFields.Of(component.GetType())
            where field.GetValue(component) is null && field.IsPublic
            where nullability.Create(field).ReadState == NullabilityState.NotNull
            select new Mistake(component, $"{field.Name} is not set");
    }

    public static IEnumerable<Mistake> AnimationsFindTheirTargets(SceneSurvey survey) =>
        from player in survey.All<IAnimationPlayer>()
        from problem in player.FindUnboundTargets()
        select new Mistake(player, problem);

    public static IEnumerable<Mistake> CollidersAreNamedOnPurpose(SceneSurvey survey) =>
        from thing in survey.Objects
        from telling in TellingWords
        where thing.Name != telling.Name && thing.Name.Contains(telling.Word, StringComparison.OrdinalIgnoreCase)
        select new Mistake(
            thing,
            $"\"{telling.Word}\" in a name changes what a collider is; only \"{telling.Name}\" may have it"
        );
}
