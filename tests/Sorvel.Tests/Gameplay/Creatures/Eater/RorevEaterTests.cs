/*
 * Follows the eater's state machine from Idle through Follow, Eating, Resting and ComeBack, along
 * with the spawn point that makes and saves it and the animation parts that swallow the prey. A
 * test builds a spawn point with Eater(), places its prey with Varuva(), and calls Begin(), which
 * starts the graph and returns the live eater. Changes to the template must therefore come before
 * Begin(). After that the test moves objects by hand and lets the eater think with Updates(), then
 * reads its state and the events it raised.
 */
using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Visuals;
using EaterState = Sorvel.Game.RorevEater.State;

namespace Sorvel.Tests;

/// <summary>
/// An eater made by its spawn point at the origin, a Verir that the test places, and Varuva that it can eat. Nothing
/// moves the eater but the test: its mover is scene data.
/// </summary>
public sealed class RorevEaterTests : FlowTest
{
    private readonly Transform verir;

    public RorevEaterTests() => verir = Root.AddChild("Verir", new Vector3(3, 0, 0)).Transform;

    [Fact]
    public void It_chases_the_nearest_Rorev_swallows_it_rests_and_swims_home()
    {
        var (point, _) = Eater();
        var near = Varuva(new Vector3(4, 0, 0));
        var far = Varuva(new Vector3(8, 0, 0));
        var eater = Begin(point);
        Updates();
        Assert.Equal(EaterState.Follow, eater.m_state.value);
        Assert.Same(near.Creature().Transform, eater.m_followTarget.value);
        Assert.Same(near.Creature().Transform, eater.m_rorevTarget.value);
        Assert.Equal((15f, 10f), (eater.m_maxSpeed.value, eater.m_acceleration.value));

        // Each update leaves and re-enters the chase, and ends heading for the Rorev rather than Verir.
        Heard();
        // Events from the start of the chase were cleared by the Heard() above, so the pair read
        // below belongs to this one update.
        Updates();
        Assert.Equal("m_deactivateChase m_activateChase", Heard());
        Assert.Same(near.Creature().Transform, eater.m_followTarget.value);

        // This leaves a gap of 0.5 to the nearer Rorev, which is inside the eating distance of 1.
        eater.Transform.Position = new Vector3(3.5f, 0, 0);
        Updates(2);
        Assert.Equal((EaterState.Eating, 0f), (eater.m_state.value, eater.m_maxSpeed.value));
        Assert.Contains("m_onEating", Heard());
        // The prey's body is taken out of the physics, and the animation controller in the eater's
        // child becomes its holder.
        Assert.False(near.Require<RigidBody>().Simulated);
        Assert.Same(near.Transform, point.eater!.GetInChildren<RorevEaterAnimController>()!.swallowed);

        var died = 0;
        near.Creature().OnDeath += () => died++;
        // Eating takes 2 seconds, so 2.2 carries the eater just past the death and into its rest.
        Seconds(2.2f);
        Assert.Equal((1, EaterState.Resting), (died, eater.m_state.value));
        Assert.True(near.Transform.Position.X < 3.99f, "the swallowed Rorev is drawn into the eater");
        Assert.Equal((0f, 10000f), (eater.m_maxSpeed.value, eater.m_acceleration.value));

        // Verir swims off while it rests: it has nothing to chase when it wakes, and heads home.
        verir.Position = new Vector3(40, 0, 0);
        // The rest lasts 4 seconds and began at most about 0.2 seconds ago, so after 3.8 more it
        // should still be on. The loop below then allows up to six updates for it to end, without
        // fixing the exact one.
        Seconds(3.8f);
        Assert.Equal(EaterState.Resting, eater.m_state.value);
        for (var update = 0; update < 6 && eater.m_state.value == EaterState.Resting; update++)
            Updates();
        Assert.Equal(EaterState.ComeBack, eater.m_state.value);
        Assert.Same(point.Transform, eater.m_followTarget.value);
        Assert.Equal((7f, 4f), (eater.m_maxSpeed.value, eater.m_acceleration.value));

        eater.Transform.Position = new Vector3(0.2f, 0, 0);
        Updates(2);
        Assert.Equal(EaterState.Idle, eater.m_state.value);
        // The farther Rorev was never touched: its body is still simulated after the whole round.
        Assert.True(far.Require<RigidBody>().Simulated);
    }

