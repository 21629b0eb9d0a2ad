namespace Sorvel.Engine;

/// <summary>A volume around its object's origin that only <see cref="PhysicsWorld.Raycast3D"/> meets.</summary>
public abstract class Collider3D : Component
{
    private protected Collider3D() { }

    /// <summary>How far the ray goes before it enters; null if it misses or starts inside.</summary>
    internal abstract float? DistanceAlong(Ray ray);

    protected sealed override void OnActivated() => Physics.Colliders3D.Add(this);

    protected sealed override void OnDeactivated() => Physics.Colliders3D.Remove(this);
}
