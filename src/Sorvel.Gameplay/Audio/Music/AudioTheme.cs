using System.Collections.ObjectModel;

namespace Sorvel.Game;

/// <summary>
/// A level's music. It keeps its own time on the audio engine's clock, so the music stays in step with what is heard
/// whatever the frame rate: it beats a metronome, lays out the melody slots of its groups without end, fades as a
/// whole, and drives the layers that play over it.
/// </summary>
public sealed class AudioTheme : UpdatedFlowBehaviour
{
    /// <summary>Enough for every slot that overlaps another.</summary>
    private const int SlotRoom = 100;

    public bool m_startOnSceneLoad;

    /// <summary>Seconds; 0 plays until stopped.</summary>
    public float m_duration;

    /// <summary>0 or less beats nothing, and layers that wait for a beat never start.</summary>
    public int m_metronomeBeatsPerMinute = 140;

    public AudioFadeOptions m_fadeIn = new();
    public AudioFadeOptions m_fadeOut = new();

    /// <summary>In play order.</summary>
    public AudioMelodyGroupList m_melodyGroups = new();

    public AudioSequenceList m_sequences = new();

    public readonly InputEvent m_start = new();

    /// <summary>Ends the theme, through its fade-out when it has one.</summary>
    public readonly InputEvent m_stop = new();

    public readonly OutputBool m_running = new();

    /// <summary>The music clock, while running.</summary>
    public readonly OutputDouble m_timer = new();

    public readonly OutputFloat m_volumeScale = new();
    public readonly OutputDouble m_nextBeatTime = new();
    public readonly OutputEvent m_started = new();
    public readonly OutputEvent m_finished = new();
    public readonly OutputEvent m_startFadeOut = new();
    public readonly OutputEvent m_onBeat = new();

    private readonly List<AudioMelodyState> m_activeMelodies = new(SlotRoom);
    private AudioMelodyState[] m_states = [];
    private double m_referenceTime;
    private int m_lastMelodyActivated;
    private FadeController? m_fadeController;
    private double m_startTime;
    private double m_endTime;
    private GameMessage? m_beatMessage;

    public bool running => m_running.value;
    public double timer => m_timer.value;
    public float volumeScale => m_volumeScale.value;

    /// <summary>The slots running now, in the order they started.</summary>
    public ReadOnlyCollection<AudioMelodyState> activeMelodies { get; private set; } =
        ReadOnlyCollection<AudioMelodyState>.Empty;

    /// <summary>The melody schedule as it stands.</summary>
    internal IReadOnlyList<AudioMelodyState> states => m_states;

    protected override bool UpdatesEachFrame => true;

