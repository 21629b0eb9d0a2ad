namespace Sorvel.Visuals;

/// <summary>A string's look: a colour that swings with the beat, and pooled effects for its notes and its touches.</summary>
public sealed class StringVisualManager : UpdatedFlowBehaviour
{
    private const float m_ColorRateOfChange = 0.25f;

    public readonly InputEvent m_Metronome = new();
    public readonly InputEvent m_OnPropagatedNote = new();
    public readonly InputEvent m_OnStringTouched = new();
    public readonly InputStringPropagation m_StringPropagationData = new();
    public readonly InputStringTouched m_StringTouchData = new();

    /// <summary>The parent of the effects. Its x axis lies along the string.</summary>
    public Transform m_Transform = null!;

    /// <summary>Drawn one unit long, and stretched to the collider.</summary>
    public Transform m_VisualStringsTransform = null!;
    public BoxCollider m_StringCollider = null!;
    public Color m_ColorA_NoNotes;
    public Color m_ColorB_NoNotes;
    public Color m_DefaultNoteColor;
    public Color m_StringColorForParticle;
    public readonly OutputColor m_StringColor = new();

    private Color m_Color_NoNotes;
    private bool m_UseColorA;

    protected override bool UpdatesEachFrame => true;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_OnPropagatedNote) when m_StringPropagationData.value is { } front:
                StringVisualObjectPool._Instance.UseStringObject(
                    m_Transform,
                    front,
                    m_StringColorForParticle,
                    m_DefaultNoteColor
                );
                break;
            case nameof(m_OnStringTouched) when m_StringTouchData.value is { } touch:
                StringVisualObjectPool._Instance.UseStringTouchedFX(m_Transform, touch, m_StringColorForParticle);
                break;
            case nameof(m_Metronome):
                m_UseColorA = !m_UseColorA;
                break;
        }
    }

    /// <summary>Eased twice over, so that the colour neither jumps nor sets off with a jerk.</summary>
    public override void OnUpdate(float deltaTime)
    {
        m_Color_NoNotes = Color.Lerp(m_Color_NoNotes, m_UseColorA ? m_ColorA_NoNotes : m_ColorB_NoNotes, 0.5f);
        m_StringColor.value = Color.Lerp(m_StringColor.value, m_Color_NoNotes, m_ColorRateOfChange);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_VisualStringsTransform.LocalScale = m_VisualStringsTransform.LocalScale with { X = m_StringCollider.Size.X };
    }
}