    /// <summary>
    /// Each row gives the reason, the x of the Rorev and the x of Verir. Only one condition fails
    /// in each: a Rorev at 30 is out of reach, Verir at 21 is beyond the detection radius of 10,
    /// the list [99] leaves out identifier 7, and -1 marks a Verir that cannot be found.
    /// </summary>
    [Theory]
    [InlineData("no Rorev", 30, 0)]
    [InlineData("Verir too far", 4, 21)]
    [InlineData("not allowed", 4, 0)]
    [InlineData("Verir unknown", 4, -1)]
    public void It_stays_idle_without_both_Verir_near_and_an_allowed_Rorev_in_reach(string why, float rorev, float away)
    {
        var (point, template) = Eater(allowed: why == "not allowed" ? [99] : []);
        // The input is tied to a name that nothing here publishes, so the eater gets no Verir. It
        // has to be done on the template, before Begin() has the eater made from it.
        if (why == "Verir unknown")
            template.m_verirTransform.Reads(new GlobalName<Transform?>("nobody/transform"));
        // The mark -1 becomes 0, which places Verir close by, so distance cannot be what keeps the
        // eater idle in that row.
        verir.Position = new Vector3(Math.Max(away, 0), 0, 0);
        Varuva(new Vector3(rorev, 0, 0));
        var eater = Begin(point);
        Updates(3);
        Assert.Equal(EaterState.Idle, eater.m_state.value);
    }

    [Fact]
    public void Only_an_allowed_Varuva_is_chased_even_when_another_is_nearer()
    {
        var (point, _) = Eater(allowed: [5]);
        // The Varuva at 2 is nearer but has identifier 7, and the list holds only 5, so the one at
        // 6 must be picked.
        Varuva(new Vector3(2, 0, 0), identifier: 7);
        var allowed = Varuva(new Vector3(6, 0, 0), identifier: 5);
        var eater = Begin(point);
        Updates();
        Assert.Same(allowed.Creature().Transform, eater.m_rorevTarget.value);
    }

    /// <summary>
    /// The eater stays at the origin, so the x of the Rorev is the gap. At exactly 1.0 the chase
    /// goes on, while 0.99 is swallowed.
    /// </summary>
    [Theory]
    [InlineData(1.0f, EaterState.Follow)]
    [InlineData(0.99f, EaterState.Eating)]
    public void A_Rorev_is_swallowed_only_when_strictly_closer_than_the_eating_distance(float gap, EaterState after)
    {
        var (point, _) = Eater();
        Varuva(new Vector3(gap, 0, 0));
        var eater = Begin(point);
        Updates(2);
        Assert.Equal(after, eater.m_state.value);
    }

    [Fact]
    public void Without_an_eating_time_the_Rorev_dies_at_once_and_without_a_rest_it_goes_home()
    {
        var (point, _) = Eater(eating: 0, resting: 0);
        var rorev = Varuva(new Vector3(0.5f, 0, 0));
        var died = 0;
        var eater = Begin(point);
        rorev.Creature().OnDeath += () => died++;
        Updates(2);
        // The death falls in the same update that begins the eating. Resting is only requested at
        // this point and takes effect in a later update, which is why the state still reads
        // Eating.
        Assert.Equal((1, EaterState.Eating, EaterState.Resting), (died, eater.m_state.value, eater.stateRequested));
        Updates(2);
        // Verir is still near at 3, but the only Rorev is dead, so there is nothing to chase and
        // the eater heads home.
        Assert.Equal(EaterState.ComeBack, eater.m_state.value);
    }

