/*
 * Holds a melody's patterns as an asset, with the cost of a wrong note and of a timeout each
 * chosen by an enum. GetLogic turns those choices into flags on a new rule object, then gives it
 * the rules made from each pattern.
 */
namespace Sorvel.Core;

public enum MelodyWrongNoteEvent
{
    None,
    ResetFullMelody,
    ResetCurrentPattern,
}

/// <summary>
/// Unlike a wrong note, a timeout has no choice without a reset.
/// </summary>
public enum MelodyTimeoutEvent
{
    ResetFullMelody,
    ResetCurrentPattern,
}

/// <summary>Patterns in order, and how much of them a slip costs.</summary>
public sealed class Melody : Asset
{
    public bool m_isLoop;
    public MelodyWrongNoteEvent m_onWrongNote;
    public MelodyTimeoutEvent m_onTimeout;
    public PatternList m_patterns = new();

    public bool isLoop => m_isLoop;
    public IReadOnlyList<Pattern> patterns => m_patterns.items;
    public bool isEmpty => m_patterns.Length == 0;
    public bool resetOnWrongNote => m_onWrongNote == MelodyWrongNoteEvent.ResetFullMelody;
    public bool resetPatternOnWrongNote => m_onWrongNote == MelodyWrongNoteEvent.ResetCurrentPattern;
    /// <summary>
    /// One flag is enough for two choices: false stands for ResetFullMelody.
    /// </summary>
    public bool resetPatternOnTimeout => m_onTimeout == MelodyTimeoutEvent.ResetCurrentPattern;

    /// <summary>A new rule object, which belongs to the caller.</summary>
    public Logic.Melody GetLogic()
    {
        var logic = new Logic.Melody
        {
            isLoop = isLoop,
            resetOnWrongNote = resetOnWrongNote,
            resetPatternOnlyOnWrongNote = resetPatternOnWrongNote,
            timeoutResetPatternOnly = resetPatternOnTimeout,
        };
        // Select is lazy: CreateLogic runs only as the sequence is enumerated, and again on
        // another pass.
        logic.SetPatterns(patterns.Select(pattern => pattern.CreateLogic()));
        return logic;
    }
}

public sealed class InputMelody : InputVariable<Melody?>;

public sealed class OutputMelody : OutputVariable<Melody?>;
