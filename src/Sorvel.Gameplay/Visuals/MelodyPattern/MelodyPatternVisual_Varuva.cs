/*
 * Turns the events and state of one creature into calls on m_MPV_Manager, which holds the ring's
 * notes. OnInputEventTriggered routes by event name: note results go to Correct or Wrong with the
 * melody of their stage, while the start and state-change events read m_RorevState to pick what
 * the ring shows. OnUpdate passes on the timeout that belongs to the current state.
 */
using Sorvel.Game;
using RorevState = Sorvel.Logic.Rorev.State;

namespace Sorvel.Visuals;

/// <summary>
/// Drives the note ring of a Varuva through its life: the egg shows the hatching melody, the larva the evolving one,
/// and the minion the single note that sets it off, in its special look. Dead, the ring empties; a tadpole or a
/// grounded Varuva shows nothing new.
/// </summary>
public sealed class MelodyPatternVisual_Varuva : MelodyPatternVisual_Base
{
    public readonly InputMelody m_HatchMelody = new();
    public readonly InputMelody m_EvolveMelody = new();

    public readonly InputEvent m_OnHatchCorrectNote = new();
    public readonly InputEvent m_OnHatchWrongNote = new();
    public readonly InputEvent m_OnHatchTimeout = new();
    public readonly InputEvent m_OnEvolveCorrectNote = new();
    public readonly InputEvent m_OnEvolveWrongNote = new();
    public readonly InputEvent m_OnEvolveTimeout = new();
    public readonly InputEvent m_OnStateChange = new();
    public readonly InputEvent m_RorevStart = new();

    /// <summary>The minion heard its trigger note.</summary>
    public readonly InputEvent m_OnExpectedNote = new();

    public readonly InputFloat m_HatchTimeoutNormalized = new();
    public readonly InputFloat m_EvolveTimeoutNormalized = new();
    public readonly InputRorevState m_RorevState = new();
    public readonly InputNote m_RorevNoteTrigger = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        // Events are matched by the field names, so an event has to carry the name of its field
        // here; any other name falls through without effect.
        switch (input.name)
        {
            case nameof(m_OnHatchCorrectNote):
                // The ! is no check at run time: the melody has to be set before its note events
                // arrive, or null is passed on.
                Correct(m_HatchMelody.value!);
                break;
            case nameof(m_OnEvolveCorrectNote):
                Correct(m_EvolveMelody.value!);
                break;
            // Running out of time counts as a wrong note, for the same melody.
            case nameof(m_OnHatchWrongNote) or nameof(m_OnHatchTimeout):
                Wrong(m_HatchMelody.value!);
                break;
            case nameof(m_OnEvolveWrongNote) or nameof(m_OnEvolveTimeout):
                Wrong(m_EvolveMelody.value!);
                break;
            case nameof(m_OnExpectedNote):
                m_MPV_Manager.CorrectSpecialNote();
                break;
            case nameof(m_RorevStart):
                OnStart();
                break;
            case nameof(m_OnStateChange):
                OnStateChange();
                break;
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        // Only these two states have a timeout to show; in the others the manager's note time is
        // left as it was.
        if (m_RorevState.value == RorevState.Egg)
            m_MPV_Manager.UpdateNoteTime(m_HatchTimeoutNormalized);
        else if (m_RorevState.value == RorevState.Larva)
            m_MPV_Manager.UpdateNoteTime(m_EvolveTimeoutNormalized);
    }

    private void OnStart()
    {
        ApplyValues();
        switch (m_RorevState.value)
        {
            case RorevState.Egg:
                Show(m_HatchMelody.value!);
                break;
            case RorevState.Larva:
                Show(m_EvolveMelody.value!);
                break;
            // A minion without a trigger note fails the when test and lands in the default, which
            // empties the ring.
            case RorevState.Minion when m_RorevNoteTrigger.value is { } trigger:
                m_MPV_Manager.SetSingleNote(trigger);
                break;
            default:
                m_MPV_Manager.CleanNotes();
                m_MPV_Manager.CleanOrbit();
                break;
        }
    }

    private void OnStateChange()
    {
        // Clearing comes before the switch, so that it cannot wipe what Show or SetSingleNote puts
        // up. A state without a case loses its orbit but keeps its notes, and the egg has none
        // because OnStart is what shows it.
        m_MPV_Manager.CleanOrbit();
        switch (m_RorevState.value)
        {
            case RorevState.Larva:
                Show(m_EvolveMelody.value!);
                break;
            case RorevState.Minion when m_RorevNoteTrigger.value is { } trigger:
                m_MPV_Manager.SetSingleNote(trigger);
                break;
            case RorevState.Dead:
                m_MPV_Manager.CleanNotes();
                break;
        }
    }
}
