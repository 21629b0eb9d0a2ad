namespace Sorvel.Engine;

/// <summary>It stays a circle under an uneven scale: the larger of x and y counts.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    private protected override void Trace(ColliderOutline target, Matrix3x2 toWorld)
    {
        var scale = Vector2.Abs(Transform.WorldScale.XY);
        target.SetCircle(toWorld.Translation, Radius * MathF.Max(scale.X, scale.Y));
    }
}
