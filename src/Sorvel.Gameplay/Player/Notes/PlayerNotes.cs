using VerirNotes = Sorvel.Logic.VerirNotes;

namespace Sorvel.Game;

/// <summary>
/// Verir's voice: three lanes of notes that open one by one as it grows, with a breath between notes and a time limit
/// after which the lanes start over. The variables are always written before the events fire.
/// </summary>
public sealed class PlayerNotes : UpdatedFlowBehaviour
{
    public const int CREATION_LANE_INDEX = 0;
    public const int CONSERVATION_LANE_INDEX = 1;
    public const int DESTRUCTION_LANE_INDEX = 2;

    /// <summary>The stage at which Verir has lost its voice.</summary>
    public const int BROKEN_BUTTONS_STAGE = 4;

    private const int LaneCount = 3;

    /// <summary>Seconds from a note until the lanes start over. A broken note does not extend them.</summary>
    public float m_timeout = 3;

    /// <summary>Seconds after any note in which every input is dropped, repairs too.</summary>
    public float m_cooldownDuration = 0.5f;
    public readonly InputInt m_stage = new();

    // The lanes share one position, so they must be equally long.
    public NoteList m_creationLane = new();
    public NoteList m_conservationLane = new();
    public NoteList m_destructionLane = new();

    public readonly InputEvent m_activateCreation = new();
    public readonly InputEvent m_activateConservation = new();
    public readonly InputEvent m_activateDestruction = new();

    public Note? m_creationBrokenNote;
    public Note? m_conservationBrokenNote;
    public Note? m_destructionBrokenNote;

    public bool m_creationBrokenAtStart;
    public bool m_conservationBrokenAtStart;
    public bool m_destructionBrokenAtStart;

    public readonly InputEvent m_enableCreationNote = new();
    public readonly InputEvent m_enableConservationNote = new();
    public readonly InputEvent m_enableDestructionNote = new();

    public readonly OutputNote m_activatedNote = new();

    // After a note, these show the position that was just played and not the next one.
    public readonly OutputNote m_creationTopNote = new();
    public readonly OutputNote m_conservationTopNote = new();
    public readonly OutputNote m_destructionTopNote = new();

    public readonly OutputEvent m_onStart = new();
    public readonly OutputEvent m_onTimeout = new();

    /// <summary>After the lane's own event.</summary>
    public readonly OutputEvent m_onNoteActivated = new();
    public readonly OutputEvent m_onCreationNoteActivated = new();
    public readonly OutputEvent m_onConservationNoteActivated = new();
    public readonly OutputEvent m_onDestructionNoteActivated = new();

    public readonly OutputFloat m_cooldownTime = new();
    public readonly OutputFloat m_normalizedCooldownTime = new();
    public readonly OutputEvent m_onCooldownComplete = new();

    [Injectable]
    private ITimerService m_timerService = null!;

    private VerirNotes m_verirNotes = null!;
    private ITimer? m_timer;
    private ITimer? m_cooldownTimer;

    /// <summary>
    /// Whether the lane plays its broken note now: before the instrument is built, whether it starts broken. A repair
    /// that came during the cooldown was dropped, and this is how to see that it did not take.
    /// </summary>
    public bool IsLaneBroken(int lane) =>
        m_cooldownTimer is not null
            ? m_verirNotes.IsBroken(lane)
            : lane switch
            {
                CREATION_LANE_INDEX => m_creationBrokenAtStart,
                CONSERVATION_LANE_INDEX => m_conservationBrokenAtStart,
                DESTRUCTION_LANE_INDEX => m_destructionBrokenAtStart,
                _ => throw new ArgumentOutOfRangeException(nameof(lane)),
            };

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        // There is no timer until the instrument has been built.
        if (m_cooldownTimer is not { running: false })
            return;

        switch (input.name)
        {
            case nameof(m_activateCreation):
                Play(CREATION_LANE_INDEX, minimumStage: 1);
                break;
            case nameof(m_activateConservation):
                Play(CONSERVATION_LANE_INDEX, minimumStage: 2);
                break;
            case nameof(m_activateDestruction):
                Play(DESTRUCTION_LANE_INDEX, minimumStage: 3);
                break;
            case nameof(m_enableCreationNote):
                m_verirNotes.SetBroken(CREATION_LANE_INDEX, false);
                break;
            case nameof(m_enableConservationNote):
                m_verirNotes.SetBroken(CONSERVATION_LANE_INDEX, false);
                break;
            case nameof(m_enableDestructionNote):
                m_verirNotes.SetBroken(DESTRUCTION_LANE_INDEX, false);
                break;
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        if (m_cooldownTimer is not { running: true, time: var elapsed } || m_cooldownDuration <= 0)
            return;
        (m_cooldownTime.value, m_normalizedCooldownTime.value) = (elapsed, elapsed / m_cooldownDuration);
    }

