/*
 * Each Step carries engine state into the Aether world, advances that world once, and brings
 * velocities and poses back. Bodies and joints are registered through Add and Remove, while shapes
 * are built on demand from the colliders gathered in Changed. Contacts reach the ContactTracker by
 * two routes: the PreSolve callback while the world is stepping, and a walk over its contact list
 * afterwards.
 */
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Sorvel.Engine;

/// <summary>
/// Keeps an Aether world in step with the bodies, joints and solid colliders. The components hold the truth: their
/// state is written into that world before each step and read back after it, and no game code runs in between.
/// </summary>
internal sealed class Solver
{
    private readonly World world = new(Vector2.Zero.ToSolver());
    private readonly List<RigidBody> bodies = [];
    private readonly List<SolverJoint> joints = [];
    private readonly Dictionary<Collider, SolverShape> shapes = [];
    private readonly ContactTracker contacts;

    public Solver(ContactTracker contacts, Func<Collider, Collider, bool> mayMeet)
    {
        this.contacts = contacts;
        world.ContactManager.ContactFilter = (first, second) => mayMeet((Collider)first.Tag, (Collider)second.Tag);
        world.ContactManager.PreSolve = (contact, ref _) =>
        {
            // Noted as they are solved, because a fast body can touch and leave again within one step.
            Note(contact, PairOf(contact));
            SlowRebound.Give(contact);
        };
    }

    public ChangedColliders Changed { get; } = new();

    public void Add(RigidBody body)
    {
        if (body.InSolver is not null)
            return;
        body.InSolver = new SolverBody(world, body.Transform);
        bodies.Add(body);
    }

    public void Remove(RigidBody body)
    {
        if (body.InSolver is null)
            return;
        body.InSolver.Remove();
        // The shapes it hosted stay listed. With this null, StillSuits fails for them, so their
        // next write puts them on another host.
        body.InSolver = null;
        bodies.Remove(body);
    }

    public void Add(DistanceJoint joint) => joints.Add(new SolverJoint(world, joint));

    public void Remove(DistanceJoint joint)
    {
        var place = joints.FindIndex(each => each.Source == joint);
        joints[place].Remove();
        joints.RemoveAt(place);
    }

    /// <summary>Drops the collider's shape, until the collider next changes.</summary>
    public void Forget(Collider collider)
    {
        if (shapes.Remove(collider, out var shape))
            shape.Remove();
    }

    public void Step()
    {
        // Poses go first, because a shape's points are worked out in the local space of its host.
        foreach (var body in bodies)
            body.InSolver!.FollowTransform();
        foreach (var collider in Changed.StillInWorld())
            WriteShape(collider);
        Changed.Clear();
        // After the shapes, because adding or removing a fixture makes Aether recompute the mass
        // that this sets.
        foreach (var body in bodies)
            body.InSolver!.Write(body);
        foreach (var joint in joints)
            joint.Write();

        world.Step(Clock.PhysicsStep);

        NoteSleepingContacts();
        foreach (var body in bodies)
            body.InSolver!.ReadBack(body);
    }

    private static void Note(Contact contact, ContactPair pair)
    {
        contact.GetWorldManifold(out var normal, out var points);
        for (var i = 0; i < contact.Manifold.PointCount; i++)
            pair.AddPoint(points[i].ToEngine(), normal.ToEngine(), pointingAt: (Collider)contact.FixtureB.Tag);
    }

    private ContactPair PairOf(Contact contact) =>
        contacts.FindOrBegin((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag, isTrigger: false);

    /// <summary>
    /// Aether passes over contacts whose bodies are both asleep or static, so PreSolve is silent
    /// about them although they still touch.
    /// </summary>
    private void NoteSleepingContacts()
    {
        // The list is a ring that closes on its head, which stands for no contact. When it is
        // empty, the head follows itself and the loop ends at once.
        for (var contact = world.ContactList.Next; contact != world.ContactList; contact = contact.Next)
        {
            if (contact.IsTouching && PairOf(contact) is { IsConfirmed: false } pair)
                Note(contact, pair);
        }
    }

    private void WriteShape(Collider collider)
    {
        var isSolid = !collider.IsTrigger && collider.Bounds.Size.IsAllFinite;
        if (shapes.TryGetValue(collider, out var shape) && !(isSolid && shape.StillSuits()))
            Forget(collider);
        if (!isSolid)
            return;

        // Looked up again, because Forget may just have dropped the shape: after a change of
        // friction, say, StillSuits is false and new fixtures are made here.
        if (!shapes.TryGetValue(collider, out shape))
            shapes[collider] = shape = new SolverShape(world, collider);
        shape.Write();
    }
}
