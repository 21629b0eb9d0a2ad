/*
 * Keys an object's Active flag as 1 or 0 in X; a blended value switches it on from 0.5 up, and the
 * rest value is ignored.
 */
namespace Sorvel.Engine;

/// <summary>An object's own active flag.</summary>
internal sealed class ActiveProperty : AnimatedProperty
{
    public static readonly ActiveProperty Instance = new() { Name = "active flag" };

    public override Destroyable FindOwner(SceneObject sceneObject) => sceneObject;

    public override Vector4 Read(Destroyable owner) => Packing.Flag.Pack(((SceneObject)owner).Active);

    public override void Write(Destroyable owner, Vector4 keyed, Vector4 rest) =>
        ((SceneObject)owner).Active = Packing.Flag.Unpack(keyed);
}