    [Fact]
    public void Coming_home_it_settles_where_it_is_stuck_and_gives_up_a_chase_that_goes_too_far()
    {
        var (point, _) = Eater();
        var rorev = Varuva(new Vector3(4, 0, 0));
        var eater = Begin(point);
        Updates();

        // Too far from home, the chase gives way to the way back, renewed at every update while it is out there.
        eater.Transform.Position = new Vector3(-21, 0, 0);
        // The Rorev is 3 units from the eater and Verir 2, so both would allow a chase. The 21
        // units to the home at the origin are the only reason to break it off.
        rorev.Transform.Position = new Vector3(-18, 0, 0);
        verir.Position = new Vector3(-19, 0, 0);
        Updates(2);
        Assert.Equal(EaterState.ComeBack, eater.m_state.value);
        Heard();
        Updates();
        // The way back is announced again, and no chase event comes with it, although prey and
        // Verir are still close.
        Assert.Equal("m_onComeBack", Heard());

        // Within reach of home but held against a wall: two checks at one distance and it gives up.
        verir.Position = new Vector3(40, 0, 0);
        eater.Transform.Position = new Vector3(-5, 0, 0);
        Updates(2);
        // At 5 units from home the eater is not there yet, and since nothing moves it, the
        // distance stays the same from check to check. The first two updates leave it in ComeBack,
        // and Idle two updates later comes from being stuck and not from arriving.
        Assert.Equal(EaterState.ComeBack, eater.m_state.value);
        Updates(2);
        Assert.Equal(EaterState.Idle, eater.m_state.value);
    }

