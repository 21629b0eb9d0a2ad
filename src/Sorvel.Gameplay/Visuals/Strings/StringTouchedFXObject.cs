namespace Sorvel.Visuals;

/// <summary>The pooled flicker where a wave or a body meets a string.</summary>
public sealed class StringTouchedFXObject : FlowBehaviour
{
    public Transform m_Transform = null!;

    /// <summary>All that take the string's colour.</summary>
    public ParticleSystem[] m_AllParticles = [];
    public ParticleSystem m_ParentParticle = null!;
    public readonly OutputEvent m_OnPlay_Note = new();

    /// <summary>A body brushed the string.</summary>
    public readonly OutputEvent m_OnPlay_Empty = new();

    private byte m_Key;

    public void SetStringTouched(StringTouched touch, Color color)
    {
        m_Transform.Position = touch.collisionContact.WithZ(0);
        foreach (var particles in m_AllParticles)
            particles.StartColor = color;
        m_ParentParticle.Play();
        (touch.noteTouched ? m_OnPlay_Note : m_OnPlay_Empty).Trigger();
        CallAfter(GlobalSorvelValues.Constants.STRING_ON_TOUCHED_FX_DURATION, ReturnToPool);
    }

    public void SetParent(Transform parent) => m_Transform.SetParent(parent);

    /// <summary>From the edge of the string's collider onto the drawn string.</summary>
    public void CenterOnParentPosition() => m_Transform.LocalPosition *= Vector3.UnitX;

    public void ResetParentPosition() => m_Transform.LocalPosition = Vector3.Zero;

    public void SetKey(byte key) => m_Key = key;

    public bool CompareKey(byte key) => m_Key == key;

    public void ReturnToPool() => StringVisualObjectPool._Instance.RemoveStringFXObject(m_Key);
}
