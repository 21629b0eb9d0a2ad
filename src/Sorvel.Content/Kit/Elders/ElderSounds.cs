using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>The nodes that give an Elder its voice, for the level to wire to its body and phases.</summary>
/// <param name="Idle">Plays the breathing of the phase, and the waking in its place.</param>
/// <param name="IdleSource">The source on the Elder that its breath and waking come from.</param>
/// <param name="PhaseChangeSource">The source on the Elder that each phase change comes from.</param>
public sealed record ElderVoice(
    ElderSFXManager Manager,
    AudioSfx Idle,
    AudioSfx PhaseChange,
    AudioSource IdleSource,
    AudioSource PhaseChangeSource
);

/// <summary>
/// What an Elder says. It is large and old, so it is low, warm and slow. Asleep it breathes a drone, one slow breath a
/// loop: each phase it wakes a little more, so the drone rises a step of the scale, breathes faster, grows brighter as
/// it draws breath, and a fifth joins under it. A phase change is a deep toll with a sigh falling after it. Waking, a
/// chord rises from the depths and opens into two high chimes. Every sound starts and ends at silence and stays under a
/// sung note.
/// </summary>
public static class ElderSounds
{
    /// <summary>The most phases that have a breath of their own; later phases keep the last one.</summary>
    public const int BreathingPhases = 4;

    internal const float IdlePeak = 0.2f;
    internal const float PhaseChangePeak = 0.36f;
    internal const float WakingPeak = 0.4f;

    /// <summary>By phase: the drone's root, the seconds of one breath, and the loudness of the fifth.</summary>
    internal static readonly (Pitch Root, double Breath, double Fifth)[] Breaths =
    [
        (Scale.Of("C2"), 8, 0),
        (Scale.Of("D2"), 7, 0.12),
        (Scale.Of("G2"), 6, 0.22),
        (Scale.Of("A2"), 5, 0.32),
    ];

    /// <summary>The glass bar struck with a soft, heavy mallet: it swells into its tone rather than ringing out.</summary>
    private static Instrument Mallet { get; } =
        Instruments.Bell.Tilted("Elder mallet", -0.4) with
        {
            Shape = Instruments.Bell.Shape with { Attack = 0.03 },
        };

    internal static Recipe[] IdleRecipes { get; } = [.. Enumerable.Range(0, BreathingPhases).Select(IdleRecipe)];

    internal static Recipe PhaseChangeRecipe { get; } =
        Synth.OneShot(
            "Elder stirs",
            3.2,
            PhaseChangePeak,
            dry =>
            {
                Mallet.Play(dry, 0, Scale.Of("G2").Frequency, 2.2, 0.8, wrap: false);
                var swell = (int)(0.25 * AudioEngine.SampleRate);
                Instruments.Pad.Play(dry[swell..], 0, Scale.Of("G2").Frequency, 1.2, 0.9, wrap: false);
                Instruments.Pad.Play(dry[swell..], 0, Scale.Of("D3").Frequency, 1.2, 0.5, wrap: false);
                Sigh(dry[(int)(0.4 * AudioEngine.SampleRate)..], from: 900, to: 220, seconds: 1.8, gain: 0.5);
            }
        );

    internal static Recipe WakingRecipe { get; } =
        Synth.OneShot(
            "Elder wakes",
            5,
            WakingPeak,
            dry =>
            {
                (string Pitch, double At, double Gain)[] rising = [("C2", 0, 1), ("G2", 0.4, 0.8), ("C3", 0.8, 0.6)];
                foreach (var (pitch, at, gain) in rising)
                {
                    var start = (int)(at * AudioEngine.SampleRate);
                    Instruments.Pad.Play(dry[start..], 0, Scale.Of(pitch).Frequency, 3.2 - at, gain, wrap: false);
                }
                (string Pitch, double At)[] opening = [("E4", 1.6), ("G4", 2.1)];
                foreach (var (pitch, at) in opening)
                {
                    var start = (int)(at * AudioEngine.SampleRate);
                    Instruments.Bell.Play(dry[start..], 0, Scale.Of(pitch).Frequency, 1.6, 0.18, wrap: false);
                }
            }
        );

