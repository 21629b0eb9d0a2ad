namespace Sorvel.Presentation;

/// <summary>Eases towards one of a few set places, such as the spots where an eye can sit.</summary>
public sealed class FollowPoint : Component
{
    public Transform[] targets = [];

    /// <summary>The share of the remaining way that a second would cover. From 30 up it keeps no distance at all.</summary>
    public float speed;

    public Transform? targetTransform;

    /// <summary>An index outside <see cref="targets"/> changes nothing.</summary>
    public void SetTarget(int index)
    {
        if (index >= 0 && index < targets.Length)
            targetTransform = targets[index];
    }

    protected override void Tick()
    {
        if (targetTransform.Exists() && !Transform.Position.IsNear(targetTransform.Position))
            Transform.Position = Vectors.Lerp(Transform.Position, targetTransform.Position, Time.Delta * speed);
    }
}
