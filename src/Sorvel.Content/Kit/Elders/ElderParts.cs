using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>What every Elder gives a level and a walkthrough, whatever its phases.</summary>
/// <param name="Elder">Counts the phases and says whether the Elder listens.</param>
/// <param name="RingManager">Lays out the notes of the melody awaited about the body.</param>
public abstract record AnyElderParts(
    Elder Elder,
    MelodyPatternVisual_Manager RingManager,
    ElderFigure Figure,
    NoteListener Ear,
    ElderSave Save
)
{
    public Transform Transform => Save.Transform;

    /// <summary>Once, as the last melody is played. A restored Elder that is already content does not fire it again:
    /// read <see cref="IsCompleted"/> on <see cref="Restored"/>.</summary>
    public OutputEvent Completed => Elder.m_elderCompleted;

    /// <summary>As each melody is played, before the transition.</summary>
    public OutputEvent PhaseCompleted => Elder.m_phaseCompleted;

    /// <summary>As the Elder opens its ears again after a transition.</summary>
    public OutputEvent PhaseStarted => Elder.m_phaseStart;

    /// <summary>As a saved level puts the Elder back in its phase, or a respawn back at its start.</summary>
    public OutputEvent Restored => Elder.m_onResetState;

    public OutputBool IsCompleted => Elder.m_isCompleted;

    public int Phase => Elder.m_phaseNumber.value;

    public bool IsListening => Elder.m_canListenNotes.value;

    public IReadOnlyList<MelodyPatternVisual_Note> Icons => RingManager.m_Notes;

    /// <summary>The index of the note that the ring shows as awaited.</summary>
    public int Awaited => RingManager.m_CurrentIndex;
}

/// <summary>An Elder as a level and a walkthrough need it.</summary>
/// <param name="Settings">Picks the melody of the phase.</param>
/// <param name="Judge">Judges the melody of the phase; its completion ends the phase.</param>
/// <param name="Ring">Shows the melody awaited, hidden once the Elder is content.</param>
/// <param name="Phases">Plays the transition between two phases on the body.</param>
public sealed record ElderParts(
    Elder Elder,
    ElderSettings Settings,
    MelodyTrigger Judge,
    MelodyPatternVisual_Elder Ring,
    MelodyPatternVisual_Manager RingManager,
    ElderFigure Figure,
    ElderVisuals2 Phases,
    ElderNoteFilter Filter,
    NoteListener Ear,
    ElderSave Save
) : AnyElderParts(Elder, RingManager, Figure, Ear, Save)
{
    /// <summary>The melody of the current phase; after the last, the one before it.</summary>
    public Melody? Melody => Settings.currentMelody.value;
}
