using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Three rooms and a theme in three layers. The bed plays from the start; a flower in the first room that opens to
/// creation brings in the pulse, and one in the second that opens to conservation brings in the melody, each on the
/// next beat. The third room is open water, for playing notes over the whole theme.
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

    public static SceneDefinition Definition { get; } = new("trial-music", scene => new MusicTrial(scene));
}
