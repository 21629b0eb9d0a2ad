namespace Sorvel.Engine;

/// <summary>Colliders that wait for some work, each once, in the order of their first change so that runs repeat.</summary>
internal sealed class ChangedColliders
{
    private readonly List<Collider> inOrder = [];
    private readonly HashSet<Collider> members = [];

    public bool Contains(Collider collider) => members.Contains(collider);

    public void Add(Collider collider)
    {
        if (members.Add(collider))
            inOrder.Add(collider);
    }

    public List<Collider> StillInWorld()
    {
        inOrder.RemoveAll(static collider => !collider.IsInWorld);
        return inOrder;
    }

    public void Clear()
    {
        inOrder.Clear();
        members.Clear();
    }
}
