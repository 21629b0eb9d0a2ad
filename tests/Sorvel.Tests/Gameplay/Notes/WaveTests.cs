/*
 * Checks whom a transmitter's wave tells, where and when its front meets them, and how waves are
 * pooled and reused. The constructor builds a wave template with pool settings and gives it to the
 * transmitter. Place puts a collider with a recording Ear at an offset from Origin, and Play
 * starts the scene, creates a wave and runs one frame. The arrivals are recorded by then, with the
 * front's travel time in `notifyTime`, so a test need not wait for the wave to grow. Only section
 * reports and reuse need time to pass.
 */
using Sorvel.Content;
using Sorvel.Core;

namespace Sorvel.Tests;

/// <summary>The wave here grows evenly to a radius of 10 in one second, so a delay is a tenth of the distance.</summary>
public sealed class WaveTests : FlowTest
{
    /// <summary>
    /// This lies away from zero, so an offset taken for a world position would give a wrong contact
    /// point.
    /// </summary>
    private static readonly Vector2 Origin = new(20, 30);

    private readonly Transmitter transmitter;

    public WaveTests()
        : base(new GameDefinition { Layers = GameLayers.Table })
    {
        var template = new SceneObject("Wave");
        template.Add(new PoolSettingsComponent { m_initialPoolSize = 1 });
        template.Add(
            new Wave
            {
                m_minimumRadius = 1,
                m_maximumRadius = 11,
                m_animationCurveTime = 1,
                m_animationCurve = Curve.Linear(),
            }
        );
        transmitter = Root.AddChild("Transmitter", Origin.WithZ(0)).Add<Transmitter>();
        transmitter.m_waveTemplate.Is(template);
        Listen(transmitter.m_onNoteCreated, transmitter.m_onWaveInstantied, transmitter.m_onWaveDestroyed);
    }

    [Theory]
    [InlineData("circle")]
    [InlineData("box")]
    [InlineData("polygon")]
    [InlineData("nearly closed chain")]
    public void A_listener_is_told_once_where_and_when_the_front_meets_its_shape(string shape)
    {
        Collider collider = shape switch
        {
            "circle" => new CircleCollider { Radius = 0.5f },
            "box" => new BoxCollider(),
            "polygon" => new PolygonCollider { Points = [.. Cup(mouth: 1)] },
            _ => new EdgeCollider { Points = [.. Cup(mouth: 0.4f)] },
        };
        var ear = Place(GameLayers.ObstacleNote, new(0, 5), collider);
        // The scale of 2 brings each shape's near side to y = 5 - 1 = 4. For the chain it also
        // widens the mouth from 0.4 to 0.8, which still counts as closed.
        ear.Transform.LocalScale = new Vector3(2);

        var wave = Play();

        var arrival = Assert.Single(ear.Arrivals);
        Near.Equal(Origin + new Vector2(0, 4), arrival.contactPoint, within: 0.01f);
        // A distance of 4 gives 0.4: the minimum radius of 1 is not taken off first.
        Assert.Equal(0.4, arrival.notifyTime, 0.005);
        Assert.Equal(
            (Origin, wave.Transform, transmitter),
            (arrival.spawnPosition, arrival.noteTransform, arrival.transmitter)
        );

        // Its mouth faces the wave, so the side that closes it is met first.
        static Vector2[] Cup(float mouth) =>
            [new(-mouth / 2, -0.5f), new(-1, 0.5f), new(1, 0.5f), new(mouth / 2, -0.5f)];
    }

    [Fact]
    public void A_chain_with_a_wide_gap_stays_open()
    {
        // The gap of 4 faces the wave. If it were closed, this hard obstacle would shade the
        // listener inside it.
        Place(GameLayers.ObstacleHard, new(0, 3), new EdgeCollider { Points = [new(-2, 0), new(0, 5), new(2, 0)] });
        var inside = Place(GameLayers.Varuva, new(0, 5));

        Play();

        Assert.Single(inside.Arrivals);
    }

