using System.Diagnostics.CodeAnalysis;

namespace Sorvel.Engine;

/// <summary>Something that lives in a scene. Once destroyed it counts as missing, but its members stay usable.</summary>
public abstract class Destroyable
{
    private protected Destroyable() { }

    internal bool IsDestroyed { get; set; }
}

public static class Existence
{
    /// <summary>False for null and for anything destroyed, whatever type or interface it is held as.</summary>
    public static bool Exists([NotNullWhen(true)] this object? thing) =>
        thing is not (null or Destroyable { IsDestroyed: true });
}
