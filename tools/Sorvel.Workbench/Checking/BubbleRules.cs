/*
 * Yields a mistake for every surveyed room, command or enabler whose settings would keep it from
 * working. Two rules look rooms up by id through NumberedRooms, which holds placed rooms with
 * local ids. The other two ask a FaultOf overload for a message and treat null as sound. No state
 * is kept between rules, so they can run in any order.
 */
using Sorvel.Core.Flow;
using Sorvel.Game;

namespace Sorvel.Workbench;

/// <summary>Rooms can be found by their ids, and their membranes open, close and grow when they are told to.</summary>
internal static class BubbleRules
{
    /// <summary>
    /// The first room of a group is left out and named in the others' messages, so three rooms with
    /// one id give two mistakes.
    /// </summary>
    public static IEnumerable<Mistake> IdsAreUnique(SceneSurvey survey) =>
        from namesakes in NumberedRooms(survey)
        from bubble in namesakes.Skip(1)
        select new Mistake(
            bubble,
            $"shares {namesakes.Key} with {namesakes.First()}, which alone can be reached by it"
        );

    public static IEnumerable<Mistake> MembranesAreSound(SceneSurvey survey) =>
        from bubble in survey.All<Bubble>()
        let fault = FaultOf(bubble)
        where fault is not null
        select new Mistake(bubble, fault);

    public static IEnumerable<Mistake> CommandsCanBeObeyed(SceneSurvey survey)
    {
        var rooms = NumberedRooms(survey);
        // False as soon as one room is missing from the lookup, since that room might turn out to
        // have the id a command asks for. With five rooms and four numbered, an unmatched id goes
        // unreported.
        var allIdsAreKnown = survey.All<Bubble>().Count() == rooms.Sum(namesakes => namesakes.Count());
        foreach (var command in survey.All<BubbleCommand>().Where(each => IsLocal(each.m_bubbleId)))
        {
            var id = command.m_bubbleId.value;
            // A lookup gives an empty group for an unknown id, so this is null instead of
            // throwing.
            var room = rooms[id].FirstOrDefault();
            if (room is null && allIdsAreKnown)
                yield return new Mistake(command, $"addresses {id}, which no room in this scene is");
            else if (room is not null && command is BubbleUpdateRadius && !IsLocal(room.m_radius))
                yield return new Mistake(command, $"resizes {room}, whose radius is not a local value");
        }
    }

    public static IEnumerable<Mistake> EnablersSeeTheirRooms(SceneSurvey survey) =>
        from enabler in survey.All<BubbleEnabler>()
        let fault = FaultOf(enabler)
        where fault is not null
        select new Mistake(enabler, fault);

    /// <summary>The placed rooms whose ids can be known without running the scene.</summary>
    private static ILookup<BubbleId, Bubble> NumberedRooms(SceneSurvey survey) =>
        survey.Placed<Bubble>().Where(bubble => IsLocal(bubble.m_id)).ToLookup(bubble => bubble.id);

    private static bool IsLocal(InputVariable input) => input.sourceType == SourceType.Local;

    /// <summary>
    /// The first arm that matches wins, so a room with several faults shows them one at a time.
    /// </summary>
    private static string? FaultOf(Bubble bubble) =>
        bubble switch
        {
            _ when !Enum.IsDefined(bubble.id) => "its id is beyond the ten that a level can have",
            _ when bubble.SceneObject.GetInParents<EdgeCollider>() is { } edge =>
                $"would turn {edge} into a closed ring that no gap opens",
            { m_cortexPrefab: { } segment } when segment.Get<EdgeCollider>() is null =>
                "its segment template has no edge collider on its root",
            _ => null,
        };

    /// <summary>
    /// The null arm must stay first, because the later ones read the root. An enabler without a
    /// root counts as sound.
    /// </summary>
    private static string? FaultOf(BubbleEnabler enabler) =>
        enabler switch
        {
            { m_bubbleRoot: null } => null,
            _ when enabler.m_bubbleRoot.SelfAndDescendants().Contains(enabler.SceneObject) =>
                "sits inside the root that it switches, so it could not switch it back on",
            { m_bubbleRoot.Active: false } =>
                "its root starts switched off; start it on, and disable it by the enabler",
            { m_elementsPerFrame: <= 0 } => "switches nothing in a frame, and would never finish",
            _ => null,
        };
}