    private double BeatLength => 60.0 / m_metronomeBeatsPerMinute;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_start))
            StartTheme();
        else if (input.name == nameof(m_stop))
            RequestEnd();
    }

    protected override void OnFirstTick()
    {
        Prepare();
        if (m_startOnSceneLoad)
            StartTheme();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (!m_running.value)
            return;
        EndLayers();
        m_running.value = false;
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!m_running.value)
            return;

        m_timer.value = Audio.Now;
        if (m_metronomeBeatsPerMinute >= 1 && m_timer.value >= m_nextBeatTime.value)
            Beat();

        var fade = m_fadeController!;
        if (m_endTime > m_startTime)
        {
            var fadeOut = m_fadeOut.duration;
            if (fadeOut > 0 && fade.state == FadeState.None && m_timer.value >= m_endTime - fadeOut)
            {
                fade.TryFadeOut(m_endTime - fadeOut);
                m_startFadeOut.Trigger();
            }
            if (m_timer.value > m_endTime)
            {
                EndTheme();
                return;
            }
        }

        fade.UpdateFade(m_timer.value);
        m_volumeScale.value = fade.volume;
        UpdateSlots();
        foreach (var sequence in m_sequences.items)
        {
            if (sequence is not null)
                sequence.OnThemeUpdate();
        }
    }

    /// <summary>A start before the first frame is as good as one after it.</summary>
    private void Prepare()
    {
        if (m_beatMessage is not null)
            return;
        m_beatMessage = new GameMessage(GameMessageId.AudioThemeBeat, SceneObject);
        m_fadeController = new FadeController(m_fadeIn, m_fadeOut);
        activeMelodies = m_activeMelodies.AsReadOnly();
    }

    private void StartTheme()
    {
        if (m_running.value)
            return;
        Prepare();

        m_running.value = true;
        m_timer.value = Audio.Now;
        m_referenceTime = Audio.Now;
        m_startTime = m_timer.value;
        m_endTime = m_timer.value + m_duration;
        m_nextBeatTime.value = m_timer.value + BeatLength;

        var built = new List<AudioMelodyState>();
        BuildGroups(built);
        m_fadeController!.TryFadeIn(m_timer.value);
        m_states = [.. built];
        m_lastMelodyActivated = 0;

        foreach (var sequence in m_sequences.items)
        {
            if (sequence is not null)
                sequence.OnThemeStarted(this);
        }
        m_started.Trigger();
    }

    private void RequestEnd()
    {
        if (!m_running.value)
            return;
        if (m_fadeOut.duration > 0)
        {
            m_fadeController!.TryFadeOut(m_timer.value);
            m_endTime = m_timer.value + m_fadeOut.duration;
            return;
        }
        m_fadeController!.state = FadeState.None;
        EndTheme();
    }

    /// <summary>
    /// One beat a frame at most: after a long frame the next ones catch up, each a beat late, so that none is lost.
    /// </summary>
    private void Beat()
    {
        m_onBeat.Trigger();
        m_globalDataService.BroadcastMessage(m_beatMessage);
        foreach (var sequence in m_sequences.items)
        {
            if (sequence is not null)
                sequence.OnBeat(m_nextBeatTime.value);
        }
        m_nextBeatTime.value += BeatLength;
    }

    private void UpdateSlots()
    {
        for (var i = 0; i < m_states.Length; i++)
        {
            var slot = m_states[i];
            var wasRunning = slot.running;
            slot.Update(m_timer.value, m_volumeScale.value);
            if (wasRunning && !slot.running)
            {
                m_activeMelodies.Remove(slot);
                foreach (var sequence in m_sequences.items)
                {
                    if (sequence is { running: true })
                        sequence.OnMelodyEnd(slot);
                }
            }
            else if (!wasRunning && slot.running)
            {
                m_activeMelodies.Add(slot);
                m_lastMelodyActivated = i;
                foreach (var sequence in m_sequences.items)
                {
                    if (sequence is { running: true })
                        sequence.OnMelodyStart(slot);
                }
            }
        }

        // Once the last slot has started, the groups are laid out again after it, so the music never runs dry.
        if (m_states.Length == m_lastMelodyActivated + 1)
        {
            m_lastMelodyActivated = 0;
            var rebuilt = new List<AudioMelodyState>(m_activeMelodies);
            BuildGroups(rebuilt);
            m_states = [.. rebuilt];
        }
    }

    /// <summary>An unset group is passed over, at the start and at every rewind alike.</summary>
    private void BuildGroups(List<AudioMelodyState> states)
    {
        foreach (var group in m_melodyGroups.items)
        {
            if (group is not null)
                m_referenceTime = group.Build(m_referenceTime, states);
        }
    }

    private void EndTheme()
    {
        if (!m_running.value)
            return;
        EndLayers();
        m_running.value = false;
        m_finished.Trigger();
    }

    /// <summary>A theme started again lays out its slots afresh, so none of the last run's may linger.</summary>
    private void EndLayers()
    {
        foreach (var sequence in m_sequences.items)
        {
            if (sequence is not null)
                sequence.ForceEnd();
        }
        m_activeMelodies.Clear();
    }

    public sealed class AudioMelodyGroupList : ReorderableList<AudioMelodyGroup?>;

    public sealed class AudioSequenceList : ReorderableList<AudioSequence?>;
}
