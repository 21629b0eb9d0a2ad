namespace Sorvel.Visuals;

/// <summary>
/// Drives a note ring from one melody trigger. It always shows the first pattern of its melody; a wrong note or a
/// time-out shows on the ring at once, and the ring goes back after the reset time, unless a correct note has come
/// first, in which case that note resets it before it counts.
/// </summary>
public sealed class MelodyPatternVisual_Generic : MelodyPatternVisual_Base, IUpdateable
{
    public Melody m_Melody = null!;

    public readonly InputEvent m_OnCorrectNote = new();
    public readonly InputEvent m_OnWrongNote = new();
    public readonly InputEvent m_OnTimeout = new();

    /// <summary>The trigger's elapsed share of the current note's time.</summary>
    public readonly InputFloat m_TimeoutNormalized = new();

    [Injectable]
    private IGlobalUpdater m_globalUpdater = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_OnCorrectNote))
        {
            if (m_TryToReset)
            {
                if (m_Melody.resetPatternOnTimeout)
                    ResetMelody();
                else
                    ResetActiveNote();
                m_TryToReset = false;
            }
            m_MPV_Manager.CorrectNote();
        }
        else if (input.name is nameof(m_OnWrongNote) or nameof(m_OnTimeout))
        {
            m_MPV_Manager.WrongNote();
            m_TryToReset = true;
            CallAfter(m_WrongResetTime, m_Melody.resetPatternOnTimeout ? ResetMelody : ResetActiveNote);
        }
    }

    public void OnUpdate(float deltaTime) => m_MPV_Manager.UpdateNoteTime(m_TimeoutNormalized);

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, updateEachFrame: false);
        ApplyValues();
        m_MPV_Manager.SetPattern(m_Melody.patterns[0]);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        m_globalUpdater.Unregister(this, updateEachFrame: false);
    }
}
