using System.Collections.Concurrent;

namespace Sorvel.Engine;

/// <summary>The name of a shader value, as a number. A name converts by itself; keep the id where it is used every frame.</summary>
public readonly record struct PropertyId
{
    private static readonly ConcurrentDictionary<string, int> Numbers = new();
    private static readonly Lock Numbering = new();

    private readonly int number;

    /// <summary>Small, and counted up from 1 in the order that the names are first met.</summary>
    internal int Number => number;

    public PropertyId(string name)
    {
        if (Numbers.TryGetValue(name, out number))
            return;
        lock (Numbering)
            number = Numbers.GetOrAdd(name, Numbers.Count + 1);
    }

    public static PropertyId MainTexture { get; } = "_MainTex";
    public static PropertyId Color { get; } = "_Color";

    public static implicit operator PropertyId(string name) => new(name);
}
