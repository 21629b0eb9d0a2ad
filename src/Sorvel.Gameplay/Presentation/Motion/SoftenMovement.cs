namespace Sorvel.Presentation;

/// <summary>
/// Takes a follower off its guide and lets it trail behind, so that a jerk of the guide reaches it as a glide. It goes
/// with its guide: once the guide or its first parent is gone, so is this object.
/// </summary>
public sealed class SoftenMovement : FlowBehaviour
{
    public Transform? guidingTransform;
    public Transform followingTransform = null!;
    public float followingSpeed = 2;
    public bool isFollowing = true;

    /// <summary>Keeps the follower in front of or behind its guide.</summary>
    public float m_offsetZAxis;

    private Transform? parent;
    private Vector3 position;

    protected override void OnServicesInjected()
    {
        base.OnServicesInjected();
        parent = followingTransform.Parent;
    }

    protected override void OnFirstTick()
    {
        if (GoneWithGuide())
            return;
        position = guidingTransform!.Position;
        followingTransform.SetParent(null);
    }

    protected override void LateTick()
    {
        if (GoneWithGuide() || !isFollowing)
            return;
        var guide = guidingTransform!.Position;
        var xy = Vectors.Lerp(position.XY, guide.XY, Time.Delta * followingSpeed);
        followingTransform.Position = position = xy.WithZ(guide.Z + m_offsetZAxis);
    }

    private bool GoneWithGuide()
    {
        if (guidingTransform.Exists() && parent.Exists())
            return false;
        SceneObject.Destroy();
        return true;
    }
}
