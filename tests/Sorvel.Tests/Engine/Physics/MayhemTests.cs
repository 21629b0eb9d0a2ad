/*
 * Applies random changes to a small, crowded scene and checks that each collision enter is matched
 * by one exit. The test keeps 16 things alive, meddles twice, steps, and repeats. Each thing
 * carries a Witness, which meddles again from inside trigger notices and reports collisions to
 * Hear, where the balance is kept. Every choice comes from one seeded Random, so adding, removing
 * or reordering a draw changes the whole run for a seed.
 */
namespace Sorvel.Tests;

/// <summary>Anything that a component may do to bodies and colliders, in random order, between steps and inside notices.</summary>
public sealed class MayhemTests : PhysicsTest
{
    /// <summary>
    /// May hold things destroyed since the last sweep, which is why Meddle checks that they exist.
    /// </summary>
    private readonly List<SceneObject> things = [];
    /// <summary>
    /// Enters minus exits for each ordered pair, so the two sides of one contact are counted apart.
    /// A value is 0 or 1.
    /// </summary>
    private readonly Dictionary<(Collider Own, Collider Other), int> open = [];
    private Random random = null!;
    private int enters;

    [Theory]
    [InlineData(440)]
    [InlineData(665)]
    [InlineData(1355)]
    public void No_order_of_changes_breaks_a_step_or_leaves_an_enter_without_its_exit(int seed)
    {
        random = new Random(seed);
        for (var step = 0; step < 600; step++)
        {
            things.RemoveAll(thing => !thing.Exists());
            while (things.Count < 16)
                Spawn();
            Meddle();
            Meddle();
            Steps();
        }
        // Destroying everything must close the contacts that are still open, and the two steps
        // give those exits time to arrive.
        things.ForEach(thing => thing.Destroy());
        Steps(2);

        Assert.True(enters > 20, "Too little has touched.");
        Assert.DoesNotContain(open, pair => pair.Value != 0);
    }

    /// <summary>
    /// True for 1 and 2 out of 0, 1 and 2, so two times in three. Each read draws anew.
    /// </summary>
    private bool Mostly => random.Next(3) > 0;

    /// <summary>
    /// Each coordinate lies between -2.5 and 2.5, which packs the things closely enough to touch
    /// often.
    /// </summary>
    private Vector2 Anywhere() => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 5;

    private void Spawn()
    {
        var thing = Scenes.Spawn("thing", Anywhere().WithZ(0));
        things.Add(thing);
        if (random.Next(3) > 0)
            thing.Add(new RigidBody { Inertia = random.Next(2) });
        Collider[] shapes = [new CircleCollider(), new BoxCollider(), new EdgeCollider(), new PolygonCollider()];
        Reshape(thing.Add(shapes[random.Next(shapes.Length)]));
        thing.Add(new Witness { Test = this });
    }

    private void Reshape(Collider collider)
    {
        // Up to five points whose coordinates round to -1, 0 or 1, so empty, repeated and
        // collinear outlines are common. The points are drawn only when an edge or polygon
        // collider enumerates them; for other shapes only the count is drawn.
        var points = Enumerable.Range(0, random.Next(6)).Select(_ => Vector2.Round(Anywhere() / 2));
        (collider as EdgeCollider)?.Points = [.. points];
        (collider as PolygonCollider)?.Points = [.. points];
        (collider as CircleCollider)?.Radius = random.Next(3) / 2f;
        (collider as BoxCollider)?.Size = Vector2.Round(Anywhere());
    }

    private void Meddle()
    {
        // Both may be the same thing, so the cases below also try a thing against itself.
        var (thing, other) = (things[random.Next(things.Count)], things[random.Next(things.Count)]);
        if (!thing.Exists() || !other.Exists())
            return;
        // Spawn gives each thing a collider and no case removes it, but the body may be absent
        // from the start or destroyed by case 14.
        var (collider, body) = (thing.Require<Collider>(), thing.Get<RigidBody>());
        // csharpier-ignore
        switch (random.Next(20))
        {
            case 0: thing.Active = Mostly; break;
            case 1: thing.Destroy(); break;
            case 2: thing.Layer = random.Next(4); break;
            case 3: thing.Transform.Position = Anywhere().WithZ(0); break;
            // Rounds to -1, 0 or 1 per axis, so this also mirrors things and flattens them to
            // nothing.
            case 4: thing.Transform.LocalScale = Vector2.Round(Anywhere() / 2).WithZ(1); break;
            // A parent that is the thing itself or lies below it would close a loop, so the thing
            // is detached instead.
            case 5: thing.Transform.Parent = other.Transform.IsSelfOrBelow(thing.Transform) ? null : other.Transform; break;
            case 6: collider.Enabled = Mostly; break;
            case 7: collider.IsTrigger ^= true; break;
            case 8: collider.Restitution = random.Next(2); break;
            case 9: Reshape(collider); break;
            case 10: Physics.IgnoreCollision(collider, other.Require<Collider>(), random.Next(2) == 0); break;
            case 11: body?.Simulated = Mostly; break;
            case 12: body?.Kind = (BodyKind)random.Next(3); break;
            case 13: body?.CollisionDetection = (CollisionDetection)random.Next(2); break;
            case 14: body?.Destroy(); break;
            case 15: thing.Add(new DistanceJoint { ConnectedBody = other.Get<RigidBody>(), IsRope = random.Next(2) == 0 }); break;
            case 16: Physics.CircleCast(Anywhere(), 1, Anywhere(), 5, Everything, new CastHit[4]); break;
            // Takes 17, 18 and 19, so a new velocity is three times as likely as any other change
            // and keeps things moving.
            default: body?.Velocity = Anywhere(); break;
        }
    }

    private void Hear((Collider, Collider) pair, int change)
    {
        // A second enter would give 2 and an exit without an enter -1. The balance is stored
        // before Meddle runs, so notices nested inside it find it up to date.
        Assert.InRange(open[pair] = open.GetValueOrDefault(pair) + change, 0, 1);
        enters += Math.Max(change, 0);
        if (random.Next(4) == 0)
            Meddle();
    }

    private sealed class Witness : Component, ICollisionListener, ITriggerListener
    {
        public MayhemTests Test = null!;

        public void OnTriggerEnter(Collider other) => Test.Meddle();

        public void OnTriggerExit(Collider other) => Test.Meddle();

        public void OnCollisionEnter(Collision collision) => Hear(collision, 1);

        public void OnCollisionExit(Collision collision) => Hear(collision, -1);

        private void Hear(Collision collision, int change)
        {
            // A body also hears of the colliders below it, but only for as long as they are below it.
            if (collision.Own.SceneObject == SceneObject)
                Test.Hear((collision.Own, collision.Other), change);
        }
    }
}
