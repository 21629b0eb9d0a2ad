/*
 * Exercises the components that turn a moving note round when it meets the player or a wall. The
 * contact is staged: Touch writes collision data into a Contacts node and then fires the
 * component's detection event, while Wire has connected that data and the player's transform to
 * the component. Body movement still runs through real physics frames, so a test places its walls
 * where they do not disturb the phase it measures. Bounce sits on the note itself, whereas the
 * steered kinds sit on a child and drive the body through a RigidbodyMovement.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class BounceTests : FlowTest
{
    private readonly SceneObject player;
    private readonly Contacts contacts;
    private readonly SceneObject note;

    public BounceTests()
    {
        // Kept far from the note at the origin, so the player is met only when a test stages it
        // with Touch.
        player = Root.AddChild("Player", new Vector3(20, 20, 0));
        player.Add(new CircleCollider { Radius = 0.5f });
        contacts = Node(new Contacts());
        note = Root.AddChild("Note");
        note.Add(new RigidBody { Kind = BodyKind.Dynamic });
        note.Add(new CircleCollider { Radius = 0.3f });
    }

    private RigidBody Body => note.Get<RigidBody>()!;

    /// <summary>Tells the note of a contact with the other collider, whose normal points back at the note.</summary>
    private void Touch(Action detected, Collider other, Vector2 normal = default)
    {
        // The data has to be in place before the event fires, because the component reads it
        // through its wired input when told of the contact.
        contacts.m_data.value = new CollisionData
        {
            collision2D = new Collision(note.Get<CircleCollider>()!, other, note.Transform.Position.XY, normal),
            collider2D = other,
        };
        detected();
    }

    private T Wire<T>(T bouncer, InputCollisionData data, InputTransform playerTransform)
        where T : Component
    {
        data.Reads(contacts.m_data);
        playerTransform.Is(player.Transform);
        return bouncer;
    }

    /// <summary>
    /// The direction (2, 0) has length 2, yet the expected velocity is (4, 0) and not (8, 0): the
    /// direction gives only the heading and m_speed the speed.
    /// </summary>
    [Fact]
    public void A_bounce_note_met_by_the_player_goes_back_its_distance_and_then_on_at_its_speed()
    {
        var bounce = note.Add(
            new Bounce
            {
                m_speed = 4,
                m_verirBounceDistance = 1.5f,
                m_direction = new Vector2(2, 0),
            }
        );
        Wire(bounce, bounce.m_collisionData, bounce.m_playerTransform);
        var detected = Lever(bounce.m_onCollisionDetected);
        Listen(bounce.m_onVerirCollision, bounce.m_onWallCollision);
        Start();
        Frames(10);
        Near.Equal(new Vector2(4, 0), Body.Velocity);

        var hitAt = note.Transform.Position.X;
        Touch(detected, player.Get<CircleCollider>()!);
        Assert.Equal("m_onVerirCollision", Heard());
        // Tracks the lowest x reached during the 40 frames. The note must go back at least its 1.5
        // bounce distance, and the upper bound of 1.9 leaves room for overshoot before it turns
        // forward again.
        var farthest = hitAt;
        for (var frame = 0; frame < 40; frame++)
        {
            Frames();
            farthest = MathF.Min(farthest, note.Transform.Position.X);
        }
        Assert.InRange(hitAt - farthest, 1.5f, 1.9f);
        Near.Equal(new Vector2(4, 0), Body.Velocity);

        // Slowed by something, it has its speed back by its next turn.
        Body.Velocity = new Vector2(0, -1);
        Frames(3);
        Near.Equal(new Vector2(0, -4), Body.Velocity);

        // Any collider that is not the player's will do here, since the point is that it raises
        // the wall event instead of the player one.
        Touch(detected, contacts.SceneObject.Add(new CircleCollider()));
        Assert.Equal("m_onWallCollision", Heard());
    }

    /// <summary>
    /// Builds a note that speeds up from 1 to 3. At an acceleration of 6 that takes about a third
    /// of a second, so tests that wait one second read it at full speed.
    /// </summary>
    private BounceNote Steered(Vector2 heading)
    {
        var steer = note.AddChild("Steer")
            .Add(
                new BounceNote
                {
                    m_direction = heading,
                    m_movementSettings = new MovementSettings
                    {
                        minSpeed = 1,
                        maxSpeed = 3,
                        acceleration = 6,
                    },
                }
            );
        var mover = note.Add(new RigidbodyMovement { m_updateType = UpdateType.FixedUpdate, updateFrequently = true });
        mover.m_inputs.items = [steer];
        return Wire(steer, steer.m_collisionData, steer.m_playerTransform);
    }

    private EdgeCollider Wall(params Vector2[] points) =>
        Root.AddChild("Wall").Add(new EdgeCollider { Points = [.. points] });

    [Fact]
    public void A_steered_note_leaves_a_flat_wall_at_the_angle_it_came_in()
    {
        var steer = Steered(new Vector2(1, -1));
        var detected = Lever(steer.m_onCollisionDetected);
        // In the first second the note falls at most 3 * 0.707, about 2.1 units, so its lower edge
        // is still above -3 and the staged Touch is the first contact.
        var floor = Wall(new Vector2(-20, -3), new Vector2(20, -3));
        Start();
        Seconds(1);
        Assert.Equal(3, steer.Speed, 0.01f);
        Near.Equal(new Vector2(1, -1).Normalized * 3, Body.Velocity, 0.05f);

        // The upward normal flips only the vertical part of the heading, turning (1, -1) into (1,
        // 1).
        Touch(detected, floor, normal: Vector2.UnitY);
        Near.Equal(new Vector2(1, 1).Normalized, steer.m_direction);
        Assert.False(steer.Continues);
    }

    [Fact]
    public void A_steered_note_boxed_in_on_every_side_goes_back_the_way_it_came()
    {
        var steer = Steered(new Vector2(1, 0));
        var detected = Lever(steer.m_onCollisionDetected);
        // The last segment ends at y = -0.55, on the left side and just above its starting corner,
        // so the outline has no gap through which a way out could be found.
        var box = Wall(new(-0.6f, -0.6f), new(-0.6f, 0.6f), new(0.6f, 0.6f), new(0.6f, -0.6f), new(-0.6f, -0.55f));
        Start();

        Touch(detected, box, normal: -Vector2.UnitX);
        // The expected heading is the incoming one reversed and 1.02 long, so readers of
        // m_direction must not assume a unit vector.
        Near.Equal(new Vector2(-1.02f, 0), steer.m_direction);
    }

    /// <summary>
    /// Leaving a floor that it rests on, it is told of the floor again, as when Verir presses it back down or it slides
    /// onto the floor's next segment. Turned back into the floor, it would lean there for good, for the floor it stays
    /// against never tells of itself again.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.4f, 1f)]
    [InlineData(1f, 0.2f)]
    public void A_steered_note_pressed_back_onto_a_wall_it_is_leaving_flies_on_away_from_it(float x, float y)
    {
        var heading = new Vector2(x, y).Normalized;
        var steer = Steered(heading);
        var detected = Lever(steer.m_onCollisionDetected);
        // The floor lies exactly one note radius, 0.3, below the centre, so the note rests on it
        // from the start.
        var floor = Wall(new Vector2(-20, -0.3f), new Vector2(20, -0.3f));
        Start();
        Frames();

        // The heading already points away from the wall, so it must be kept. Mirroring (1, 0.2)
        // about this normal would give (1, -0.2), straight into the floor.
        Touch(detected, floor, normal: Vector2.UnitY);
        Seconds(1);
        Near.Equal(heading * 3, Body.Velocity, 0.05f);
    }

    [Fact]
    public void A_steered_note_met_by_the_player_starts_again_from_its_slowest_on_the_same_heading()
    {
        var steer = Steered(new Vector2(0, 1));
        var detected = Lever(steer.m_onCollisionDetected);
        Listen(steer.m_onVerirCollision);
        Start();
        Seconds(1);

        Touch(detected, player.Get<CircleCollider>()!);
        Assert.Equal("m_onVerirCollision", Heard());
        // One frame only: the speed must have dropped from 3 to its minimum of 1, plus what a
        // single frame of acceleration adds.
        Frames();
        Assert.InRange(steer.Speed, 1, 1.3f);
        Near.Equal(Vector2.UnitY, steer.m_direction);
    }

    [Fact]
    public void A_physics_note_switched_off_while_moving_keeps_its_velocity_as_its_heading()
    {
        var movement = note.AddChild("Speed")
            .Add(
                new BounceNoteMovement
                {
                    m_direction = new Vector2(0, 1),
                    m_movementSettings = new MovementSettings { minSpeed = 2, maxSpeed = 2 },
                }
            );
        var mover = note.Add(new RigidbodyMovement { m_updateType = UpdateType.FixedUpdate, updateFrequently = true });
        mover.m_inputs.items = [movement];
        Start();
        Frames(5);
        Near.Equal(new Vector2(0, 2), Body.Velocity);

        // Overwrites the velocity from outside, as a collision would. Disabling the movement must
        // then store this raw vector, length 2 included, as the heading.
        Body.Velocity = new Vector2(-2, 0);
        movement.Enabled = false;
        Assert.Equal(new Vector2(-2, 0), movement.m_direction);
        movement.Enabled = true;
        // The stored (-2, 0) is normalised before use: the output direction is (-1, 0) and the
        // speed stays 2 rather than becoming 4.
        Frames(3);
        Near.Equal(new Vector2(-2, 0), Body.Velocity);
        Near.Equal(-Vector2.UnitX, movement.m_outputDirection.value);
    }

    /// <summary>
    /// Stands in for the node that publishes contacts, giving the components' inputs an output to
    /// read from.
    /// </summary>
    private sealed class Contacts : FlowBehaviour
    {
        public readonly OutputCollisionData m_data = new();
    }
}
