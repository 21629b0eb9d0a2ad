namespace Sorvel.Presentation;

/// <summary>Pieces that a clip draws in from a ring to the centre; they start out on the ring at every appearance.</summary>
public sealed class MoveTowardsCenter : UpdatedFlowBehaviour
{
    public Transform[] m_MoveableTransforms = [];
    public float m_StartDistanceFromCenter = 2.2f;

    /// <summary>From 0 (on the ring) to 1 (at the centre), for a clip to key.</summary>
    public float m_AnimationToCenter;

    private Vector3 start;

    protected override void OnActivated()
    {
        start = new Vector3(m_StartDistanceFromCenter, 0, 0);
        Place(start);
        base.OnActivated();
    }

    public override void OnUpdate(float deltaTime) => Place(Vectors.Lerp(start, Vector3.Zero, m_AnimationToCenter));

    private void Place(Vector3 local)
    {
        foreach (var moveable in m_MoveableTransforms)
            moveable.LocalPosition = local;
    }
}
