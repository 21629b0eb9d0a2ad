namespace Sorvel.Engine;

/// <summary>
/// Something about an object that clips can key, packed into four numbers so that every kind blends the same way.
/// There is one instance for each property: that is how two clips know that they key the same thing.
/// </summary>
internal abstract class AnimatedProperty : Asset
{
    /// <summary>What holds the property on this object, if anything does.</summary>
    public abstract Destroyable? FindOwner(SceneObject sceneObject);

    public abstract Vector4 Read(Destroyable owner);

    /// <param name="rest">What <see cref="Read"/> gave before any clip had a say.</param>
    public abstract void Write(Destroyable owner, Vector4 keyed, Vector4 rest);

    /// <summary>The owner has no value of its own, and shows one from elsewhere that a write would hide.</summary>
    public virtual bool IsInherited(Destroyable owner) => false;

    /// <summary>Takes the owner's own value away again.</summary>
    public virtual void Inherit(Destroyable owner) { }

    /// <summary>The keyed value that leaves the property at rest.</summary>
    public virtual Vector4 Neutral(Vector4 rest) => rest;

    /// <summary>Two keyed values at once. Unless they can add up, the upper one wins.</summary>
    public virtual Vector4 Stack(Vector4 under, Vector4 over) => over;
}