    [Fact]
    public void Hard_obstacles_cast_shadows_and_soft_ones_do_not()
    {
        var soft = Place(GameLayers.Varuva, new(0, 2));
        var rock = Place(GameLayers.ObstacleHard, new(0, 4), new CircleCollider { Radius = 1 });
        var hiddenSoft = Place(GameLayers.ObstacleNoteNotBreak, new(0, 7));
        var hiddenHard = Place(GameLayers.Pushable, new(0, 9));
        // The rock's shadow reaches about 14.5 degrees to the side, and this circle spans about 12
        // to 20, so part of it stays in view.
        var peeping = Place(GameLayers.RorevEthereal, new(2, 7));
        // The default circle has a radius of 0.5, so its near edge is at 10.2. That is beyond the
        // growth of 10, though inside the maximum radius of 11.
        var beyond = Place(GameLayers.ObstacleNote, new(10.7f, 0));
        var unsurveyed = Place(GameLayers.ObstacleSoft, new(-3, 0));
        var own = Place(GameLayers.ObstacleHard, Vector2.Zero);
        // The collider set as the creator's is left out of the survey. Otherwise this hard
        // obstacle at the origin would be in the wave's way at once.
        transmitter.m_creatorCollider = own.SceneObject.Require<Collider>();

        Play();

        Assert.All([soft, rock, peeping], ear => Assert.Single(ear.Arrivals));
        Assert.All([hiddenSoft, hiddenHard, beyond, unsurveyed, own], ear => Assert.Empty(ear.Arrivals));
    }

    [Fact]
    public void An_obstacle_that_a_later_one_hides_is_not_told_even_if_the_last_wave_reached_it()
    {
        // The chain comes first in the survey, but its near end slips between two sections' rays.
        var chain = new EdgeCollider { Points = [new(0.02f, 1), new(0.1f, 8), new(-0.1f, 8)] };
        var hidden = Place(GameLayers.ObstacleHard, Vector2.Zero, chain);
        var screen = Place(GameLayers.ObstacleHard, new(0, 2), new BoxCollider { Size = new(3, 0.2f) });
        screen.SceneObject.Active = false;
        Play();
        Assert.Single(hidden.Arrivals);

        Seconds(6.2f);
        screen.SceneObject.Active = true;
        Play();

        // The one arrival is from the first wave, so the second, with the screen in place, told
        // the chain nothing.
        Assert.Single(hidden.Arrivals);
    }

    [Fact]
    public void A_string_is_soft_on_any_layer_and_takes_a_note_played_on_it_where_it_is_played()
    {
        var under = Place(GameLayers.ObstacleHard, Vector2.Zero, new BoxCollider { Size = new(8, 1) });
        var beside = Place(GameLayers.ObstacleSoft, new(0, 3));
        (under.SceneObject.Name, beside.SceneObject.Name) = ("STRING", "A string");

        Play();

        // The wave starts inside this box, so the contact is the origin itself and not a point on
        // the box's edge.
        Assert.Equal(Origin, Assert.Single(under.Arrivals).contactPoint);
        Near.Equal(Origin + new Vector2(0, 2.5f), Assert.Single(beside.Arrivals).contactPoint);
    }

    [Fact]
    public void An_objects_listeners_share_one_record_and_one_that_throws_stops_no_other()
    {
        var first = Place(GameLayers.Varuva, new(3, 0));
        var second = first.SceneObject.Add(new Ear { Throws = true });

        Play();

        Assert.Same(Assert.Single(second.Arrivals), Assert.Single(first.Arrivals));
    }

    [Fact]
    public void A_curve_that_ends_short_still_gives_a_delay()
    {
        transmitter.m_animationCurve = Curve.Linear(0, 0.1f);
        var ear = Place(GameLayers.Varuva, new(5, 0));

        Play();

        // The curve stops growing before the front can meet the ear at 4.5, and the delay is then
        // the full animation time of 1.
        Assert.Equal(1, Assert.Single(ear.Arrivals).notifyTime, 0.001);
    }

