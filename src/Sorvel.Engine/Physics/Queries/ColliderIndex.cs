using nkast.Aether.Physics2D.Collision;

namespace Sorvel.Engine;

/// <summary>Finds the colliders of an area without visiting the rest of the level.</summary>
internal sealed class ColliderIndex
{
    private readonly DynamicTree<Collider> tree = new();
    private readonly Dictionary<Collider, int> leaves = [];
    private readonly List<Collider> near = [];
    private readonly BroadPhaseQueryCallback gather;
    private ContactFilter wanted;

    public ColliderIndex() => gather = Gather;

    public ChangedColliders Changed { get; } = new();

    /// <remarks>
    /// The tree keeps a freed leaf's data until the leaf is used again, and through it a collider of a scene that has
    /// gone would keep that whole scene; so the leaf is emptied first.
    /// </remarks>
    public void Remove(Collider collider)
    {
        if (!leaves.Remove(collider, out var leaf))
            return;
        tree.SetUserData(leaf, null!);
        tree.RemoveProxy(leaf);
    }

    /// <summary>
    /// Every collider whose bounds touch the area, and a few just outside. The next call reuses the list, and
    /// <see cref="Forget"/> empties it.
    /// </summary>
    public List<Collider> Near(Rect area, ContactFilter filter)
    {
        foreach (var collider in Changed.StillInWorld())
            Place(collider);
        Changed.Clear();

        near.Clear();
        wanted = filter;
        var box = area.ToSolver();
        if (area.Size.IsAllFinite)
            tree.Query(gather, ref box);
        return near;
    }

    /// <summary>
    /// Lets go of what the last call found. Kept until a later call, the colliders of a scene that has gone would keep
    /// that scene, and a scene that asks nothing, as the menu, never makes that call.
    /// </summary>
    public void Forget() => near.Clear();

    private void Place(Collider collider)
    {
        var box = collider.Bounds.ToSolver();

        // One leaf that is not a number would spoil the bounds of every branch above it.
        if (!collider.Bounds.Size.IsAllFinite)
            Remove(collider);
        else if (leaves.TryGetValue(collider, out var leaf))
            tree.MoveProxy(leaf, ref box, default);
        else
            tree.SetUserData(leaves[collider] = tree.AddProxy(ref box), collider);
    }

    private bool Gather(int leaf)
    {
        var collider = tree.GetUserData(leaf);
        if (wanted.Accepts(collider))
            near.Add(collider);
        return true;
    }
}
