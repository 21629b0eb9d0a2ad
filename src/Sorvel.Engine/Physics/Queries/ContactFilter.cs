namespace Sorvel.Engine;

/// <summary>Which colliders a query sees. A plain layer mask converts to a filter that sees triggers too.</summary>
public readonly record struct ContactFilter(int LayerMask, bool SkipsTriggers = false)
{
    public static implicit operator ContactFilter(int layerMask) => new(layerMask);

    internal bool Accepts(Collider collider) =>
        (LayerMask & (1 << collider.Layer)) != 0 && !(SkipsTriggers && collider.IsTrigger);
}
