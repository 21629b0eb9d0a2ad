using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Content;

/// <summary>
/// The lobby: one calm room where the secret Varuva found so far live. Each found secret comes grown, swims after
/// Verir and sings its note whenever he calls with conservation; one not yet found is simply not there. Verir comes as
/// far grown as the slot's furthest level made him, with every note that he has. On the right a small room holds the
/// way on to the sandbox under the sandbox's sign, the endless Elder's eye among four eggs, its glow seen through the
/// membrane: the membrane stays shut until the slot has the sandbox,
/// and from then on it stands open. The menu button, with the menu's sign, leads back to the menu, as in a level. The
/// lobby comes out of the dark as the loading scene's icon fades. The lobby's own calm theme
/// plays, its bed alone while nobody lives there.
/// </summary>
public sealed class LobbyScene
{
    /// <summary>The level number that the lobby's game states know it by: its save is the lobby's, not a story stage's.</summary>
    public const int LevelNumber = 101;

    /// <summary>Calm water under moonlight, a colder and quieter blue than any level's.</summary>
    public static Palette Palette { get; } =
        new(Color.Hex(0x0A1424), Color.Hex(0x1C3A55), Color.Hex(0x5C8FA6), Color.Hex(0xD6F1EE));

    /// <summary>How far from the middle the secrets' places stand, in a ring that Verir starts inside.</summary>
    public const float HomeRing = 5.6f;

    private LobbyScene(Scene scene)
    {
        Stage = scene.AddLevelStage();
        Hall = scene.AddRoom("Lobby", BubbleId.Bubble_1, Palette, radius: 9);
        Gateway = scene.AddRoom("Gateway", BubbleId.Bubble_2, Palette, radius: 4, beside: Hall, at: 90, open: false);
        IReadOnlyList<Room> rooms = [Hall, Gateway];
        rooms.AddScenery(Grove.Levels[1], seed: 1011);

        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        scene.AddMelodyVisuals(effects);
        Verir = scene.AddVerir(Hall.At(new Vector2(-2.5f, -1)), LevelRows.SingerStage, effects);
        Verir.Transform.SceneObject.Add(new LobbyVerirStage { m_stages = Verir.Stages });
        scene.AddVerirCompany(Palette);
        scene.AddVaruvaCompany(Verir);
        Verir.HangBehindAtRest();
        Stage.Follow(Verir);
        Flow = scene.AddLevelFlow(LevelNumber, Verir);
        Flow.AddAnalyticsZone(Hall, Verir.Transform.Position.XY);

        Residents = AddResidents();
        (Gate, Way) = AddGateway();
        Music = scene.AddMusic(Themes.Lobby);
        var music = scene.Add("Lobby music").Add<LobbyMusic>();
        Flow.Started.Fires(music.m_started);
        music.m_inhabited.Fires(Music.Pulse.m_start, Music.Melody.m_start);
        Opening = scene.AddOpeningDark();
    }

    public static SceneDefinition Definition { get; } = new(ScenePaths.Lobby, scene => new LobbyScene(scene));

    public Stage Stage { get; }

    /// <summary>The lobby itself.</summary>
    public Room Hall { get; }

    /// <summary>The small room beyond the shut way, where the way on to the sandbox glows.</summary>
    public Room Gateway { get; }

    public Verir Verir { get; }
    public LevelFlow Flow { get; }

    /// <summary>The dark that the lobby opens in, switched off once it has cleared.</summary>
    public Image Opening { get; }

    /// <summary>A home for each of the twelve secrets, by its id; only a found one's is lived in.</summary>
    public IReadOnlyDictionary<int, VaruvaSpawn> Residents { get; }

    /// <summary>The bed from the start; the rest once someone lives here.</summary>
    public ThemeLayers Music { get; }

    /// <summary>What opens the way for a slot that has the sandbox.</summary>
    public SandboxGateway Gate { get; }

    /// <summary>Into the gateway's room, where the way on lies.</summary>
    public TriggerLoadLevel Way { get; }

    /// <summary>
    /// The twelve homes, in the order of the levels round the ring from the top, each marked on the floor and lit once its
    /// secret is found. A found secret comes as a Minion at once
    /// (the pose forced on its body as it appears, with no growing to watch) and follows Verir; it keeps singing for
    /// good, since nothing here is solved by spending it.
    /// </summary>
    private Dictionary<int, VaruvaSpawn> AddResidents()
    {
        var homes = new Dictionary<int, VaruvaSpawn>();
        var ids = Secrets.Levels.SelectMany(Secrets.Ids).ToArray();
        var tune = Melodies.Within(4, [Notes.Creation]);
        foreach (var (i, id) in ids.Index())
        {
            var at = Rooms.Heading(i * 360f / ids.Length) * HomeRing;
            var home = Hall.AddSecretRorevSpawnPoint(at, id, tune, tune, inCampaign: false, name: $"secret {id}");
            var settings = home.Template.Require<RorevSettings>();
            settings.initialState.value = State.Minion;
            settings.infiniteNotes.value = true;
            home.Point.m_overrideRorevInitialState = true;
            home.Point.m_overrideRorevState = State.Minion;
            var body = home.Template.GetInChildren<RorevVisuals>()!.m_rorevAnimator!.SceneObject;
            body.Add<ForceSetMinionRorev>();
            var nest = home.Transform.SceneObject.AddChild("Home");
            var ring = nest.Add(
                new SpriteRenderer { Sprite = LobbyHome.Art(home.Kind), SortingOrder = Rooms.PlateOrder + 1 }
            );
            nest.Add(new LobbyHome { secret = id, m_renderer = ring });
            homes[id] = home;
        }
        return homes;
    }

    /// <summary>The way into the gateway's room opens for a slot that has the sandbox; its middle leads on.</summary>
    private (SandboxGateway, TriggerLoadLevel) AddGateway()
    {
        var way = Gateway.Entrance!;
        var gate = Hall.Root.AddChild("Sandbox gateway").Add(new SandboxGateway { way = way });
        way.KeptOpenBy(gate.m_open, "gateway");
        var on = Gateway.AddLevelEnd(Gateway.Centre, ScenePaths.Sandbox, leaving: true);
        on.AddSign(WaySigns.Sandbox);
        return (gate, on);
    }
}
