using System.Globalization;

namespace Sorvel.Game;

/// <summary>
/// An Elder that sets a melody for each of its phases. It counts the phases and says when notes are to be heard; what
/// finishes a phase and what opens the next one is wired to it. A phase opens deaf after a reset: the next
/// <see cref="m_startNewPhase"/> opens its ears.
/// </summary>
public sealed class Elder : FlowBehaviour
{
    /// <summary>An Elder of N phases asks for N − 1 melodies. Read live.</summary>
    public readonly InputInt m_phaseCount = new();

    public readonly InputEvent m_goToNextPhase = new();
    public readonly InputEvent m_startNewPhase = new();

    public readonly OutputBool m_canListenNotes = new();
    public readonly OutputInt m_phaseNumber = new();
    public readonly OutputBool m_isCompleted = new();

    public readonly OutputEvent m_onStart = new();
    public readonly OutputEvent m_phaseCompleted = new();
    public readonly OutputEvent m_phaseStart = new();

    /// <summary>Right after the last phase's <see cref="m_phaseCompleted"/>.</summary>
    public readonly OutputEvent m_elderCompleted = new();
    public readonly OutputEvent m_onResetState = new();

    /// <summary>Built at the first tick.</summary>
    public Logic.Elder? m_logicElder;

    private AnalyticsEventKeyPair[]? m_phaseReport;

    public OutputInt phaseNumber => m_phaseNumber;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_goToNextPhase))
        {
            m_canListenNotes.value = false;
            m_logicElder?.NextPhase();
        }
        else if (input.name == nameof(m_startNewPhase))
        {
            if (m_isCompleted)
                return;
            m_canListenNotes.value = true;
            m_phaseStart.Trigger();
        }
    }

    /// <summary>Back to a phase, as a saved level is loaded (or to 0 as it is reset). Listening is left as it is.</summary>
    public void ResetState(int phase)
    {
        m_logicElder?.ResetState(phase);
        m_phaseNumber.value = m_logicElder?.phaseNumber ?? phase;
        UpdateCompletion();
        m_onResetState.Trigger();
    }

    protected override void OnFirstTick()
    {
        m_logicElder = new Logic.Elder(m_phaseCount);
        m_logicElder.OnPhaseChanged += OnPhaseChanged;
        m_logicElder.OnElderComplete += OnElderComplete;
        m_phaseNumber.value = 0;
        UpdateCompletion();
        m_canListenNotes.value = true;
        m_onStart.Trigger();
    }

    private void OnPhaseChanged(Logic.ElderEventArgs changed)
    {
        var phase = changed.elder.phaseNumber;
        if (AnalyticsManager.AnalyticsEnabled && AnalyticsManager.Instance is { } analytics)
            ReportPhase(analytics, phase);
        m_phaseNumber.value = phase;
        UpdateCompletion();
        m_phaseCompleted.Trigger();
    }

    private void OnElderComplete(Logic.ElderEventArgs _)
    {
        UpdateCompletion();
        m_elderCompleted.Trigger();
    }

    private void UpdateCompletion() => m_isCompleted.value = m_phaseCount == m_phaseNumber + 1;

    /// <summary>Every Elder reports itself as the first: the level tells them apart.</summary>
    private void ReportPhase(AnalyticsManager analytics, int phase)
    {
        m_phaseReport ??=
        [
            new() { m_Key = "level", m_ValueType = AnalyticsEventParameterType.INT },
            new()
            {
                m_Key = "elder",
                m_Value = "1",
                m_ValueType = AnalyticsEventParameterType.INT,
            },
            new() { m_Key = "elderPhase", m_ValueType = AnalyticsEventParameterType.INT },
            new() { m_Key = AnalyticsManager.TimeKey, m_ValueType = AnalyticsEventParameterType.FLOAT },
        ];
        m_phaseReport[0].m_Value = Scenes.Active.BuildIndex.ToString(CultureInfo.InvariantCulture);
        m_phaseReport[2].m_Value = phase.ToString(CultureInfo.InvariantCulture);
        m_phaseReport[3].m_Value = analytics.Timer.ToString(CultureInfo.InvariantCulture);
        analytics.CustomEvent("elderPhaseCompleted", m_phaseReport);
    }
}
