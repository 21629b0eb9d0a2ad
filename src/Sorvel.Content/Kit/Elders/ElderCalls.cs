namespace Sorvel.Content;

/// <summary>What an Elder sings before it listens: a phrase for each phase, played out as waves from its body.</summary>
public sealed record ElderCalls(SceneObject Calling, IReadOnlyList<PlayNoteSequence> Sequences)
{
    /// <summary>While it sings, its ear is shut to every note, its own too.</summary>
    public bool IsCalling => Calling.Active;
}

/// <summary>Passes the cue on to the call of the phase that the Elder is in, if that phase has one.</summary>
public sealed class ElderCallPicker : FlowBehaviour
{
    public readonly InputEvent m_call = new();
    public readonly InputInt m_phase = new();
    public readonly OutputEvent m_onPhase0 = new();
    public readonly OutputEvent m_onPhase1 = new();
    public readonly OutputEvent m_onPhase2 = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(m_call) || !m_phase.isResolved)
            return;
        OutputEvent[] byPhase = [m_onPhase0, m_onPhase1, m_onPhase2];
        var phase = (int)m_phase;
        if (phase >= 0 && phase < byPhase.Length)
            byPhase[phase].Trigger();
    }
}

public static class ElderCallings
{
    /// <summary>Seconds between two notes of a call: slow enough to follow by ear and by eye.</summary>
    public const float NoteGap = 0.8f;

    /// <summary>Seconds that the ear stays shut after a call's last note, while its waves spread and fade.</summary>
    public const float Fade = 2;

    /// <summary>How many times longer than it says a note sequence takes over each delay, being updated in a group.</summary>
    private const float SequenceSlowness = 3;

    /// <summary>
    /// Each phase that has a call sings it as the phase opens, and whenever one of <paramref name="cues"/> fires while
    /// the phase is open; the ear hears nothing while it sings, so that it never takes its own call for an answer.
    /// </summary>
    /// <param name="calls">One for each phase that asks for a melody, in order; at most three.</param>
    public static ElderCalls AddCalls(
        this AnyElderParts elder,
        IReadOnlyList<Note[]> calls,
        params OutputEvent[] cues
    ) => Add(elder, calls, inTime: false, cues);

    /// <summary>
    /// As <see cref="AddCalls"/>, with the notes truly <see cref="NoteGap"/> apart; the other's sequence draws each gap
    /// out to several times that, a slow call for which its ear stays shut the longer.
    /// </summary>
    public static ElderCalls AddCallsInTime(
        this AnyElderParts elder,
        IReadOnlyList<Note[]> calls,
        params OutputEvent[] cues
    ) => Add(elder, calls, inTime: true, cues);

    private static ElderCalls Add(
        AnyElderParts elder,
        IReadOnlyList<Note[]> calls,
        bool inTime,
        params OutputEvent[] cues
    )
    {
        if (calls.Count is 0 or > Elders.MostMelodies)
            throw new ArgumentOutOfRangeException(nameof(calls), $"An Elder sings 1 to {Elders.MostMelodies} calls.");

        var root = elder.Transform.SceneObject.AddChild("Calls");
        var calling = root.AddChild("Calling");
        calling.Active = false;
        // Deaf while it sings: a note sung to it meanwhile makes it shiver grey (its own call's waves pass its ear by).
        elder.Ear.BlockedBy(calling, inverted: true, radius: elder.Figure.Radius + 0.6f);

        var picker = root.Add<ElderCallPicker>();
        picker.m_phase.Reads(elder.Elder.m_phaseNumber);
        elder.PhaseStarted.Fires(picker.m_call);
        foreach (var cue in cues)
            cue.Fires(picker.m_call);

        OutputEvent[] byPhase = [picker.m_onPhase0, picker.m_onPhase1, picker.m_onPhase2];
        var sequences = new List<PlayNoteSequence>();
        for (var i = 0; i < calls.Count; i++)
        {
            var call = root.AddChild($"Call {i}");
            var sequence = call.Add(new PlayNoteSequence());
            sequence.m_notes.items =
            [
                .. calls[i]
                    .Select((note, n) => new PlayNoteSequence.NoteAndDelay(note, n == 0 ? 0.2f : NoteGap))
                    .Select(entry => inTime ? entry with { delay = entry.delay / SequenceSlowness } : entry),
            ];
            var transmitter = call.Add(new NoteTransmitter { m_checkCollision = true });
            transmitter.m_waveTemplate.Reads(sequence.m_noteToPlay);
            sequence.m_onPlayNote.Fires(transmitter.m_createWaveRequest);

            // Not kept in a save, which would restore a shut ear with no call to open it again.
            var shut = call.Add(new ActivateDeactivateObject { m_save = false });
            shut.m_target.Is(calling);
            // Shut for as long as the sequence truly takes to sing the call, which is its delays drawn out by the
            // group it is updated in, unless they were shortened to keep time.
            var sung = sequence.m_notes.items.Sum(entry => entry.delay) * SequenceSlowness;
            var open = call.Add(new FlowEventTimedRelays { delay = sung + Fade });
            byPhase[i].Fires(shut.m_activate, sequence.m_play, open.triggerEvent);
            open.delayedEvent.Fires(shut.m_deactivate);
            sequences.Add(sequence);
        }
        return new ElderCalls(calling, sequences);
    }
}
