namespace Sorvel.Engine;

/// <summary>
/// Finds what overlaps a trigger. The solver's sensors need a dynamic body and a convex shape, and ours have to work
/// without either. Only colliders that changed are looked at, so the still parts of a level cost nothing.
/// </summary>
internal sealed class TriggerPass(ColliderIndex index, ContactTracker contacts, Func<Collider, Collider, bool> mayMeet)
{
    public ChangedColliders Changed { get; } = new();

    public void Run()
    {
        foreach (var pair in contacts.Pairs)
        {
            if (pair.IsTrigger)
                pair.IsConfirmed = !Changed.Contains(pair.First) && !Changed.Contains(pair.Second);
        }

        foreach (var collider in Changed.StillInWorld())
            FindOverlaps(collider);
        Changed.Clear();
    }

    private void FindOverlaps(Collider collider)
    {
        foreach (var other in index.Near(collider.Bounds, LayerTable.Everything))
        {
            if (
                (collider.IsTrigger || other.IsTrigger)
                && mayMeet(collider, other)
                && collider.Outline.Overlaps(other.Outline)
            )
                contacts.FindOrBegin(collider, other, isTrigger: true).IsConfirmed = true;
        }
    }
}
