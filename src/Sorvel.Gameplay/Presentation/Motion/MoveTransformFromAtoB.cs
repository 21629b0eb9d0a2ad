namespace Sorvel.Presentation;

/// <summary>
/// Carries an object from wherever it is to a destination as a clip keys the interpolation. Any event takes the start
/// afresh, so the same clip works from wherever the object was left.
/// </summary>
public sealed class MoveTransformFromAtoB : FlowBehaviour
{
    public readonly InputEvent m_SetStartOfAnimation = new();

    public Transform m_MoveableObject = null!;
    public Transform m_Destination = null!;
    public float m_AnimationInterpolation;
    public bool m_Animateable;

    private Vector3 start;

    protected override void OnActivated()
    {
        base.OnActivated();
        start = m_MoveableObject.Position;
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        base.OnInputEventTriggered(input);
        start = m_MoveableObject.Position;
    }

    protected override void Tick()
    {
        if (m_Animateable)
            m_MoveableObject.Position = Vectors.Lerp(start, m_Destination.Position, m_AnimationInterpolation);
    }
}
