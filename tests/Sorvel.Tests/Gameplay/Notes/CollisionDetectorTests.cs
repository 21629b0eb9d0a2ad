/*
 * Tests how CollisionDetector turns contacts and announced notes into events, and how
 * CollisionGroupDetector thins out the events of several detectors. Thorn supplies the entity
 * whose layer, effects and damage the tests expect to see again. The first test lets physics
 * produce the contact, the second announces notes with delays, and the third calls the trigger
 * handlers directly so that it controls the timing.
 */
using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Tests;

public sealed class CollisionDetectorTests() : FlowTest(new GameDefinition { Layers = GameLayers.Table })
{
    [Theory]
    [InlineData(true, "Soft")]
    [InlineData(false, "Hard")]
    public void A_contact_brings_the_entitys_effects_when_it_begins_and_none_when_it_ends(bool isTrigger, string kind)
    {
        var body = Node(new RigidBody()).SceneObject;
        body.Add<CircleCollider>();
        var detector = body.Add<CollisionDetector>();
        Listen([.. detector.outputEvents.Values]);

        var thorn = Thorn();
        thorn.SceneObject.Add(new CircleCollider { IsTrigger = isTrigger });
        thorn.Transform.Position = new Vector3(0.99f, 0, 0);
        // This collider has no CollisionEntity and the next has its events turned off. Neither may
        // add to what is heard, so one set of events is expected although three colliders are
        // present.
        Root.AddChild("No entity").Add(new CircleCollider { IsTrigger = true });
        var mute = Node(new CollisionEntity { m_collisionEvents = false });
        mute.SceneObject.Add(new CircleCollider { IsTrigger = true });
        Start();

        Assert.Equal(Layer.ObstacleHard, thorn.SceneObject.Layer);
        // Soft or Hard follows from whether the collider is a trigger, not from the entity's
        // layer, which is ObstacleHard in both cases.
        Assert.Equal($"m_onCollision m_on{kind}CollisionEnter m_onDamage m_onBounce", Heard());
        Assert.Equal((isTrigger, 3), (detector.collisionData!.isTrigger, detector.collisionData.damageValue));

        body.Transform.Position = new Vector3(-9, 0, 0);
        Frames(2);
        Assert.Equal($"m_on{kind}CollisionExit", Heard());
        // The data after an exit still names the thorn, but its damage is 1 and no longer the
        // entity's 3.
        Assert.Equal((thorn.SceneObject, 1), (detector.collisionData.gameObject, detector.collisionData.damageValue));
    }

    [Fact]
    public void Notes_are_felt_in_turn_if_their_carrier_has_an_entity()
    {
        var detector = Node(new CollisionDetector { updateEveryFrame = true, m_consecutiveNotifyTime = 0.5f });
        var wave = Thorn().Transform;
        var felt = new List<(Note?, double)>();
        Start();
        var start = Time.Now;
        detector.OnDamage += data => felt.Add((data.waveData!.note, Math.Round(Time.Now - start, 1)));

        // Root has no CollisionEntity, so this note is dropped and does not hold up those behind
        // it.
        detector.Announce(Notes.Spiral, carrier: Root.Transform);
        detector.Announce(Notes.Leaf, 1, carrier: wave);
        detector.Announce(Notes.Moon, 1, carrier: wave);
        Seconds(0.2f);
        detector.Announce(Notes.Ripple, 0.3f, carrier: wave);
        Seconds(3);

        // Leaf is due at 1 and felt then. Moon is due at 1 too but must wait 0.5 after Leaf.
        // Ripple is due at 0.2 + 0.3 = 0.5, yet it was announced last, so it follows Moon at 2.
        // Times are rounded to a tenth to absorb frame steps.
        Assert.Equal([(Notes.Leaf, 1), (Notes.Moon, 1.5), (Notes.Ripple, 2)], felt);
    }

    [Fact]
    public void A_group_lets_each_kind_of_event_through_once_an_interval_for_each_toucher()
    {
        var group = Node(new CollisionGroupDetector());
        var head = group.SceneObject.Add<CollisionDetector>();
        var tail = group.SceneObject.AddChild("Tail").Add<CollisionDetector>();
        var (thorn, another) = (Thorn().SceneObject.Add<BoxCollider>(), Thorn().SceneObject.Add<BoxCollider>());
        Listen(group.m_onCollision, group.m_onDamage, group.m_onSoftCollisionExit);
        // Tail is inactive while the group starts and is switched on afterwards, yet its contacts
        // must reach the group.
        tail.SceneObject.Active = false;
        Start();
        tail.SceneObject.Active = true;
        Seconds(2);

        head.OnTriggerEnter(thorn);
        Seconds(0.9f);
        // At 0.9 seconds the thorn's enter is held back although another detector reports it,
        // because the interval belongs to the group. The exit is another kind of event and passes.
        tail.OnTriggerEnter(thorn);
        tail.OnTriggerExit(thorn);
        Assert.Equal("m_onCollision m_onDamage m_onSoftCollisionExit", Heard());

        tail.OnTriggerEnter(another);
        Seconds(0.2f);
        // Now 1.1 seconds have passed since the thorn was let through. The attempt at 0.9 did not
        // restart the interval, or this one would be held back as well.
        tail.OnTriggerEnter(thorn);
        Assert.Equal("m_onCollision m_onDamage m_onCollision m_onDamage", Heard());
    }

    private CollisionEntity Thorn() =>
        Node(
            new CollisionEntity
            {
                m_collisionLayer = CollisionLayer.ObstacleHard,
                m_effectFlags = CollisionEffect.Damage | CollisionEffect.Bounce,
                m_damageValue = 3,
            }
        );
}