    /// <summary>By phase; loops, as an Elder breathes for as long as it waits.</summary>
    public static SimpleSfxAudioEvent[] Idle { get; } =
    [.. IdleRecipes.Select(recipe => Looped(Sounds.Effect(recipe)))];

    public static SimpleSfxAudioEvent PhaseChange { get; } = Sounds.Effect(PhaseChangeRecipe);

    public static SimpleSfxAudioEvent Waking { get; } = Sounds.Effect(WakingRecipe);

    /// <summary>
    /// Gives an Elder of <paramref name="phases"/> phases its voice on <paramref name="root"/>: it breathes the breath of
    /// the phase it is in, tolls at each phase change, and wakes when it is complete, or at its start when it is
    /// already awake. A restored Elder should start again too, so that it breathes as its phase wants: fire the
    /// manager's <see cref="ElderSFXManager.m_OnElderStart"/> from its restored state as well.
    /// </summary>
    /// <param name="phase">The Elder's current phase.</param>
    /// <param name="awake">Whether the Elder has been woken, that is, is complete.</param>
    public static ElderVoice AddVoice(
        SceneObject root,
        int phases,
        OutputInt phase,
        OutputBool awake,
        OutputEvent started,
        OutputEvent phaseCompleted,
        OutputEvent completed
    )
    {
        var voice = root.AddChild("Voice");
        var breathing = Math.Clamp(phases, 1, BreathingPhases);
        var manager = voice.Add(
            new ElderSFXManager
            {
                m_DefaultPhaseChangeSFX = PhaseChange,
                m_DefaultIdleSFX = Idle[breathing - 1],
                // The waking goes last, under a phase that never comes: the manager takes the last idle sound for it.
                m_IdleSFX =
                [
                    .. Enumerable
                        .Range(0, breathing)
                        .Select(i => new AudioSpecificPerPhase { m_PhaseToPlay = i, m_SpecificSFX = Idle[i] }),
                    new AudioSpecificPerPhase { m_PhaseToPlay = -1, m_SpecificSFX = Waking },
                ],
            }
        );
        manager.m_PhaseNumber.Reads(phase);
        manager.m_ElderAwake.Reads(awake);
        started.Fires(manager.m_OnElderStart);
        phaseCompleted.Fires(manager.m_OnPhaseComplete);
        completed.Fires(manager.m_OnElderComplete);

        var (idle, idleSource) = Node(voice, "Breath", manager.m_IdleAudioEvent);
        manager.m_ElderIdlePlaying.Reads(idle.m_isPlaying);
        manager.m_ElderIdleSFXPlay.Fires(idle.m_playSfx);
        manager.m_ElderIdleSFXStop.Fires(idle.m_stopSfx);

        var (change, changeSource) = Node(voice, "Phase change", manager.m_PhaseChangeAudioEvent);
        manager.m_PhaseChangeSFXPlay.Fires(change.m_playSfx);
        return new ElderVoice(manager, idle, change, idleSource, changeSource);
    }

    internal static Recipe IdleRecipe(int phase)
    {
        var (root, breath, fifth) = Breaths[phase];
        var brightness = phase / (BreathingPhases - 1.0);
        return Synth.Loop(
            $"Elder breathes {phase + 1}",
            breath,
            IdlePeak,
            dry =>
            {
                Drone(dry, root.Frequency, brightness, fifth);
                Breath(dry, centre: 260 + 140 * brightness, gain: 0.22);
            }
        );
    }

