namespace Sorvel.Engine;

/// <summary>
/// An asset of which a renderer can have a copy to itself. Such a copy is part of its owner: when the owner's object is
/// instantiated, the new object gets one of its own.
/// </summary>
public abstract class OwnableAsset : Asset
{
    private protected OwnableAsset() { }

    internal Component? Owner { get; private set; }

    internal OwnableAsset CopyFor(Component owner)
    {
        var copy = Copy();
        copy.Owner = owner;
        return copy;
    }

    private protected abstract OwnableAsset Copy();
}
