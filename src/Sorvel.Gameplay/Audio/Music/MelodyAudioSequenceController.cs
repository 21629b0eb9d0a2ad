namespace Sorvel.Game;

/// <summary>Plays each block while a slot of its id runs, in step with the slot and at its volume.</summary>
public sealed class MelodyAudioSequenceController : IAudioSequenceController
{
    public AudioSequence? audioSequence { get; set; }

    /// <summary>Joins the slots that are already running, wherever they are.</summary>
    public void StartSequence(double startTime)
    {
        if (audioSequence?.theme is not { } theme)
            return;
        foreach (var slot in theme.activeMelodies)
            OnMelodyStart(slot);
    }

    public void EndSequence() { }

    public void OnMelodyStart(AudioMelodyState melodyState)
    {
        var sequence = audioSequence!;
        foreach (var block in sequence.m_blocks.items)
        {
            if (block.melodyId == melodyState.id)
            {
                sequence.m_activeStates.Add(
                    new MelodyAudioSequenceBlockState(sequence.m_audioService, block.track, block.maxVolume)
                    {
                        melodyState = melodyState,
                        block = block,
                    }
                );
            }
        }
    }

    /// <summary>The slot's blocks stop at once: the slot's own fade-out has already brought them down.</summary>
    public void OnMelodyEnd(AudioMelodyState melodyState)
    {
        var states = audioSequence!.m_activeStates;
        for (var i = states.Count - 1; i >= 0; i--)
        {
            if (states[i] is MelodyAudioSequenceBlockState following && following.melodyState == melodyState)
            {
                following.End();
                states.RemoveAt(i);
            }
        }
    }

    public void OnUpdate()
    {
        var sequence = audioSequence!;
        var (time, scale) = (sequence.theme!.timer, sequence.volumeScale);
        for (var i = 0; i < sequence.m_activeStates.Count; i++)
            sequence.m_activeStates[i].Update(time, scale);
    }
}