    /// <summary>
    /// A drone that swells with one breath over the buffer, which it fills as a loop. Each sine turns a whole number of
    /// times in the loop, so the last sample runs into the first; the fundamental and the octave are doubled a turn
    /// apart and half a turn out of step, so that they beat once a loop, full at the top of the breath. The upper harmonics open as the breath is
    /// drawn, more so the brighter the drone.
    /// </summary>
    private static void Drone(Span<float> dry, double frequency, double brightness, double fifth)
    {
        var seconds = (double)dry.Length / AudioEngine.SampleRate;
        (double Ratio, int Detune, double Amplitude, bool Opens)[] partials =
        [
            (1, 0, 1, false),
            (1, 1, 0.3, false),
            (2, 0, 0.45, false),
            (2, -1, 0.15, false),
            (3, 0, 0.2 + 0.12 * brightness, true),
            (4, 0, 0.08 + 0.1 * brightness, true),
            (5, 0, 0.03 + 0.08 * brightness, true),
            (6, 0, 0.04 * brightness, true),
            (1.5, 0, fifth, false),
            (3, 1, 0.4 * fifth, true),
        ];
        var turns = partials.Select(p => (long)Math.Round(p.Ratio * frequency * seconds) + p.Detune).ToArray();
        for (var i = 0; i < dry.Length; i++)
        {
            var drawn = Drawn(i, dry.Length);
            double body = 0,
                open = 0;
            for (var k = 0; k < partials.Length; k++)
            {
                var turn = (double)(turns[k] * i % dry.Length) / dry.Length + (partials[k].Detune != 0 ? 0.5 : 0);
                var sine = partials[k].Amplitude * Math.Sin(2 * Math.PI * turn);
                if (partials[k].Opens)
                    open += sine;
                else
                    body += sine;
            }
            dry[i] += (float)((0.4 + 0.6 * drawn) * (body + (0.3 + 0.7 * drawn) * open));
        }
    }

    /// <summary>
    /// The air of the breath: noise, which repeats with the loop, through a filter that has settled by the time the loop
    /// starts, loudest at the top of the breath. The filter settles on the loop's last second, the noise of which is
    /// drawn again from the same seed, so the noise needs no buffer of its own.
    /// </summary>
    private static void Breath(Span<float> dry, double centre, double gain)
    {
        const int Settle = AudioEngine.SampleRate;
        var noise = new Noise(17);
        for (var i = 0; i < dry.Length - Settle; i++)
            noise.Next();
        var filter = new BandPass();
        for (var index = dry.Length - Settle; index < dry.Length; index++)
            filter.Process((float)noise.Next(), centre * (0.8 + 0.4 * Drawn(index, dry.Length)), 0.9);

        noise = new Noise(17);
        for (var index = 0; index < dry.Length; index++)
        {
            var drawn = Drawn(index, dry.Length);
            var output = filter.Process((float)noise.Next(), centre * (0.8 + 0.4 * drawn), 0.9);
            dry[index] += (float)(gain * drawn * drawn * output);
        }
    }

    /// <summary>How far the breath is drawn at a sample: 0 at the loop's seam, 1 half way, smooth throughout.</summary>
    private static double Drawn(int index, int length) => Math.Pow(Math.Sin(Math.PI * index / length), 2);

    /// <summary>A breath let out: noise that fades while its colour falls between the two frequencies.</summary>
    private static void Sigh(Span<float> dry, double from, double to, double seconds, double gain)
    {
        var noise = new Noise(23);
        var filter = new BandPass();
        var count = Math.Min(dry.Length, (int)(seconds * AudioEngine.SampleRate));
        for (var i = 0; i < count; i++)
        {
            var share = (double)i / count;
            var swell = Math.Sin(Math.PI * Math.Pow(share, 0.6));
            var centre = from * Math.Pow(to / from, share);
            dry[i] += (float)(gain * swell * filter.Process(noise.Next(), centre, 0.7));
        }
    }

    private static SimpleSfxAudioEvent Looped(SimpleSfxAudioEvent sound)
    {
        sound.m_isLoop = true;
        return sound;
    }

    private static (AudioSfx Node, AudioSource Source) Node(SceneObject voice, string name, OutputAudioEvent sound)
    {
        var node = voice.AddChild(name);
        var source = node.Add(new AudioSource { Group = Mix.Sfx });
        var sfx = node.Add(new AudioSfx { m_customAudioSource = source });
        sfx.m_audioEvent.Reads(sound);
        sfx.m_externalVolume.Is(1);
        return (sfx, source);
    }
}
