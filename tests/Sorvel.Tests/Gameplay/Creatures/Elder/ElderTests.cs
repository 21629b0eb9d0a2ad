/*
 * Follows an Elder through its phases, its saved state and the filter for its notes. The phase
 * test pulls m_goToNextPhase to finish a phase and m_startNewPhase to open the next, reading
 * outputs and values after each step. The save test works through an ElderSave on the parent
 * object, which reaches the Elder below it. Listeners are set up before Start, so outputs fired by
 * Start itself are heard too.
 */
using System.Text.Json;
using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Tests;

public sealed class ElderTests : FlowTest
{
    [Fact]
    public void A_three_phase_Elder_reports_each_phase_then_completes_and_stays_deaf()
    {
        var analytics = Scenes.Spawn("Analytics").Add<AnalyticsManager>();
        var elder = ThreePhaseElder();
        var (next, open) = (Lever(elder.m_goToNextPhase), Lever(elder.m_startNewPhase));
        Listen(elder.m_onStart, elder.m_phaseCompleted, elder.m_phaseStart, elder.m_elderCompleted);
        Start();
        Assert.Equal(("m_onStart", 0, true, false), State(elder));

        next();
        Assert.Equal(("m_phaseCompleted", 1, false, false), State(elder));
        open();
        Assert.Equal(("m_phaseStart", 1, true, false), State(elder));

        // Three phases are numbered 0 to 2, so reaching 2 completes the Elder: after two steps it
        // is done, without opening the last phase.
        next();
        Assert.Equal(("m_phaseCompleted m_elderCompleted", 2, false, true), State(elder));
        open();
        next();
        Assert.Equal(("", 2, false, true), State(elder));

        // Two finished phases give two reports; elderPhase holds the number just reached, 1 and
        // then 2.
        var reports = analytics.SentEvents.Select(line => JsonDocument.Parse(line).RootElement).ToList();
        Assert.All(reports, report => Assert.Equal("elderPhaseCompleted", report.GetProperty("event").GetString()));
        Assert.Equal(
            ["level elder elderPhase time", "level elder elderPhase time"],
            reports.Select(report =>
                string.Join(' ', report.GetProperty("parameters").EnumerateObject().Select(p => p.Name))
            )
        );
        Assert.Equal(
            [(1, 1), (1, 2)],
            reports.Select(report =>
                (
                    report.GetProperty("parameters").GetProperty("elder").GetInt32(),
                    report.GetProperty("parameters").GetProperty("elderPhase").GetInt32()
                )
            )
        );
    }

    [Fact]
    public void A_saved_phase_comes_back_with_its_completion_and_a_reset_goes_back_to_the_start()
    {
        var save = Node(new ElderSave { m_id = "elder" });
        var elder = save.SceneObject.AddChild("Elder").Add<Elder>();
        elder.m_phaseCount.Is(3);
        Listen(elder.m_onResetState);
        Start();
        // Drops what Start fired, so the next reading holds the restore alone.
        Heard();

        // The record is the phase as a little-endian 32-bit number. Phase 2 is the last of three,
        // so the completion is worked out from it and not stored.
        Restore(save, [2, 0, 0, 0]);
        Assert.Equal(("m_onResetState", 2, true), (Heard(), elder.phaseNumber.value, elder.m_isCompleted.value));
        Assert.Equal([2, 0, 0, 0], Save(save));

        // A phase that the Elder does not have is passed over.
        Restore(save, [7, 0, 0, 0]);
        // Four bytes of 255 read as -1, below the first phase, as 7 above lies past the last.
        Restore(save, [255, 255, 255, 255]);
        Assert.Equal(("", 2), (Heard(), elder.phaseNumber.value));

        Service<IGameSaveService>().RestoreInitialState();
        Assert.Equal(("m_onResetState", 0, false), (Heard(), elder.phaseNumber.value, elder.m_isCompleted.value));
    }

    /// <summary>
    /// A listening value that was never set counts as not listening. Phase 3 has no output of its
    /// own, yet the note still reaches m_outNote.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "")]
    [InlineData(false, 0, "")]
    [InlineData(true, 0, "m_phase0NoteReceived")]
    [InlineData(true, 1, "m_phase1NoteReceived")]
    [InlineData(true, 2, "m_phase2NoteReceived")]
    [InlineData(true, 3, "")]
    public void The_note_filter_passes_notes_only_while_the_Elder_listens_and_tells_the_phase(
        bool? listening,
        int phase,
        string heard
    )
    {
        var filter = Node(new ElderNoteFilter());
        filter.m_receivedNote.Is(Notes.Conservation);
        filter.m_elderPhaseNumber.Is(phase);
        if (listening is { } value)
            filter.m_canListenNotes.Is(value);
        var note = Lever(filter.m_noteReceived);
        Listen(filter.m_phase0NoteReceived, filter.m_phase1NoteReceived, filter.m_phase2NoteReceived);
        Start();

        note();

        Assert.Equal(heard, Heard());
        Assert.Equal(listening == true ? Notes.Conservation : null, filter.m_outNote.value);
    }

    private Elder ThreePhaseElder()
    {
        var elder = Node(new Elder());
        elder.m_phaseCount.Is(3);
        return elder;
    }

    /// <summary>
    /// Reading the state also empties Heard, so a call covers the outputs since the one before.
    /// </summary>
    private (string, int, bool, bool) State(Elder elder) =>
        (Heard(), elder.phaseNumber.value, elder.m_canListenNotes.value, elder.m_isCompleted.value);
}
