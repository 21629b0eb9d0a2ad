/*
 * Reports listeners, emitters and portals whose set-up would lose a note, mistime it or return it
 * to its own emitter. The rules are independent queries over the survey. ListenersCanBeReached
 * goes deepest: it hands each listener to one FaultOf, which hands any collider to the other, and
 * a null from either means no fault.
 */
using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Workbench;

/// <summary>Whatever is meant to hear a note does hear it, once and on time.</summary>
internal static class HearingRules
{
    /// <summary>A wave looks along rays, which at its full reach are almost twice this far apart.</summary>
    private const float SmallestRadius = 0.2f;

    public static IEnumerable<Mistake> ListenersCanBeReached(SceneSurvey survey)
    {
        // Masters named by at least one slave, gathered before the query because a listener does
        // not itself show who depends on it. A slave without a master adds a null here, which no
        // listener matches.
        var masters = survey
            .All<NoteListener>()
            .Where(listener => listener.m_IsSlaveListener)
            .Select(slave => slave.m_MasterListener)
            .ToHashSet();
        return from listener in survey.All<NoteListener>()
            let fault = FaultOf(listener, hasSlaves: masters.Contains(listener))
            where fault is not null
            select new Mistake(listener, fault);
    }

    public static IEnumerable<Mistake> ListenersKeepTime(SceneSurvey survey) =>
        from node in survey.All<Component>()
        where
            node
                is NoteListener { updateFrequently: false }
                    or CollisionDetector { updateEveryFrame: false }
                    or MelodyTrigger { updateEveryFrame: false }
        select new Mistake(node, "is not updated every frame, so it would count time at a third of its speed");

    /// <summary>
    /// A missing creator collider counts only when the search through the parents finds a listener;
    /// other transmitters may go without one.
    /// </summary>
    public static IEnumerable<Mistake> EmittersDoNotHearThemselves(SceneSurvey survey) =>
        from transmitter in survey.All<Transmitter>()
        where transmitter.m_creatorCollider is null && transmitter.SceneObject.GetInParents<NoteListener>() is not null
        select new Mistake(transmitter, "has no creator collider, so it would hear its own notes");

    /// <summary>
    /// A group fails only when all its ends are of one kind, so its first end tells which kind is
    /// lacking. Two apertures with no connection give one mistake, placed on the first.
    /// </summary>
    public static IEnumerable<Mistake> PortalsLeadSomewhere(SceneSurvey survey) =>
        from ends in survey.All<NotePortalEnd>().GroupBy(end => end.m_portalId.value)
        where ends.All(end => end is NotePortalAperture) || ends.All(end => end is NotePortalConnection)
        let lacking = ends.First() is NotePortalAperture ? "connection" : "aperture"
        select new Mistake(ends.First(), $"the portal \"{ends.Key}\" has no {lacking}");

    /// <summary>
    /// A missing master is reported before the collider is looked at. A listener without a collider
    /// passes only if some slave names it as master; being a slave itself does not excuse it.
    /// </summary>
    private static string? FaultOf(NoteListener listener, bool hasSlaves)
    {
        if (listener is { m_IsSlaveListener: true, m_MasterListener: null })
            return "is a slave without a master";
        if (listener.SceneObject.Get<Collider>() is { } collider)
            return FaultOf(collider);
        return hasSlaves ? null : "has no collider on its object";
    }

    /// <summary>
    /// Order matters: the scaled-parent arm comes before the size arm, which can then go by the
    /// circle's own scale alone. A radius of 0.5 at a scale of 0.3 gives 0.15, below the 0.2 limit,
    /// and a mirrored scale of -0.3 gives the same.
    /// </summary>
    private static string? FaultOf(Collider collider) =>
        collider switch
        {
            _ when !IsWithinReachOfNotes(collider.SceneObject) => "is on a layer that notes do not reach",
            { Offset.IsNearZero: false } => "its collider has an offset, which waves do not allow for",
            CircleCollider { Transform.Parent: { } parent } when !parent.WorldScale.IsNear(Vector3.One) =>
                "its circle has a scaled parent, which waves do not allow for",
            CircleCollider circle when circle.Radius * MathF.Abs(circle.Transform.LocalScale.X) < SmallestRadius =>
                "is so small that it can slip between a wave's rays",
            { SceneObject.Scene: not null, Transform.Position.IsNearZero: true } =>
                "stands on the world's origin, where two lines that cross count as not crossing",
            _ => null,
        };

    /// <summary>An entity moves its object to its own layer when it is activated.</summary>
    private static bool IsWithinReachOfNotes(SceneObject thing)
    {
        var layer = thing.Get<CollisionEntity>() is { } entity
            ? GameLayers.Table.IndexOf(entity.collisionLayer.ToString())
            : thing.Layer;
        // The bypass layer passes without asking the collision table. Any other layer must have an
        // index above zero and collide with the notes' layer.
        return layer == GameLayers.Table.IndexOf(GameLayers.Bypass)
            || (layer > 0 && GameLayers.Table.Collide(GameLayers.Table.IndexOf(GameLayers.Notes), layer));
    }
}
