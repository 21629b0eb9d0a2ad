/*
 * Activation zeroes the local scale, then each tick closes a Time.Delta * speed share of the gap
 * to one.
 */
namespace Sorvel.Presentation;

/// <summary>Grows from nothing each time it appears.</summary>
public sealed class ScaleOnActivate : Component
{
    public float speed;

    protected override void OnActivated() => Transform.LocalScale = Vector3.Zero;

    protected override void Tick() =>
        Transform.LocalScale = Vectors.Lerp(Transform.LocalScale, Vector3.One, Time.Delta * speed);
}
