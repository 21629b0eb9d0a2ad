using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Three rooms and a theme in three layers. The bed plays from the start; a flower in the first room that opens to
/// creation brings in the pulse, and one in the second that opens to conservation brings in the melody, each on the
/// next beat. The third room is open water, for playing notes over the whole theme; a shell there that hears three
/// destructions in a row brings the whole game down to silence.
/// </summary>
public sealed class MusicTrial
{
    private const float Radius = 8;

    private MusicTrial(Scene scene)
    {
        var stage = Stage.AddTo(scene);
        TrialStage.AddSky(scene);
        scene.AddFronds(stage.Camera);

        (Grove Grove, Palette Palette)[] looks =
        [
            (Grove.Levels[0], Palette.Levels[0]),
            (Grove.Levels[1], Palette.Levels[1]),
            (Grove.Levels[4], Palette.Levels[4]),
        ];
        var rooms = new List<Room>();
        for (var i = 0; i < looks.Length; i++)
        {
            var (grove, palette) = looks[i];
            var id = BubbleId.Bubble_1 + i;
            var room =
                i == 0
                    ? scene.AddRoom(grove.Name, id, palette, Radius)
                    : scene.AddRoom(grove.Name, id, palette, Radius, beside: rooms[^1], at: 90);
            room.AddScenery(grove, seed: i + 1);
            rooms.Add(room);
        }
        Rooms = rooms;

        Music = scene.AddMusic(Themes.Trial);
        PulseLock = scene.AddNoteLock(rooms[0].Centre + new Vector2(2.5f, -2.5f), Notes.Creation);
        PulseLock.Opened.Fires(Music.Pulse.m_start);
        MelodyLock = scene.AddNoteLock(rooms[1].Centre + new Vector2(2.5f, -2.5f), Notes.Conservation);
        MelodyLock.Opened.Fires(Music.Melody.m_start);
        (Hush, Fade) = AddHush(scene, rooms[2].Centre + new Vector2(2.5f, -2.5f));

        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        Verir = scene.AddVerir(rooms[0].Centre + new Vector2(-1, 0.5f), stage: 3, effects);
        scene.AddVerirCompany(rooms[0].Palette);
        stage.Follow(Verir);
    }

    /// <summary>In the order that Verir swims through them.</summary>
    public IReadOnlyList<Room> Rooms { get; }

    public ThemeLayers Music { get; }

    public NoteLock PulseLock { get; }

    public NoteLock MelodyLock { get; }

    public Verir Verir { get; }

    /// <summary>Three destructions in a row; any other note starts it over.</summary>
    public PatternTrigger Hush { get; }

    /// <summary>Switched on when the shell has heard its three notes.</summary>
    public MasterSoundFade Fade { get; }

    /// <summary>A shell with three icons around it, and a flower that opens as the last of them is played.</summary>
    private static (PatternTrigger, MasterSoundFade) AddHush(Scene scene, Vector2 at)
    {
        const float DialRadius = 1.3f;
        Note[] notes = [Notes.Destruction, Notes.Destruction, Notes.Destruction];
        var pattern = Melodies.Phrase(notes, Melodies.Untimed);
        pattern.m_resetOnWrongNote = true;

        var root = scene.Add("Hush", at.WithZ(0));
        var ear = root.AddEar(Locks.Radius);
        var judge = root.Add(new PatternTrigger { m_pattern = pattern });
        judge.m_noteToProcess.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(judge.m_processNoteRequest);

        var ring = root.AddChild("Dial");
        var dial = ring.Add(
            new NoteDial
            {
                Icons =
                [
                    .. notes.Select(
                        (note, i) => NoteIcon.AddTo(ring, note, Vectors.Direction(138 - 48 * i) * DialRadius)
                    ),
                ],
            }
        );
        dial.Phrase.Is(0);
        dial.NoteInPhrase.Reads(judge.m_nextIndex);
        dial.IsSatisfied.Is(false);
        dial.FuseBurns.Is(false);
        dial.FuseBurnt.Is(0);
        judge.m_onWrongNote.Fires(dial.Refuse);
        judge.m_onCorrectNote.Fires(Flower.OfLock(root, Notes.Destruction.mainColor, dial.IsComplete).Pulse);

        var fading = root.AddChild("Fade");
        fading.Active = false;
        var fade = fading.Add(new MasterSoundFade { m_DurationInSecs = 1.5f });
        var switcher = root.Add(new ActivateObject { m_id = "trial-music hush" });
        switcher.m_target.Is(fading);
        judge.m_onComplete.Fires(switcher.m_activate);
        return (judge, fade);
    }

    public static SceneDefinition Definition { get; } = new("trial-music", scene => new MusicTrial(scene));
}
