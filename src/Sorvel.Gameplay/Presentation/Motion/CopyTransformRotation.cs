namespace Sorvel.Presentation;

/// <summary>Hands one object's world rotation to another, so that neither has to carry the component.</summary>
public sealed class CopyTransformRotation : Component
{
    public Transform? m_From;
    public Transform? m_To;

    protected override void Tick()
    {
        if (m_From.Exists() && m_To.Exists())
            m_To.Rotation = m_From.Rotation;
    }
}
