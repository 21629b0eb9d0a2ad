namespace Sorvel.Engine;

/// <summary>
/// The game's physics. The solver knows only bodies and solid colliders; triggers and queries work on the colliders'
/// exact outlines. Listeners are told after the solver has finished, so they are free to change anything.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly ColliderIndex index = new();
    private readonly TriggerPass triggers;

    internal PhysicsWorld(LayerTable layers)
    {
        Layers = layers;
        Solver = new Solver(Contacts, MayMeet);
        triggers = new TriggerPass(index, Contacts, MayMeet);
    }

    public LayerTable Layers { get; }

    internal ContactTracker Contacts { get; } = new();
    internal Solver Solver { get; }
    internal List<Collider3D> Colliders3D { get; } = [];

    /// <summary>Keeps two colliders from colliding with and triggering each other, also after they were disabled.</summary>
    public void IgnoreCollision(Collider first, Collider second, bool ignore = true)
    {
        if (first.SetIgnored(second, ignore) | second.SetIgnored(first, ignore))
        {
            Solver.Forget(first);
            first.Invalidate();
        }
    }

    internal void Step()
    {
        Solver.Step();
        triggers.Run();
        index.Forget();
        Contacts.TellAll();
    }

    /// <summary>A collider has joined the world or is no longer what it was. The work waits until someone needs it.</summary>
    internal void NoteChange(Collider collider)
    {
        index.Changed.Add(collider);
        triggers.Changed.Add(collider);
        Solver.Changed.Add(collider);
    }

    internal void Withdraw(Collider collider)
    {
        index.Remove(collider);
        Solver.Forget(collider);
        Contacts.EndAllOf(collider);
    }

    private bool MayMeet(Collider first, Collider second) =>
        Layers.Collide(first.Layer, second.Layer)
        && first.SceneObject != second.SceneObject
        && (first.Body is null || first.Body != second.Body)
        && !first.Ignores(second);
}
