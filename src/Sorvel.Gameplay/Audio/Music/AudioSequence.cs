namespace Sorvel.Game;

/// <summary>
/// A layer of a theme's music: a list of tracks that either follow the theme's melody slots or run on a schedule of
/// their own, with a fade of the layer's own on top of the theme's. Only its theme drives it, so a layer missing from
/// its theme's list never plays.
/// </summary>
public sealed class AudioSequence : FlowBehaviour
{
    /// <summary>Starts with its theme.</summary>
    public bool m_autoStart;

    /// <summary>A start waits for the theme's next beat, so the layer comes in on it.</summary>
    public bool m_startOnBeat;

    /// <summary>Chosen once, when the layer is made.</summary>
    public bool followThemeMelody;

    /// <summary>Standalone: the list repeats for ever.</summary>
    public bool m_infiniteLoops;

    /// <summary>Standalone: passes over the list; at least one.</summary>
    public int m_loops = 1;

    public AudioFadeOptions m_fadeIn = new();
    public AudioFadeOptions m_fadeOut = new();
    public AudioSequenceBlockList m_blocks = new();

    public readonly InputEvent m_start = new();

    /// <summary>Ends the layer, through its fade-out when it has one.</summary>
    public readonly InputEvent m_end = new();

    public readonly OutputEvent m_onStart = new();

    /// <summary>Fires when the layer ends by itself or on request, not when its theme ends it.</summary>
    public readonly OutputEvent m_onEnd = new();

    [Injectable]
    internal IAudioService m_audioService = null!;

    internal readonly List<AudioSequenceBlockState> m_activeStates = [];
    private IAudioSequenceController? m_controller;
    private FadeController? m_fadeController;
    private bool m_waitBeat;
    private bool m_forceOnThemeStart;

    public bool running { get; private set; }

    /// <summary>Set by the theme when it starts.</summary>
    public AudioTheme? theme { get; private set; }

    internal IAudioSequenceController controller => m_controller!;

    /// <summary>The layer's fade times the theme's.</summary>
    public float volumeScale => m_fadeController!.volume * (theme?.volumeScale ?? 0);

    /// <summary>
    /// The tracks are made while the scene starts, so that a layer which joins later is heard from its beat.
    /// </summary>
    protected override void OnActivated()
    {
        base.OnActivated();
        foreach (var block in m_blocks.items)
            AudioPreparation.Prepare(block.track);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_controller = followThemeMelody
            ? new MelodyAudioSequenceController()
            : new StandaloneAudioSequenceController();
        m_controller.audioSequence = this;
        m_fadeController = new FadeController(m_fadeIn, m_fadeOut);
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        var themeRuns = theme is { running: true };
        if (input.name == nameof(m_start))
        {
            if (themeRuns)
                Play();
            else
                m_forceOnThemeStart = true;
        }
        else if (input.name == nameof(m_end))
        {
            // A start that is still waiting for its beat is called off as well.
            m_waitBeat = false;
            if (themeRuns)
                RequestEnd();
            else
                m_forceOnThemeStart = false;
        }
    }

    internal void OnThemeStarted(AudioTheme startedTheme)
    {
        theme = startedTheme;
        if (!m_autoStart && !m_forceOnThemeStart)
            return;
        m_forceOnThemeStart = false;
        Play();
    }

    internal void OnBeat(double beatTime)
    {
        if (!m_waitBeat)
            return;
        m_waitBeat = false;
        PlayAt(beatTime);
    }

    internal void OnMelodyStart(AudioMelodyState melodyState) => m_controller!.OnMelodyStart(melodyState);

    internal void OnMelodyEnd(AudioMelodyState melodyState) => m_controller!.OnMelodyEnd(melodyState);

    internal void OnThemeUpdate()
    {
        if (!running)
            return;
        var fade = m_fadeController!;
        var wasFadingOut = fade.state == FadeState.FadingOut;
        fade.UpdateFade(theme!.timer);
        if (wasFadingOut && fade.state == FadeState.None)
        {
            m_onEnd.Trigger();
            ForceEnd();
            return;
        }
        m_controller!.OnUpdate();
    }

    internal void RequestEnd()
    {
        var fade = m_fadeController!;
        if (!running || fade.state == FadeState.FadingOut)
            return;
        if (m_fadeOut.duration > 0)
        {
            fade.TryFadeOut(theme!.timer);
            return;
        }
        fade.state = FadeState.None;
        m_onEnd.Trigger();
        ForceEnd();
    }

    /// <summary>At once and without a word: the theme is going, or has gone.</summary>
    internal void ForceEnd()
    {
        // Otherwise a start that waited for a beat would be carried out on the first beat of the theme's next run.
        m_waitBeat = false;
        if (!running)
            return;
        running = false;
        m_controller!.EndSequence();
        foreach (var state in m_activeStates)
            state.End();
        m_activeStates.Clear();
    }

    private void Play()
    {
        if (m_startOnBeat)
            m_waitBeat = true;
        else
            PlayAt(theme!.timer);
    }

    /// <summary>A layer that is already playing only fades in again.</summary>
    private void PlayAt(double time)
    {
        m_loops = Math.Max(1, m_loops);
        m_fadeController!.TryFadeIn(time);
        if (running)
            return;
        m_controller!.StartSequence(time);
        running = true;
        m_onStart.Trigger();
    }

    public sealed class AudioSequenceBlockList : ReorderableList<AudioSequenceBlock>;
}
