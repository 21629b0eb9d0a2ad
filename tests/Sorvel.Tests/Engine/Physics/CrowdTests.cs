/*
 * Fills a round room with bouncing balls and checks that equal input gives equal results, and that
 * neither frames nor queries allocate. FillRoom builds the scene for each test; the tests then
 * differ in what they attach to the balls and how they drive the game. Both allocation tests run
 * their workload once before measuring, so that buffers which grow on first use are already large
 * enough.
 */
namespace Sorvel.Tests;

/// <summary>Many bodies at once, in a round room with rocks and triggers.</summary>
public sealed class CrowdTests : PhysicsTest
{
    [Fact]
    public void The_same_input_gives_the_same_state_and_notices_also_in_games_side_by_side()
    {
        // Not awaited: the test's own game belongs to this thread and has to be disposed of on it.
        var runs = new (string Notices, Vector2[] Positions)[3];
        // ToList fixes the three threads. A lazy sequence would create new ones on the second
        // pass, and joining a thread that was not started throws. Each thread writes only its own
        // slot, which is read after the joins.
        var threads = runs.Select((_, i) => new Thread(() => runs[i] = Run())).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        // Equal but empty journals would also pass the comparisons below, so first make sure that
        // something has touched and parted.
        Assert.Contains(".Hit", runs[0].Notices);
        Assert.Contains(".Exit", runs[0].Notices);
        Assert.All(runs, run => Assert.Equal(runs[0].Notices, run.Notices));
        Assert.All(runs, run => Assert.Equal(runs[0].Positions, run.Positions));

        static (string Notices, Vector2[] Positions) Run()
        {
            // The journal behind Probe is kept per game, so each run reads only its own entries,
            // and must take them before the game is disposed of.
            using var game = new Runtime(new GameDefinition(), new Platform());
            var bodies = FillRoom(60);
            bodies.ForEach(body => ContactProbe.On(body));
            for (var frame = 0; frame < 120; frame++)
            {
                // Toggling a random ball makes bodies vanish in the middle of a contact and come
                // back later. The runs match only if each game draws the same random sequence.
                Rng.Pick(bodies).SceneObject.Active ^= true;
                game.Frame();
            }
            return (Probe.Take(), [.. bodies.Select(At)]);
        }
    }

    [Fact]
    public void A_frame_with_5000_idle_components_and_200_moving_bodies_allocates_nothing()
    {
        for (var i = 0; i < 5000; i++)
            Scenes.Spawn("idle").Add<Idle>();

        // The pools of contacts grow whenever more things touch than ever before, so the crowd starts in a crush.
        var listeners = FillRoom(200, spread: 5).ConvertAll(body => body.SceneObject.Add<Counter>());
        Seconds(20);
        var before = listeners.Sum(listener => listener.Enters);

        Assert.Equal(0, AllocatedBy(() => Seconds(5)));
        // Without this, a crowd lying still would allocate nothing and prove little. The threshold
        // is more than one new contact per ball on average.
        Assert.True(listeners.Sum(listener => listener.Enters) > before + 200, "The crowd has come to rest.");
    }

    [Fact]
    public void Queries_allocate_nothing()
    {
        FillRoom(50);
        var (hits, colliders) = (new CastHit[50], new Collider[10]);
        Survey();

        Assert.Equal(0, AllocatedBy(Survey));

        void Survey()
        {
            Physics.CircleCast(Vector2.Zero, 30, Vector2.Zero, 30, Everything, hits);
            Physics.BoxCast(Vector2.Zero, new(9, 1), 30, Vector2.One, 30, Everything, hits);
            // The casts above share one buffer, so this point lies on something the box has just
            // hit, which gives the point query and the pick a target.
            Physics.OverlapPoint(hits[0].Point, Everything, colliders);
            Physics.Pick(new Ray(hits[0].Point.WithZ(-10), Vector3.UnitZ), 100, Everything);
            for (var degrees = 0; degrees < 360; degrees += 3)
                Physics.Raycast(Vector2.Zero, Vectors.Direction(degrees), 30, Everything);
        }
    }

    /// <summary>
    /// The ring has radius 20, so a spread of 18 plus the ball radius of 0.5 starts inside it. With
    /// a spread of 5, 200 balls cover about 157 square units in a disc of about 79, so they must
    /// overlap.
    /// </summary>
    private static List<RigidBody> FillRoom(int count, float spread = 18)
    {
        Place("room", 0, 0, new EdgeCollider { Points = [.. Ring(20)] });
        for (var i = -2; i <= 2; i++)
        {
            Zone($"zone{i}", i * 7, radius: 2);
            Place($"rock{i}", i * 5, 8, new BoxCollider());
        }

        var bodies = new List<RigidBody>();
        for (var i = 0; i < count; i++)
        {
            var position = Rng.InsideUnitCircle() * spread;
            bodies.Add(Ball($"ball{i}", position.X, position.Y, Rng.OnUnitCircle() * 8));
            // Full restitution keeps the balls bouncing, which the tests need for a steady flow of
            // contacts.
            bodies[i].SceneObject.Require<Collider>().Restitution = 1;
        }
        return bodies;
    }

    /// <summary>It overrides a hook, or no pass would visit it at all.</summary>
    private sealed class Idle : Component
    {
        protected override void Tick() { }
    }

    private sealed class Counter : Component, ITriggerListener, ICollisionListener
    {
        public int Enters { get; private set; }

        public void OnTriggerEnter(Collider other) => Enters++;

        public void OnCollisionEnter(Collision collision) => Enters++;
    }
}
