namespace Sorvel.Visuals;

/// <summary>The puff that leaves Verir's body with a note, from whichever part sings it at his present stage.</summary>
public sealed class OnNoteEmittedParticles : UpdatedFlowBehaviour
{
    private const float FollowShare = 0.9f;

    public readonly InputEvent m_OnNotePressed = new();

    public ParticleSystem m_NotePressedParticles = null!;
    public Transform m_ParticleTransform = null!;

    /// <summary>Empty until a stage has a part for this note.</summary>
    public Transform? m_FollowPivot;

    public void SetParticleTransform(Transform pivot) => m_FollowPivot = pivot;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => m_NotePressedParticles.Play();

    public override void OnUpdate(float deltaTime)
    {
        if (!m_FollowPivot.Exists())
            return;
        m_ParticleTransform.Position = Vectors.Lerp(m_ParticleTransform.Position, m_FollowPivot.Position, FollowShare);
    }
}
