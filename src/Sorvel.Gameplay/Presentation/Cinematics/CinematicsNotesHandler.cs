namespace Sorvel.Presentation;

/// <summary>Lets a cutscene press a note for the player, through the same wiring as the player's own press.</summary>
public sealed class CinematicsNotesHandler : FlowBehaviour
{
    public readonly OutputEvent m_OnCreationNotePressed = new();

    /// <summary>Kept for a cutscene that will press the other notes; nothing fires it yet.</summary>
    public readonly OutputEvent m_OnConservationNotePressed = new();

    /// <inheritdoc cref="m_OnConservationNotePressed"/>
    public readonly OutputEvent m_OnDestructionNotePressed = new();

    /// <summary>For a sequence's call or an animation event.</summary>
    public void TriggerCreationNote() => m_OnCreationNotePressed.Trigger();
}