    protected override void OnFirstTick()
    {
        m_verirNotes = BuildInstrument();
        m_verirNotes.OnNoteActivated += OnNotePlayed;
        m_verirNotes.OnBrokenNoteActivated += OnBrokenNotePlayed;
        m_verirNotes.OnReset += OnLanesReset;
        Logger.IsTrue(m_verirNotes.isFull, "Melody player is not complete");
        ShowTopNotes();

        m_timer = m_timerService.GetTimer();
        m_timer.OnTimerComplete += m_verirNotes.Timeout;
        m_cooldownTimer = m_timerService.GetTimer();
        m_cooldownTimer.OnTimerComplete += OnCooldownComplete;
        m_onStart.Trigger();
    }

    protected override void OnRemoved()
    {
        if (m_timer is null || m_cooldownTimer is null)
            return;
        m_timerService.RemoveTimer(m_timer);
        m_timerService.RemoveTimer(m_cooldownTimer);
    }

    private VerirNotes BuildInstrument()
    {
        var laneSize = Math.Min(m_creationLane.Length, Math.Min(m_conservationLane.Length, m_destructionLane.Length));
        var instrument = new VerirNotes(LaneCount, laneSize);
        instrument.SetLane(CREATION_LANE_INDEX, m_creationLane.GetNoteArray());
        instrument.SetLane(CONSERVATION_LANE_INDEX, m_conservationLane.GetNoteArray());
        instrument.SetLane(DESTRUCTION_LANE_INDEX, m_destructionLane.GetNoteArray());
        instrument.SetBrokenNotes([
            m_creationBrokenNote?.logicNote,
            m_conservationBrokenNote?.logicNote,
            m_destructionBrokenNote?.logicNote,
        ]);
        instrument.SetBroken(CREATION_LANE_INDEX, m_creationBrokenAtStart);
        instrument.SetBroken(CONSERVATION_LANE_INDEX, m_conservationBrokenAtStart);
        instrument.SetBroken(DESTRUCTION_LANE_INDEX, m_destructionBrokenAtStart);
        return instrument;
    }

    private void Play(int lane, int minimumStage)
    {
        var stage = m_stage.value;
        if (stage >= minimumStage && stage != BROKEN_BUTTONS_STAGE)
            m_verirNotes.ActivateNote(lane);
    }

    private void OnNotePlayed(Logic.VerirNotesPlayEventArgs played)
    {
        m_activatedNote.value = played.note?.GetObject();
        ShowTopNotes();
        m_timer!.Restart(m_timeout);
        Announce(played.lane);
    }

    private void OnBrokenNotePlayed(Logic.VerirNotesPlayEventArgs played)
    {
        m_activatedNote.value = played.note?.GetObject();
        Announce(played.lane);
    }

    private void Announce(int lane)
    {
        if (m_cooldownDuration > 0)
            m_cooldownTimer!.Restart(m_cooldownDuration);

        var onLaneActivated = lane switch
        {
            CREATION_LANE_INDEX => m_onCreationNoteActivated,
            CONSERVATION_LANE_INDEX => m_onConservationNoteActivated,
            _ => m_onDestructionNoteActivated,
        };
        onLaneActivated.Trigger();
        m_onNoteActivated.Trigger();
    }

    private void OnLanesReset(Logic.VerirNotesEventArgs reset)
    {
        ShowTopNotes();
        m_onTimeout.Trigger();
    }

    private void OnCooldownComplete()
    {
        (m_cooldownTime.value, m_normalizedCooldownTime.value) = (m_cooldownDuration, 1);
        m_onCooldownComplete.Trigger();
    }

    private void ShowTopNotes()
    {
        var position = m_verirNotes.currentIndex;
        m_creationTopNote.value = m_creationLane[position];
        m_conservationTopNote.value = m_conservationLane[position];
        m_destructionTopNote.value = m_destructionLane[position];
    }
}
