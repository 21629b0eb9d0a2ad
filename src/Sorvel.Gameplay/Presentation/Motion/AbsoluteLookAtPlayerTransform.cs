namespace Sorvel.Presentation;

/// <summary>Keeps facing its target. Every third frame is enough for a gaze, and spares the frame.</summary>
public sealed class AbsoluteLookAtPlayerTransform : UpdatedFlowBehaviour
{
    public readonly InputTransform m_TargetTransform = new();

    public Transform m_Transform = null!;

    public override void OnUpdate(float deltaTime)
    {
        if (m_TargetTransform.value is { } target && target.Exists())
            m_Transform.LookAt(target.Position);
    }
}
