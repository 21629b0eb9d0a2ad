namespace Sorvel.Presentation;

/// <summary>Keeps a transform on a circle round its parent, on the side of a target and with its top towards it.</summary>
public sealed class TranslationCameraMove : Component
{
    public Transform m_LookedTransform = null!;
    public Transform m_Target = null!;

    /// <summary>Is turned to face the target, only so that the bearing can be read from it.</summary>
    public Transform m_FakeLooker = null!;

    public float m_radius;
    public bool m_enabled;

    protected override void LateTick()
    {
        if (!m_enabled)
            return;

        // Within the plane of play the looker's yaw is 90 or 270, for right or left, and its pitch says the rest.
        m_FakeLooker.LookAt(m_Target.Position);
        var look = m_FakeLooker.EulerAngles;
        var roll = look.Y < 91 ? -90 - look.X : look.X + 90;

        m_LookedTransform.EulerAngles = m_LookedTransform.EulerAngles.WithZ(roll);
        var onCircle = Vectors.Direction(m_LookedTransform.EulerAngles.Z + 90) * m_radius;
        m_LookedTransform.LocalPosition = onCircle.WithZ(m_LookedTransform.Position.Z);
    }
}
