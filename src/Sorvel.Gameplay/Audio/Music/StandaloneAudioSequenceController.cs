namespace Sorvel.Game;

/// <summary>
/// Lays the blocks out back to back on the theme's clock, each overlapping the next by its fade-out, for a number of
/// passes or for ever. The schedule only grows during a run, since its end and its rewind are found by comparing
/// indexes with its length.
/// </summary>
public sealed class StandaloneAudioSequenceController : IAudioSequenceController
{
    public List<StandaloneAudioSequenceBlockState> m_states = [];
    public int m_lastSequenceActivated = -1;
    public int m_lastSequenceDeactivated = -1;

    /// <summary>Music clock time where the next scheduled block begins.</summary>
    public double m_referenceTime;

    public AudioSequence? audioSequence { get; set; }

    /// <summary>
    /// A run begins with fresh indexes, or a layer that once played to its end would end again at once.
    /// </summary>
    public void StartSequence(double startTime)
    {
        m_states.Clear();
        m_lastSequenceActivated = -1;
        m_lastSequenceDeactivated = -1;
        m_referenceTime = Build(startTime);
    }

    public void EndSequence() => m_states.Clear();

    public void OnMelodyStart(AudioMelodyState melodyState) { }

    public void OnMelodyEnd(AudioMelodyState melodyState) { }

    public void OnUpdate()
    {
        var sequence = audioSequence!;
        var (time, scale) = (sequence.theme!.timer, sequence.volumeScale);

        // Repetitions of an infinite block are appended behind the walk, and wait for the next frame.
        for (var i = m_states.Count - 1; i >= 0; i--)
        {
            var state = m_states[i];
            var wasRunning = state.running;
            state.Update(time, scale);
            if (wasRunning && !state.running)
            {
                sequence.m_activeStates.Remove(state);
                m_lastSequenceDeactivated = i;
            }
            else if (!wasRunning && state.running)
            {
                sequence.m_activeStates.Add(state);
                m_lastSequenceActivated = i;
                if (state.infiniteLoop)
                    m_referenceTime = Add(m_referenceTime, state.block!);
            }
        }

        if (sequence.m_infiniteLoops)
        {
            if (m_states.Count == m_lastSequenceActivated + 1)
            {
                m_lastSequenceActivated = 0;
                var playing = new List<StandaloneAudioSequenceBlockState>();
                foreach (var active in sequence.m_activeStates)
                {
                    if (active is StandaloneAudioSequenceBlockState standalone)
                        playing.Add(standalone);
                }
                m_states = playing;
                m_referenceTime = Build(m_referenceTime);
            }
        }
        else if (m_states.Count == m_lastSequenceDeactivated + 1)
            sequence.RequestEnd();
    }

    /// <returns>The clock time after the blocks, where the next build begins.</returns>
    private double Build(double startTime)
    {
        var sequence = audioSequence!;
        var passes = sequence.m_infiniteLoops ? 1 : sequence.m_loops;
        for (var pass = 0; pass < passes; pass++)
        {
            foreach (var block in sequence.m_blocks.items)
            {
                startTime = Add(startTime, block);

                // It plays for ever, so nothing after it can ever be reached.
                if (block.infiniteLoop)
                    return startTime;
            }
        }
        return startTime;
    }

    private double Add(double startTime, AudioSequenceBlock block)
    {
        var sequence = audioSequence!;
        block.loops = Math.Max(1, block.loops);
        var state = new StandaloneAudioSequenceBlockState(sequence.m_audioService, block.track, block.maxVolume)
        {
            loops = block.infiniteLoop ? 1 : block.loops,
            startTime = startTime,
            fadeIn = block.fadeIn,
            fadeOut = block.fadeOut,
            block = block,
            infiniteLoop = block.infiniteLoop,
        };
        m_states.Add(state);
        return startTime + state.duration - block.fadeOut.duration;
    }
}
