/*
 * Drives an Obscure through its states in a small scene and checks the state changes, speeds,
 * targets and strike messages it gives out. The constructor places Verir 30 units away, feeds
 * fixed inputs and subscribes two recorders, which leaves a test free to alter inputs before it
 * calls Start. From then on a test moves Verir or the Obscure by hand, lets time pass with Updates
 * or Seconds, and compares. Changes empties the list it returns, so where it is called decides
 * which transitions an assertion sees.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>The Obscure updates every third frame, so three frames make exactly one of its updates.</summary>
public sealed class ObscureTests : FlowTest
{
    private readonly Obscure obscure;
    private readonly SceneObject verir;
    private readonly List<string> states = [];
    /// <summary>
    /// Positions carried by the strike messages, in order of arrival. Nothing clears this list, so
    /// its count covers the whole test.
    /// </summary>
    private readonly List<Vector3> strikes = [];

    public ObscureTests()
    {
        verir = Root.AddChild("Verir", new Vector3(30, 0, 0));
        obscure = Root.AddChild("Obscure").Add(new Obscure());
        obscure.m_verirTransform.Is(verir.Transform);
        obscure.m_isVerirInMiniBubble.Is(false);
        obscure.m_patrolTarget.Is(Root.AddChild("Patrol").Transform);
        obscure.m_onStateChange.Subscribe(_ => states.Add(obscure.state.ToString()));
        Service<IGlobalDataService>()
            .AddMessageListener(
                GameMessageId.ObscureStrike,
                new BusListener(message => strikes.Add(((ObscureStrikeMessage)message).position))
            );
    }

    private void Updates(int count = 1) => Frames(3 * count);

    private string Changes()
    {
        var names = string.Join(' ', states);
        states.Clear();
        return names;
    }

    /// <summary>
    /// Sets place and bubble flag together: a call without the flag puts Verir outside the mini
    /// bubble, even if an earlier call had him inside.
    /// </summary>
    private void VerirAt(float x, bool inMiniBubble = false)
    {
        verir.Transform.Position = new Vector3(x, 0, 0);
        obscure.m_isVerirInMiniBubble.Is(inMiniBubble);
    }

    private LightSource Light(Vector2 at, float radius)
    {
        var light = Root.AddChild("Light", at.WithZ(0)).Add(new LightSource());
        light.m_radius.Is(radius);
        return light;
    }

    [Fact]
    public void It_patrols_until_Verir_comes_strictly_inside_its_reach_and_a_mortal_one_gives_up_outside_a_mini_bubble()
    {
        Start();
        Updates();
        Assert.Equal(
            ("Normal", Obscure.State.Normal, 7f, 4f),
            (Changes(), obscure.state, obscure.m_maxSpeed.value, obscure.m_acceleration.value)
        );
        Assert.Same(obscure.m_patrolTarget.value, obscure.m_followTarget.value);

        // The Obscure stands at x = 0, so 20 is the exact edge of its reach and does not count as
        // inside; 19.9 does.
        VerirAt(20);
        Updates(3);
        Assert.Equal("", Changes());

        VerirAt(19.9f);
        Updates(2);
        Assert.Equal(("Chasing", 15f), (Changes(), obscure.m_maxSpeed.value));
        Assert.Same(verir.Transform, obscure.m_followTarget.value);
        // Verir is still 19.9 units away, but he is outside a mini bubble, so one more update ends
        // the chase. Cooldown takes the speed to 0 and clears the target.
        Updates();
        Assert.Equal(("Cooldown", 0f), (Changes(), obscure.m_maxSpeed.value));
        Assert.Null(obscure.m_followTarget.value);

        // Verir leaves the reach before the rest ends; were he still near, Normal could turn into
        // a new chase during the wait.
        VerirAt(30);
        Seconds(4.2f);
        Assert.Equal("Normal", Changes());
    }

    [Fact]
    public void In_a_mini_bubble_Verir_is_chased_until_he_is_far_and_struck_where_he_stood_after_the_wind_up()
    {
        Start();
        VerirAt(10, inMiniBubble: true);
        // Three updates cover the entry into Normal and the change to Chasing. Ten units is inside
        // the reach but too far for a blow.
        Updates(3);
        Assert.Equal("Normal Chasing", Changes());

        VerirAt(2, inMiniBubble: true);
        Updates(2);
        Assert.Equal(("Striking", 0f), (Changes(), obscure.m_maxSpeed.value));
        // From Verir at x = 2 to the Obscure at x = 0 is the direction -1, so the vector points
        // away from Verir, not at him.
        Assert.Equal(new Vector3(-1, 0, 0), obscure.m_strikeDirection.value);

        // He moves off during the wind-up; the blow still falls on the spot where he was.
        VerirAt(6, inMiniBubble: true);
        // The wind-up takes about 2 s: no blow after 1.9 s, one after 2.1 s.
        Seconds(1.9f);
        Assert.Empty(strikes);
        Seconds(0.2f);
        Assert.Equal([new Vector3(2, 0, 0)], strikes);
        Updates();
        Assert.Equal("Cooldown", Changes());

        // Verir is still near when the rest is over, so the hunt begins again.
        Seconds(4.2f);
        Updates();
        Assert.Equal("Normal Chasing", Changes());
        // The bubble flag stays true here, so it is the distance of 40 that ends this chase.
        VerirAt(40, inMiniBubble: true);
        Updates(2);
        Assert.Equal("Cooldown", Changes());
    }

    [Fact]
    public void A_light_beats_a_strike_and_the_flight_ends_beyond_its_reach_or_when_time_runs_out()
    {
        // With its centre at x = 1 and a radius of 3, the light covers x from -2 to 4, and the
        // Obscure starts inside it.
        var light = Light(new Vector2(1, 0), 3);
        Start();
        Updates(2);
        Assert.Equal("Normal Fleeing", Changes());
        Assert.Same(light.Transform, obscure.m_fleeTarget.value);
        Assert.Equal((12f, 6f), (obscure.m_maxSpeed.value, obscure.m_acceleration.value));

        // Still inside it when the flight time is over: it calms down, and flees again at once.
        Seconds(2.2f);
        Updates(2);
        Assert.Equal("Normal Fleeing", Changes());

        // At the light's reach plus the flee distance it has got away.
        obscure.Transform.Position = new Vector3(-6, 0, 0);
        // At x = -6 the Obscure is 7 units from the light's centre, 4 beyond its radius of 3.
        Updates(2);
        Assert.Equal("Cooldown", Changes());
        Assert.Null(obscure.m_fleeTarget.value);

        // Chasing with Verir in reach of a blow, it is driven off instead of striking.
        Seconds(4.2f);
        Assert.Equal("Normal", Changes());
        // Verir is 4 units from the Obscure at x = -6: near enough to chase, too far to strike,
        // and the light is out of play.
        VerirAt(-10, inMiniBubble: true);
        Updates(2);
        Assert.Equal("Chasing", Changes());
        // Both causes now hold at once: the light's centre is 2.5 units away, inside its radius of
        // 3, and Verir is 0.5 units away. Fleeing has to win.
        obscure.Transform.Position = new Vector3(-1.5f, 0, 0);
        VerirAt(-2, inMiniBubble: true);
        Updates(2);
        Assert.Equal("Fleeing", Changes());
        Assert.Empty(strikes);
    }

    [Fact]
    public void Of_the_lights_it_is_inside_it_flees_the_nearest_and_the_first_listed_of_two_as_near()
    {
        // Seen from x = 0, the lights are 3, 2, 2 and 1 units away. The last is the nearest, but
        // its radius of 0.5 does not reach the Obscure, so it drops out. Of the two at distance 2,
        // the one added first is expected.
        Light(new Vector2(3, 0), 5);
        var near = Light(new Vector2(-2, 0), 5);
        Light(new Vector2(2, 0), 5);
        Light(new Vector2(0, 1), 0.5f);
        Start();
        Updates();
        Assert.Same(near.Transform, obscure.m_fleeTarget.value);
    }

    [Fact]
    public void A_reset_or_a_load_puts_it_back_at_its_start_patrolling_with_no_flight_left_over()
    {
        var light = Light(new Vector2(1, 0), 3);
        Start();
        Updates(2);
        obscure.Transform.Position = new Vector3(2, 0, 0);
        Assert.Equal(Obscure.State.Fleeing, obscure.state);

        light.Enabled = false;
        // No frame runs between this call and the assertions, so the reset itself has to restore
        // place, state and flee target, without help from a later update.
        obscure.ResetToInitialState();
        Assert.Equal((Vector3.Zero, Obscure.State.Normal), (obscure.Transform.Position, obscure.state));
        Assert.Null(obscure.m_fleeTarget.value);

        light.Enabled = true;
        Updates();
        obscure.Transform.Position = new Vector3(2, 0, 0);
        var record = Save(obscure);
        // The record is empty although the Obscure stands at x = 2, so its place is not saved, and
        // restoring the record means going back to the start.
        Assert.Empty(record);
        Restore(obscure, record);
        Assert.Equal((Vector3.Zero, Obscure.State.Normal), (obscure.Transform.Position, obscure.state));
        Assert.Null(obscure.m_fleeTarget.value);
    }

    [Fact]
    public void A_kill_during_the_wind_up_calls_off_the_blow_and_removes_it_after_the_death_delay()
    {
        var kill = Lever(obscure.m_kill);
        Listen(obscure.m_onStrike, obscure.m_onDeathStart, obscure.m_onDeathFinish);
        Start();
        VerirAt(1, inMiniBubble: true);
        Updates(3);
        Assert.Equal(Obscure.State.Striking, obscure.state);

        kill();
        Updates();
        // The second kill reaches an Obscure that is already dying and must not start the death
        // again: m_onDeathStart is heard once.
        kill();
        Updates();
        Assert.Equal(("m_onDeathStart", Obscure.State.Death), (Heard(), obscure.state));
        Seconds(2.1f);
        Assert.Equal("m_onDeathFinish", Heard());
        // Two updates and 2.1 s have passed since the first kill, longer than the wind-up, so a
        // blow still pending would have fallen by now.
        Assert.Empty(strikes);
        Assert.False(obscure.SceneObject.Exists());
    }

    [Fact]
    public void With_no_delays_the_blow_and_the_death_happen_inside_the_change_of_state()
    {
        obscure.m_strikeDuration = 0;
        obscure.m_deathDelay = 0;
        var kill = Lever(obscure.m_kill);
        Listen(obscure.m_onStrike, obscure.m_onDeathStart, obscure.m_onDeathFinish);
        Start();
        VerirAt(1, inMiniBubble: true);
        Updates(3);
        // Striking is the last state entered, yet the blow has already been heard: with a wind-up
        // of 0 it does not wait for a further update.
        Assert.Equal(("m_onStrike", 1), (Heard(), strikes.Count));
        Assert.Equal("Normal Chasing Striking", Changes());

        kill();
        Updates();
        Assert.Equal(("m_onDeathStart m_onDeathFinish", "Death"), (Heard(), Changes()));
        Assert.False(obscure.SceneObject.Exists());
    }

    [Fact]
    public void A_kill_is_ignored_when_the_Obscure_is_told_not_to_obey_it()
    {
        obscure.m_killOnBubbleEnter = false;
        var kill = Lever(obscure.m_kill);
        // Verir stays 30 units away and there is no light, so nothing else in the scene gives the
        // Obscure cause to leave Normal.
        Start();
        kill();
        Updates(2);
        Assert.Equal(Obscure.State.Normal, obscure.state);
    }

    [Fact]
    public void Its_bubble_observer_speaks_only_of_the_Obscure_itself_entering_a_bubble()
    {
        var observer = obscure.SceneObject.Add(new ObscureBubbleObserver());
        var kill = 0;
        observer.m_onBubbleEnter.Subscribe(_ => kill++);
        Start();

        // Three near misses come first: another transform entering, then the Obscure's own
        // transform leaving a bubble and entering outer space. The bubble argument is null, so the
        // observer has to decide without it.
        observer.OnBubbleEnter(new Tracker(verir.Transform), null!);
        observer.OnBubbleExit(new Tracker(obscure.Transform), null!);
        observer.OnOuterSpaceEnter(new Tracker(obscure.Transform));
        Assert.Equal(0, kill);
        observer.OnBubbleEnter(new Tracker(obscure.Transform), null!);
        Assert.Equal(1, kill);
    }

    /// <summary>
    /// Trackers made for Verir and for the Obscure carry the same tag and ids, so the transform is
    /// what tells them apart.
    /// </summary>
    private sealed class Tracker(Transform transform) : IAreaTracker
    {
        public TrackerTag trackerTag => TrackerTag.Obscure;
        public string trackerId => "";
        public Transform transform { get; } = transform;
        public bool trackerEnabled => true;
        public int trackerIntId => 0;
    }
}
