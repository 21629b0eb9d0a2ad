using NoteType = Sorvel.Logic.NoteType;

namespace Sorvel.Content;

/// <summary>
/// The sounds of the game that are not music: the voice of every note, whole and broken, and Verir's. All games share
/// them, so nothing may write to them. Each clip is made the first time it plays.
/// </summary>
public static partial class Sounds
{
    /// <summary>How much flatter a broken note sings than its whole one.</summary>
    internal const double BrokenCents = -55;

    internal const double BrokenHeld = 0.12;

    /// <summary>
    /// By note id: the pitch of each note, how much brighter or darker it is than its family's instrument, and how long
    /// it is held. A Varuva's note takes only its pitch from here: its singer's voice brings its own timbre and length.
    /// </summary>
    private static readonly (Pitch Pitch, double Tilt, double Held)[] Voices =
    [
        (Scale.Of("E5"), 0, 2.0),
        (Scale.Of("A4"), 0, 0.6),
        (Scale.Of("C3"), 0, 0.9),
        (Scale.Of("G5"), -0.35, 1.6),
        (Scale.Of("D4"), 0.25, 0.5),
        (Scale.Of("G3"), -0.5, 0.8),
        (Scale.Of("A2"), 0.2, 0.8),
    ];

    private static readonly SimpleSfxAudioEvent[] NoteVoices =
    [
        .. Enumerable.Range(0, Voices.Length).Select(id => Event(NoteRecipe(id, broken: false).ToClip())),
    ];

    private static readonly SimpleSfxAudioEvent[] BrokenNoteVoices =
    [
        .. Enumerable.Range(0, Voices.Length).Select(id => Event(NoteRecipe(id, broken: true).ToClip())),
    ];

    /// <summary>What a note sounds like when it is sung.</summary>
    public static SimpleSfxAudioEvent NoteVoice(Note note) => NoteVoices[note.id];

    /// <summary>The same voice, flat and choked: a broken note.</summary>
    public static SimpleSfxAudioEvent BrokenNoteVoice(Note note) => BrokenNoteVoices[note.id];

    internal static Pitch PitchOf(int noteId) => Voices[noteId].Pitch;

    internal static Recipe NoteRecipe(int noteId, bool broken)
    {
        var note = Content.Notes.All[noteId];
        var (pitch, tilt, held) = Voices[noteId];
        // A Varuva's note is sung in the voice of the kind that sings it.
        if (VaruvaKinds.Singing(note) is { } kind)
        {
            var name = broken ? $"{note.Name} broken" : note.Name;
            return VaruvaSounds.SungRecipe(kind, name, pitch.Frequency, broken);
        }
        var instrument = InstrumentOf(note.type).Tilted(note.Name, tilt);
        return broken
            ? Synth.Note(
                $"{note.Name} broken",
                instrument.Choked($"{note.Name} choked"),
                pitch.Frequency * Math.Pow(2, BrokenCents / 1200),
                BrokenHeld
            )
            : Synth.Note(note.Name, instrument, pitch.Frequency, held);
    }

    /// <summary>
    /// Creation rings like glass, conservation breathes like a reed, destruction snaps like a string.
    /// </summary>
    private static Instrument InstrumentOf(NoteType family) =>
        family switch
        {
            NoteType.Creation => Instruments.Bell,
            NoteType.Conservation => Instruments.Reed,
            _ => Instruments.Pluck,
        };

    internal static Recipe SwimRecipe { get; } =
        Synth.Loop(
            "Verir swim",
            4,
            0.15f,
            dry =>
            {
                // Noise that repeats with the loop, through a filter that has settled by the time the loop starts. The
                // noise is laid down in the sound itself: each sample is read for the last time just before it is
                // written, and the filter's settling reads only samples that are written later.
                var white = dry;
                var noise = new Noise(7);
                for (var i = 0; i < white.Length; i++)
                    white[i] = (float)noise.Next();
                var filter = new BandPass();
                var settle = AudioEngine.SampleRate / 2;
                for (var i = -settle; i < dry.Length; i++)
                {
                    var index = (i + dry.Length) % dry.Length;
                    var time = (double)index / AudioEngine.SampleRate;
                    // Two strokes a loop: the water swells and the filter opens with each.
                    var stroke = Math.Pow(Math.Sin(Math.PI * time / 2), 2);
                    var output = filter.Process(white[index], 380 + 420 * stroke, 1.2);
                    if (i >= 0)
                        dry[index] = (float)(output * (0.45 + 0.55 * stroke));
                }
            }
        );

    internal static Recipe SprintRecipe { get; } =
        Synth.OneShot(
            "Verir sprint",
            0.6,
            0.3f,
            dry =>
            {
                var noise = new Noise(11);
                var filter = new BandPass();
                var envelope = new Envelope(Attack: 0.09, Decay: 0.15, Sustain: 0.2, Release: 0.35);
                for (var i = 0; i < dry.Length; i++)
                {
                    var time = (double)i / AudioEngine.SampleRate;
                    var sweep = Math.Min(1, time / 0.6);
                    var centre = 300 + 2400 * Math.Sin(Math.PI * Math.Pow(sweep, 0.7));
                    dry[i] = (float)(filter.Process(noise.Next(), centre, 0.7) * envelope.At(time, 0.25));
                }
            }
        );

    /// <summary>A drum skin: a sine that drops into its pitch, with a little noise that grows with the force.</summary>
    internal static Recipe[] BumpRecipes { get; } =
    [
        Bump("Bump soft", Scale.Of("G3"), ring: 0.12, noise: 0.05, drive: 0, peak: 0.2f),
        Bump("Bump medium", Scale.Of("E3"), ring: 0.18, noise: 0.15, drive: 1, peak: 0.3f),
        Bump("Bump hard", Scale.Of("C3"), ring: 0.25, noise: 0.3, drive: 2.5, peak: 0.42f),
    ];

