namespace Sorvel.Game;

/// <summary>
/// The endless Elder: a fixed sequence of melodies, then its loop melodies for ever in an order drawn anew for each
/// round. It is never complete; its one <see cref="m_elderCompleted"/> marks the end of the sequence.
/// </summary>
public sealed class InfiniteElder : FlowBehaviour
{
    /// <summary>Read once, at the first tick.</summary>
    public readonly InputInt m_sequenceCount = new();

    /// <summary>Read once, at the first tick.</summary>
    public readonly InputInt m_loopCount = new();

    public readonly InputEvent m_goToNextPhase = new();
    public readonly InputEvent m_startNewPhase = new();

    public readonly OutputBool m_canListenNotes = new();
    public readonly OutputInt m_phaseNumber = new();

    /// <summary>Into the sequence's melodies or, once looping, into the loop melodies.</summary>
    public readonly OutputInt m_melodyIndex = new();
    public readonly OutputBool m_infiniteLoop = new();

    /// <summary>The round's order as it is saved, such as <c>2,0,1</c>.</summary>
    public readonly OutputString m_carouselStr = new();

    /// <summary>Always false.</summary>
    public readonly OutputBool m_isCompleted = new();

    public readonly OutputEvent m_onStart = new();
    public readonly OutputEvent m_phaseCompleted = new();
    public readonly OutputEvent m_phaseStart = new();
    public readonly OutputEvent m_elderCompleted = new();
    public readonly OutputEvent m_onResetState = new();

    public Logic.InfiniteElder? m_logicElder;

    public OutputInt phaseNumber => m_phaseNumber;
    public OutputInt melodyIndex => m_melodyIndex;
    public OutputBool infiniteLoop => m_infiniteLoop;
    public OutputString carouselStr => m_carouselStr;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_goToNextPhase))
        {
            m_canListenNotes.value = false;
            m_logicElder?.NextPhase();
        }
        else if (input.name == nameof(m_startNewPhase))
        {
            m_canListenNotes.value = true;
            m_phaseStart.Trigger();
        }
    }

    /// <summary>Back to a saved place in the sequence or the loop; an empty carousel text means none.</summary>
    public void ResetState(int phase, bool isLooping, string? carousel)
    {
        m_logicElder?.ResetState(phase, isLooping, carousel);
        Publish();
        m_onResetState.Trigger();
    }

    protected override void OnFirstTick()
    {
        // The loop count stands in for the carousel's size, which every carousel takes from it anyway.
        m_logicElder = new Logic.InfiniteElder(m_sequenceCount, m_loopCount, m_loopCount)
        {
            draw = () => Rng.Range(0, int.MaxValue),
            log = static _ => { },
        };
        m_logicElder.OnPhaseChanged += OnPhaseChanged;
        m_logicElder.OnElderComplete += OnElderComplete;
        Publish();
        m_canListenNotes.value = true;
        m_onStart.Trigger();
    }

    private void OnPhaseChanged(Logic.InfiniteElderEventArgs _)
    {
        Publish();
        m_phaseCompleted.Trigger();
    }

    private void OnElderComplete(Logic.InfiniteElderEventArgs _)
    {
        m_isCompleted.value = false;
        m_elderCompleted.Trigger();
    }

    private void Publish()
    {
        if (m_logicElder is not { } logic)
            return;
        m_infiniteLoop.value = logic.infiniteLoop;
        m_phaseNumber.value = logic.phaseNumber;
        m_melodyIndex.value = logic.melodyIndex;
        m_carouselStr.value = logic.carouselStr;
        m_isCompleted.value = false;
    }
}
