/*
 * Supplies a box outline from Size; setting an equal Size keeps the current outline valid.
 */
namespace Sorvel.Engine;

public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    private protected override void Trace(ColliderOutline target, Matrix3x2 toWorld) => target.SetBox(Size, toWorld);
}
