/*
 * Turns flow events into particle playback for one Rorev, choosing by the event's name and by the
 * state read from its input at that moment. A state change first swaps the idle system, then plays
 * whatever burst the new state calls for. The remembered previous state links one change to the
 * next, since it alone tells which idle has to stop. The note stream is separate: its emission is
 * silenced at the first event that finds it, and later rewritten from the note count.
 */
using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Visuals;

/// <summary>
/// A Rorev's particles through its life: the idle look of each state, the bursts of growing, fusing and dying, the
/// egg's pulse on the beat, and a stream that shows how many notes it still carries.
/// </summary>
public sealed class RorevParticlesManager : FlowBehaviour
{
    private const float StreamPerNote = 0.5f;

    public readonly InputEvent m_OnStateChange = new();
    public readonly InputEvent m_OnNotePlayed = new();
    public readonly InputEvent m_OnFusion = new();
    public readonly InputEvent m_Metronome = new();
    public readonly InputEvent m_RorevStart = new();
    public readonly InputEvent m_AttractorFollow = new();
    public readonly InputEvent m_AttractorLeave = new();

    public readonly InputInt m_NoteCount = new();
    public readonly InputRorevState m_RorevState = new();

    public ParticleSystem? m_EggIdleParticles;
    public ParticleSystem? m_LarvaIdleParticles;
    public ParticleSystem? m_TadpoleIdleParticles;
    public ParticleSystem? m_MinionIdleParticles;

    public bool m_HasLives;
    public ParticleSystem? m_LivesParticles;

    /// <summary>The system whose emission the stream writes, taken at the first event.</summary>
    public ParticleSystem? m_LivesEmission;

    public ParticleValue m_LivesEmissionRate;
    public bool m_GotEmission;

    public ParticleSystem? m_EvolutionParticles;
    public ParticleSystem? m_DeathParticles;
    public ParticleSystem? m_FusionParticles;
    public ParticleSystem? m_EggPulseParticle;
    public ParticleSystem? m_AttractionParticle;

    /// <summary>
    /// Holds the state whose idle was last started, so it must change only together with that idle;
    /// otherwise the wrong system is stopped and the old one keeps playing.
    /// </summary>
    public State m_PreviousRorevState = State.Egg;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        // Runs ahead of the switch because the same event may go on to set the stream's rate,
        // which zeroing afterwards would wipe out. The flag keeps later events from silencing a
        // running stream.
        if (m_HasLives && !m_GotEmission && m_LivesParticles.Exists())
        {
            m_LivesEmission = m_LivesParticles;
            m_LivesEmissionRate = m_LivesParticles.RateOverTime;
            m_LivesParticles.RateOverTime = 0;
            m_GotEmission = true;
        }

        switch (input.name)
        {
            case nameof(m_OnStateChange):
                ManageIdleParticles();
                RefreshParticlesState();
                break;
            case nameof(m_RorevStart):
                // Dead has no idle system, so the swap that follows stops nothing and only starts
                // the current state's idle.
                m_PreviousRorevState = State.Dead;
                ManageIdleParticles();
                RefreshParticlesState();
                break;
            case nameof(m_OnNotePlayed) when m_HasLives:
                StreamNotes();
                break;
            case nameof(m_OnFusion):
                Play(m_FusionParticles);
                break;
            case nameof(m_Metronome) when m_RorevState.value == State.Egg:
                Play(m_EggPulseParticle);
                break;
            case nameof(m_AttractorFollow):
                Play(m_AttractionParticle);
                break;
            case nameof(m_AttractorLeave):
                if (m_AttractionParticle.Exists())
                    m_AttractionParticle.Stop();
                break;
        }
    }

    public void ManageIdleParticles()
    {
        var state = m_RorevState.value;
        // Stopping comes before playing so that a repeated event for an unchanged state restarts
        // its idle instead of leaving it stopped.
        if (IdleOf(m_PreviousRorevState) is { } previous && previous.Exists())
            previous.Stop();
        Play(IdleOf(state));
        m_PreviousRorevState = state;
    }

    public void RefreshParticlesState()
    {
        switch (m_RorevState.value)
        {
            // An Egg matches no case here, so it gets its idle without a burst.
            case State.Larva or State.Tadpole:
                Play(m_EvolutionParticles);
                break;
            case State.Minion:
                Play(m_EvolutionParticles);
                if (m_HasLives)
                    StreamNotes();
                break;
            case State.Dead:
                Play(m_DeathParticles);
                if (m_HasLives && m_LivesParticles.Exists())
                    m_LivesParticles.Stop();
                break;
        }
    }

    private ParticleSystem? IdleOf(State state) =>
        state switch
        {
            State.Egg => m_EggIdleParticles,
            State.Larva => m_LarvaIdleParticles,
            State.Minion => m_MinionIdleParticles,
            State.Tadpole => m_TadpoleIdleParticles,
            _ => null,
        };

    private void StreamNotes()
    {
        if (!m_LivesParticles.Exists())
            return;
        // The rate follows the count linearly: 3 notes give 3 * 0.5 = 1.5, and 0 notes leave the
        // system playing but emitting nothing over time.
        m_LivesParticles.RateOverTime = m_NoteCount.value * StreamPerNote;
        m_LivesParticles.Play();
    }

    private static void Play(ParticleSystem? particles)
    {
        if (particles.Exists())
            particles.Play();
    }
}