    internal static Recipe[] EmotionRecipes { get; } =
    [
        Cry("Verir happy", [("E5", 0.09), ("A5", 0.2)], tremolo: 0, grit: 0),
        Cry("Verir afraid", [("A4", 0.05), ("E4", 0.35)], tremolo: 9, grit: 0),
        Cry("Verir angry", [("D3", 0.05), ("C3", 0.3)], tremolo: 0, grit: 3),
        Cry("Verir surprised", [("G4", 0.04), ("D5", 0.22)], tremolo: 0, grit: 0),
        Cry("Verir hurt", [("E4", 0.03), ("C4", 0.2)], tremolo: 14, grit: 1.5),
    ];

    /// <summary>A loop of water moving past; its volume is meant to follow how fast Verir swims.</summary>
    public static SimpleSfxAudioEvent VerirSwim { get; } = Event(SwimRecipe.ToClip(), loop: true, volume: 0.8f);

    public static SimpleSfxAudioEvent VerirSprint { get; } = Event(SprintRecipe.ToClip());

    /// <summary>Verir bumping into a membrane, from a brush to a hard knock.</summary>
    public static SimpleSfxAudioEvent BumpSoft { get; } = Event(BumpRecipes[0].ToClip());

    public static SimpleSfxAudioEvent BumpMedium { get; } = Event(BumpRecipes[1].ToClip());
    public static SimpleSfxAudioEvent BumpHard { get; } = Event(BumpRecipes[2].ToClip());

    /// <summary>Verir's cries, for his emotions: short sung glides.</summary>
    public static AudioClip VerirHappy { get; } = EmotionRecipes[0].ToClip();

    public static AudioClip VerirAfraid { get; } = EmotionRecipes[1].ToClip();
    public static AudioClip VerirAngry { get; } = EmotionRecipes[2].ToClip();
    public static AudioClip VerirSurprised { get; } = EmotionRecipes[3].ToClip();
    public static AudioClip VerirHurt { get; } = EmotionRecipes[4].ToClip();

    /// <summary>A one-shot sound effect made from a recipe, named after it.</summary>
    internal static SimpleSfxAudioEvent Effect(Recipe recipe) => Event(recipe.ToClip());

    private static SimpleSfxAudioEvent Event(AudioClip clip, bool loop = false, float volume = 1) =>
        new()
        {
            Name = clip.Name,
            m_clip = clip,
            m_isLoop = loop,
            m_volumeScale = volume,
        };

    private static Recipe Bump(string name, Pitch pitch, double ring, double noise, double drive, float peak) =>
        Synth.OneShot(
            name,
            ring * 4,
            peak,
            dry =>
            {
                var white = new Noise(3);
                var filter = new BandPass();
                var envelope = new Envelope(Attack: 0.002, Decay: ring, Sustain: 0, Release: ring);
                var phase = 0.0;
                for (var i = 0; i < dry.Length; i++)
                {
                    var time = (double)i / AudioEngine.SampleRate;
                    var frequency = pitch.Frequency * (1 + 0.6 * Math.Exp(-time / 0.03));
                    phase += 2 * Math.PI * frequency / AudioEngine.SampleRate;
                    var skin =
                        Math.Sin(phase) + noise * filter.Process(white.Next(), 1200, 1.4) * Math.Exp(-time / 0.02);
                    if (drive > 0)
                        skin = Math.Tanh(drive * skin) / Math.Tanh(drive);
                    dry[i] = (float)(skin * envelope.At(time, ring * 3));
                }
            }
        );

    /// <summary>
    /// A sung glide through the given pitches, each reached after its time, with a wobble and grit if wanted.
    /// </summary>
    private static Recipe Cry(string name, (string Pitch, double Seconds)[] path, double tremolo, double grit)
    {
        var length = path.Sum(step => step.Seconds);
        var frequencies = path.Select(step => Scale.Of(step.Pitch).Frequency).ToArray();
        return Synth.OneShot(
            name,
            length + 0.12,
            0.3f,
            dry =>
            {
                var envelope = new Envelope(Attack: 0.03, Decay: 0.2, Sustain: 0.7, Release: 0.12);
                var phase = 0.0;
                for (var i = 0; i < dry.Length; i++)
                {
                    var time = (double)i / AudioEngine.SampleRate;
                    var frequency = GlideAt(time, path, frequencies);
                    phase += 2 * Math.PI * frequency / AudioEngine.SampleRate;
                    var voice = Math.Sin(phase) + 0.4 * Math.Sin(2 * phase + 0.5) + 0.15 * Math.Sin(3 * phase + 1);
                    if (grit > 0)
                        voice = Math.Tanh(grit * voice) / Math.Tanh(grit);
                    var wobble = tremolo > 0 ? 0.75 + 0.25 * Math.Cos(2 * Math.PI * tremolo * time) : 1;
                    dry[i] = (float)(voice * wobble * envelope.At(time, length));
                }
            }
        );
    }

    private static double GlideAt(double time, (string Pitch, double Seconds)[] path, double[] frequencies)
    {
        var start = 0.0;
        for (var i = 0; i < path.Length - 1; i++)
        {
            var end = start + path[i].Seconds;
            if (time < end)
                return frequencies[i];
            var glide = Math.Min(1, (time - end) / 0.06);
            if (glide < 1)
                return frequencies[i] * Math.Pow(frequencies[i + 1] / frequencies[i], glide);
            start = end;
        }
        return frequencies[^1];
    }
}
