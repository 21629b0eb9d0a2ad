namespace Sorvel.Engine;

/// <summary>
/// The names of the 32 layers and which of them collide. Two named layers collide only if they are paired; a layer
/// without a name, such as layer 0 where every object starts, collides with all.
/// </summary>
public sealed class LayerTable
{
    public const int Count = 32;
    public const int Everything = ~0;

    private readonly string?[] names = new string?[Count];
    private readonly int[] collisionMasks = new int[Count];

    /// <param name="names">The names of the layers from 1 upward.</param>
    /// <param name="pairs">The layers that collide. A pair holds both ways.</param>
    public LayerTable(IReadOnlyList<string> names, IEnumerable<(string, string)> pairs)
    {
        if (names.Count >= Count || names.Distinct().Count() != names.Count)
            throw new ArgumentException($"Layers need distinct names, {Count - 1} at most.", nameof(names));

        for (var i = 0; i < names.Count; i++)
            this.names[i + 1] = names[i];

        var unnamed = ~MaskOf([.. names]);
        for (var layer = 0; layer < Count; layer++)
            collisionMasks[layer] = this.names[layer] is null ? Everything : unnamed;

        foreach (var (first, second) in pairs)
        {
            if (IndexOf(first) < 0 || IndexOf(second) < 0)
                throw new ArgumentException($"The pair {first} and {second} names an unknown layer.", nameof(pairs));
            collisionMasks[IndexOf(first)] |= MaskOf(second);
            collisionMasks[IndexOf(second)] |= MaskOf(first);
        }
    }

    public static LayerTable Unnamed { get; } = new([], []);

    /// <summary>-1 when no layer has that name.</summary>
    public int IndexOf(string name) => Array.IndexOf(names, name);

    public string? NameOf(int layer) => names[layer];

    /// <summary>A name that no layer has adds nothing to the mask.</summary>
    public int MaskOf(params ReadOnlySpan<string> layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            if (IndexOf(name) is >= 0 and var layer)
                mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>The mask of the layers that a layer collides with; 0 for the -1 of a failed lookup.</summary>
    public int CollisionMaskOf(int layer) => layer < 0 ? 0 : collisionMasks[layer];

    public bool Collide(int first, int second) => second >= 0 && (CollisionMaskOf(first) & (1 << second)) != 0;
}
