namespace Sorvel.Presentation;

/// <summary>Trails softly after an anchor, so that a change of anchor is a glide and not a jump.</summary>
public sealed class FixedToPoint : Component
{
    private const float Speed = 5;

    public Transform? targetTransform;

    public void SetTargetTransform(Transform? target) => targetTransform = target;

    protected override void Tick()
    {
        if (targetTransform.Exists())
            Transform.Position = Vectors.Lerp(Transform.Position, targetTransform.Position, Time.Delta * Speed);
    }
}
