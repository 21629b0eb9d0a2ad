/*
 * Checks how the entity service finds contacts among creatures placed along the x axis, where the
 * distance is simply the difference in x. Place spawns a live creature with a tag and a reach, and
 * the service is then asked directly, without running frames. One query returns the nearest match
 * within the asker's reach, the other all those whose reach meets the asker's.
 */
using Sorvel.Core.Flow;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class EntityServiceTests : FlowTest
{
    private static IEntityService Entities => Service<IEntityService>();

    [Fact]
    public void The_nearest_valid_entity_within_reach_is_the_contact()
    {
        var eater = Place(EntityTag.RorevEater, 0, reach: 3);
        // edge and twin are equally far, exactly at the reach of 3, which still counts. Once near
        // is disabled the tie goes to edge, which was placed first.
        var (edge, twin, near) = (Place(EntityTag.Rorev, 3), Place(EntityTag.Rorev, -3), Place(EntityTag.Rorev, 1));
        Place(EntityTag.Rorev, 3.1f);

        Assert.Same(near, Entities.GetPossibleContact(eater, EntityTag.Rorev));
        near.Enabled = false;
        Assert.Same(edge, Entities.GetPossibleContact(eater, EntityTag.Rorev));
        Assert.Null(Entities.GetPossibleContact(eater, EntityTag.Rorev, each => each != edge && each != twin));
        // With no reach, edge gets nothing, though it carries the wanted tag itself and another
        // Rorev stands 0.1 away.
        Assert.Null(Entities.GetPossibleContact(edge, EntityTag.Rorev));
    }

    [Fact]
    public void Contacts_add_both_reaches_and_leave_out_the_asker_and_whatever_has_none()
    {
        var asker = Place(EntityTag.String, 0, reach: 2);
        // The reaches 2 and 3 add up to the distance of 5, so these two just touch; the one at
        // -5.1 does not.
        var touching = Place(EntityTag.String, 5, reach: 3);
        var slack = Place(EntityTag.String, 1);
        Place(EntityTag.String, -5.1f, reach: 3);

        Assert.Equal([touching], Entities.GetPossibleContacts(asker, EntityTag.String));
        // An asker without reach gets null, not an empty list, which callers have to allow for.
        Assert.Null(Entities.GetPossibleContacts(slack, EntityTag.String));
    }

    /// <summary>
    /// The tag and reach are set before Add, so they are in place when the creature joins the
    /// scene.
    /// </summary>
    private static Creature Place(EntityTag tag, float x, float reach = 0) =>
        Scenes.Spawn("Creature", new Vector3(x, 0, 0)).Add(new Creature { entityTag = tag, Reach = reach });

    private sealed class Creature : FlowBehaviour, IReachingEntity
    {
        public Transform transform => Transform;
        public EntityTag entityTag { get; init; }
        public float Reach { get; init; }
    }
}