    [Fact]
    public void A_load_that_replaces_the_Rorev_being_swallowed_leaves_nothing_to_kill()
    {
        var (point, _) = Eater();
        var rorev = Varuva(new Vector3(0.5f, 0, 0));
        var eater = Begin(point);
        Updates(2);
        Assert.Equal(EaterState.Eating, eater.m_state.value);

        var deaths = 0;
        rorev.Creature().OnDeath += () => deaths++;
        // Destroying the object raises no OnDeath. The eating time then runs out with its prey
        // gone, and the eater has to move on to its rest without an error.
        rorev.Destroy();
        Seconds(2.2f);
        Assert.Equal((EaterState.Resting, 0), (eater.m_state.value, deaths));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void The_spawn_point_saves_whether_its_eater_exists_and_brings_it_home_on_reset_and_load()
    {
        var (point, _) = Eater();
        // The home is moved off the origin so that an eater brought back to the point can be told
        // from one put at zero.
        point.Transform.Position = new Vector3(1, 2, 0);
        var spawn = Lever(point.m_spawn);
        var eater = Begin(point);
        Assert.Equal([1], Save(point));

        // A record without an eater leaves the start eater where it is.
        eater.Transform.Position = new Vector3(5, 5, 0);
        Restore(point, [0]);
        Assert.Equal(new Vector3(5, 5, 0), eater.Transform.Position);
        Restore(point, [1]);
        Assert.Equal(new Vector3(1, 2, 0), eater.Transform.Position);
        eater.Transform.Position = new Vector3(5, 5, 0);
        point.ResetToInitialState();
        // The count of one shows that a reset moves the living eater home and does not make a
        // second.
        Assert.Equal((new Vector3(1, 2, 0), 1), (eater.Transform.Position, Eaters()));

        // With the eater gone, a record that had one makes it again; a spawn request always makes another.
        point.eater!.Destroy();
        // The frame lets the destruction take effect before the point is saved as having no eater.
        Frames();
        Assert.Equal([0], Save(point));
        Restore(point, [1]);
        spawn();
        Frames();
        Assert.Equal(2, Eaters());
    }

    [Fact]
    public void Without_a_template_there_is_no_eater_and_reset_and_load_do_nothing()
    {
        var point = Node(new RorevEaterSpawnPoint { m_id = "den" });
        Start();
        point.ResetToInitialState();
        Restore(point, [1]);
        // A record that asks for an eater cannot be met without a template, so the count stays at
        // zero and the point saves 0 again.
        Assert.Equal((0, (byte)0), (Eaters(), Save(point)[0]));
    }

    [Fact]
    public void The_jaws_open_inside_the_opening_distance_and_close_only_past_its_margin()
    {
        var anim = Node(new RorevEaterAnim { eatDistance = 1, openDistance = 3 });
        anim.SceneObject.Add(new Animator());
        anim.state.Is(EaterState.Follow);
        var target = Root.AddChild("Target").Transform;
        anim.rorevTarget.Is(target);
        Start();

        // The steps build on each other, because the jaws keep their state between them. Around
        // the opening distance of 3 there is a margin on both sides: closed jaws stay closed at
        // 2.95 and open by 2.85, open ones stay open at 3.05 and close by 3.15. Reordering the
        // rows would change what is expected.
        foreach (
            var (distance, open) in new[]
            {
                (3.5f, false),
                (2.95f, false),
                (2.85f, true),
                (3.05f, true),
                (3.15f, false),
            }
        )
        {
            target.Position = anim.Transform.Position + new Vector3(distance, 0, 0);
            Frames();
            Assert.True(open == anim.isOpen, $"at {distance}");
        }
    }

    [Fact]
    public void A_second_death_sequence_for_the_same_Rorev_changes_nothing()
    {
        var controller = Node(new RorevEaterAnimController());
        var rorev = Varuva(new Vector3(1, 0, 0));
        Start();
        controller.StartRorevDeathSequence(rorev.Transform);
        // The first call switched the body off. Turning it on again by hand leaves a mark that a
        // second run of the sequence would wipe out.
        rorev.Require<RigidBody>().Simulated = true;
        controller.StartRorevDeathSequence(rorev.Transform);
        Assert.True(rorev.Require<RigidBody>().Simulated);
        Assert.Same(rorev.Transform, controller.swallowed);
    }

    /// <summary>The spawn point and its template; the eater itself is made as the graph starts.</summary>
    private (RorevEaterSpawnPoint, RorevEater) Eater(float eating = 2, float resting = 4, List<int>? allowed = null)
    {
        var template = new SceneObject("Eater");
        // With an empty list the default identifier 7 is accepted, as the chase tests show, so a
        // test passes a list only when it wants to restrict the prey.
        var eater = template.Add(
            new RorevEater
            {
                m_verirDetectionRadius = 10,
                m_eatingDuration = eating,
                m_restingCooldown = resting,
                m_varuvaAllowed = allowed ?? [],
            }
        );
        eater.m_verirTransform.Is(verir);
        template.AddChild("Body").Add(new RorevEaterAnimController());
        // The RorevEater returned here belongs to the template and not to the living eater, which
        // Begin() gives. The template is never added to Root, so Eaters() does not count it.
        return (Node(new RorevEaterSpawnPoint { m_id = "den", m_rorevEaterTemplate = template }), eater);
    }

    /// <summary>Starts the graph and gives the eater that the point made, listening to it.</summary>
    private RorevEater Begin(RorevEaterSpawnPoint point)
    {
        Start();
        var eater = point.eater!.Require<RorevEater>();
        // The eater exists only once the graph has started, so listening cannot be set up any
        // earlier.
        Listen(eater.m_activateChase, eater.m_deactivateChase, eater.m_onEating, eater.m_onResting, eater.m_onComeBack);
        return eater;
    }

    private SceneObject Varuva(Vector3 at, int identifier = 7)
    {
        var rorev = Root.AddChild(RorevFixture.Template(identifier, Logic.Rorev.State.Minion));
        rorev.Transform.Position = at;
        return rorev;
    }

    /// <summary>The eater thinks every third frame.</summary>
    private void Updates(int count = 1) => Frames(3 * count);

    /// <summary>
    /// Objects already marked as destroyed are left out, so a doomed eater does not count even if
    /// it is still in the tree.
    /// </summary>
    private int Eaters() => Root.GetAllInChildren<RorevEater>().Count(each => !each.SceneObject.IsDestroyed);
}
