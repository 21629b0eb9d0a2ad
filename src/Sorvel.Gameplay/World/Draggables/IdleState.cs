namespace Sorvel.Game;

/// <summary>A draggable at rest: its flower fades back to its resting colour.</summary>
public sealed class IdleState : State
{
    public SpriteRenderer? m_Flor;

    /// <summary>Played as the rest ends, when the object is taken up.</summary>
    public ParticleSystem? m_ReceivedNote;

    public float m_timeToChangeColor = 0.5f;
    public Color m_ObjectiveColor = Color.White;

    private Color m_CurrentColor;

    public override void StartState()
    {
        if (m_Flor.Exists())
            StartRoutine(Fade(m_Flor));
    }

    public override void EndState()
    {
        m_ReceivedNote?.Play();
        base.EndState();
    }

    private IEnumerable<Wait> Fade(SpriteRenderer flower)
    {
        m_CurrentColor = flower.Color;
        for (var t = 0f; t < m_timeToChangeColor; t += Time.Delta)
        {
            yield return Wait.EndOfFrame;
            var along = m_timeToChangeColor > 0 ? Maths.Clamp(t / m_timeToChangeColor, 0, 1) : 1;
            flower.Color = Color.Lerp(m_CurrentColor, m_ObjectiveColor, along);
        }
        flower.Color = m_ObjectiveColor;
    }
}
