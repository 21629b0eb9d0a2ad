namespace Sorvel.Engine;

/// <summary>The hashed name of a parameter or a state. A string converts to one, so keeping it is only a short cut.</summary>
public readonly record struct AnimatorId(ulong Hash)
{
    public static implicit operator AnimatorId(string name)
    {
        // FNV-1a: at 64 bits, two names of one controller will not collide.
        var hash = 14695981039346656037;
        foreach (var letter in name.AsSpan())
            hash = (hash ^ letter) * 1099511628211;
        return new AnimatorId(hash);
    }
}