    [Fact]
    public void Reached_sections_are_reported_once_counter_clockwise_on_a_clock_that_runs_at_a_third()
    {
        transmitter.m_circleSections = 4;
        Place(GameLayers.ObstacleHard, new(0, 2.5f));
        Place(GameLayers.ObstacleHard, new(5.5f, 0));
        Place(GameLayers.Varuva, new(-3, 0));
        var reported = new List<int>();
        Play().ObstacleReachedEvent += reported.AddRange;

        // At a third of the speed, 1.3 seconds take the front to about 4.3: past the obstacle at 2
        // but short of the one at 5. The Varuva listener at 2.5 is passed as well, yet its section
        // is not reported.
        Seconds(1.3f);
        Assert.Equal([4], reported);
        Seconds(4);
        Assert.Equal([4, 3], reported);
    }

    [Fact]
    public void A_finished_wave_is_reused_with_its_uid_and_last_settings_and_surveys_at_once()
    {
        var ear = Place(GameLayers.Varuva, new(0, 5.5f));
        (transmitter.m_lifeTime, transmitter.m_animationCurveTime) = (0.5f, 4);
        var wave = Play();
        Assert.Equal("m_onNoteCreated m_onWaveInstantied", Heard());
        // A lifetime of 0.5 lasts 1.5 seconds on the slow clock, so the wave is over and back in
        // its pool.
        Seconds(1.7f);
        Assert.False(wave.SceneObject.Active);

        (transmitter.m_animationCurveTime, transmitter.m_circleSections) = (0, 200);
        Assert.Same(wave.SceneObject, transmitter.CreateWave());

        Assert.Equal(2, ear.Arrivals.Count);
        // The transmitter's time is now 0, which leaves the wave its earlier 4: half the way gives
        // 0.5 * 4 = 2.
        Assert.Equal(2, ear.Arrivals[1].notifyTime, 0.02);
        Assert.Equal(ear.Arrivals[0].uid, ear.Arrivals[1].uid);
        // The reused wave is still out, so this one cannot take its place and has a uid of its
        // own.
        Play();
        Assert.NotEqual(ear.Arrivals[0].uid, ear.Arrivals[2].uid);
    }

    [Fact]
    public void No_wave_starts_inside_an_electro_obstacle_or_without_a_pool()
    {
        Place(GameLayers.ObstacleNote, Vector2.Zero).SceneObject.Name = ColliderNames.ElectroObstacle;
        Start();

        transmitter.m_checkCollision = true;
        Assert.Null(transmitter.CreateWave());
        Assert.Equal("m_onWaveDestroyed", Heard());

        transmitter.m_checkCollision = false;
        Assert.NotNull(transmitter.CreateWave());
        // Reading the events here discards those of the wave just created, so the last check sees
        // only what the missing pool causes.
        Heard();

        // This template has no pool, and the refusal raises no event, unlike the one caused by the
        // obstacle.
        transmitter.m_waveTemplate.value = new SceneObject("Never pooled");
        Assert.Null(transmitter.CreateWave());
        Assert.Equal("", Heard());
    }

    private Wave Play()
    {
        Start();
        var wave = transmitter.CreateWave()!.Require<Wave>();
        Frames();
        return wave;
    }

    private Ear Place(string layer, Vector2 offset, Collider? shape = null)
    {
        var thing = Root.AddChild("Thing", (Origin + offset).WithZ(0));
        thing.Layer = GameLayers.Table.IndexOf(layer);
        thing.Add(shape ?? new CircleCollider());
        return thing.Add<Ear>();
    }

    private sealed class Ear : Component, INoteListener
    {
        public bool Throws;

        public List<NoteListenerEventArgs> Arrivals { get; } = [];

        public void OnNoteListener(NoteListenerEventArgs arrival)
        {
            // The arrival is recorded before the throw, so a test can still compare what a failing
            // listener was given.
            Arrivals.Add(arrival);
            if (Throws)
                throw new InvalidOperationException();
        }
    }
}
