namespace Sorvel.Visuals;

/// <summary>
/// Drives a note ring from one melody trigger. It always shows the first pattern of its melody; a wrong note or a
/// time-out shows on the ring at once, and the ring goes back after the reset time, unless a correct note has come
/// first, in which case that note resets it before it counts.
/// </summary>
public sealed class MelodyPatternVisual_Generic : MelodyPatternVisual_Base
{
    public Melody m_Melody = null!;

    public readonly InputEvent m_OnCorrectNote = new();
    public readonly InputEvent m_OnWrongNote = new();
    public readonly InputEvent m_OnTimeout = new();

    /// <summary>The trigger's elapsed share of the current note's time.</summary>
    public readonly InputFloat m_TimeoutNormalized = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_OnCorrectNote))
            Correct(m_Melody);
        else if (input.name is nameof(m_OnWrongNote) or nameof(m_OnTimeout))
            Wrong(m_Melody);
    }

    public override void OnUpdate(float deltaTime) => m_MPV_Manager.UpdateNoteTime(m_TimeoutNormalized);

    protected override void OnActivated()
    {
        base.OnActivated();
        ApplyValues();
        Show(m_Melody);
    }
}
