using Sorvel.Game;
using Sorvel.Game.UI;
using Sorvel.Social;

namespace Sorvel.Content;

/// <summary>
/// A scene split into parts, worked by keys. O opens a door that adds the annex as it is made; U drops the annex
/// through its plate and L adds it back through the other; S has the plain scene service drop it once more, and P has
/// the game's own service add it again while a screen of its own shows the load's progress. The old-style Verir stand
/// is glad on H and sad on J, pressed against something soft on C, let go on X and hurt on Z; A asks the retired
/// achievement node, and R has the plain service leave for the menu.
/// </summary>
public sealed class ScenesTrial
{
    public const string AnnexName = "trial-scenes-annex";

    private readonly Scene scene;

    private ScenesTrial(Scene scene)
    {
        this.scene = scene;
        TrialStage.AddCamera(scene);
        TrialStage.AddSky(scene);
        TrialStage.AddBubble(scene, Palette.Kelp);

        Door = scene.Add("Door", new Vector3(-6, 3.5f, 0));
        Door.AddChild("Frame").AddSprite(TrialArt.Rock, order: 1);
        var opening = Door.AddChild(new SceneObject("Opening") { Active = false });
        opening.AddSprite(ParticleArt.Glow, order: 2).Color = Hues.Creation;
        opening.Add(new SceneOnCreated { startScene = AnnexName });
        var open = Door.Add(new ActivateObject { m_id = "annex door" });
        open.m_target.Is(opening);
        AddKey(Key.O).Fires(open.m_activate);

        var unload = AddPlate("Unload plate", new(-3, 3.5f), Hues.Destruction);
        UnloadNode = unload.SceneObject.Add(new UnloadSceneByEvent { sceneToUnload = AnnexName, trigger = unload });
        AddStep(unload, Key.U).Fires(UnloadNode.triggerEnter);
        var load = AddPlate("Load plate", new(0, 3.5f), Hues.Creation);
        LoadNode = load.SceneObject.Add(new LoadSceneByEvent { sceneToLoad = AnnexName, trigger = load });
        AddStep(load, Key.L).Fires(LoadNode.triggerEnter);

        var service = scene.Add("Plain scene service", new Vector3(3, 3.5f, 0));
        service.AddChild("Socket").AddSprite(TrialArt.Rock, order: 1);
        UnloadLamp = service.AddChild(new SceneObject("Lamp") { Active = false });
        UnloadLamp.AddSprite(ParticleArt.Glow, order: 2).Color = Hues.Conservation;
        PlainService = service.Add<SceneService>();

        Stand = AddStand(new(-4, -2.5f));
        Emotions = Stand.SceneObject.Add(
            new VerirEmotionMgr
            {
                anim = Stand,
                sadnessDuration = 1.5f,
                happinessDuration = 1.5f,
            }
        );
        AddKey(Key.C).Fires(Emotions.onSoftCollisionEnter);
        AddKey(Key.X).Fires(Emotions.onSoftCollisionExit);
        AddKey(Key.Z).Fires(Emotions.onDamage);

        var achievement = scene.Add("Achievement node", new Vector3(0, -2.5f, 0));
        achievement.AddSprite(TrialArt.Pearl, order: 2).Color = WidgetArt.Lavender;
        AddKey(Key.A).Fires(achievement.Add<AchievementTrigger>().m_TriggerEvent);

        var screen = scene.Add("Loading screen").AsScreenCanvas(order: 40);
        screen.AddRect("Caption", new(300, 40), new(480, -20)).Add(new Label { Text = "Loads", FontSize = 20 });
        Loading = screen.AddRect("Progress", new(300, 60), new(480, -60)).Add(new Label { Text = "", FontSize = 30 });
        screen.Add(new LoadingText { loadingText = Loading });

        Desk = scene.Add("Desk").Add(new ScenesDesk(PlainService, Emotions, UnloadLamp));
    }

    public static SceneDefinition Definition { get; } = new("trial-scenes", scene => new ScenesTrial(scene));

    /// <summary>The annex that the trial's parts add and drop: a lamp on a rock.</summary>
    public static SceneDefinition Annex { get; } = new(AnnexName, scene => new ScenesAnnex(scene));

    /// <summary>The package that holds the annex, by the name that the game's scene service looks for.</summary>
    public static ContentPackage Parts { get; } = new(AnnexName, [Annex]);

    public SceneObject Door { get; }
    public UnloadSceneByEvent UnloadNode { get; }
    public LoadSceneByEvent LoadNode { get; }
    public SceneService PlainService { get; }
    public SceneObject UnloadLamp { get; }
    public Animator Stand { get; }
    public VerirEmotionMgr Emotions { get; }
    public Label Loading { get; }
    public ScenesDesk Desk { get; }

    private BoxCollider AddPlate(string name, Vector2 at, Color color)
    {
        var plate = scene.Add(name, at.WithZ(0));
        var look = plate.AddChild("Look");
        look.Transform.LocalScale = new Vector3(1.4f, 0.5f, 1);
        look.AddSprite(TrialArt.Rock, order: 1).Color = color;
        return plate.Add(new BoxCollider { Size = new(1.4f, 0.5f), IsTrigger = true });
    }

    private Animator AddStand(Vector2 at)
    {
        var stand = scene.Add("Verir stand", at.WithZ(0));
        var socket = stand.AddChild("Socket");
        socket.Transform.LocalScale = new Vector3(1.3f);
        socket.AddSprite(TrialArt.Rock, order: 1);
        var body = stand.AddChild(ScenesMotions.Body);
        body.Transform.LocalScale = new Vector3(0.9f);
        body.AddSprite(TrialArt.Pearl, order: 2).Color = Hues.Conservation;
        return stand.Add(new Animator { Controller = ScenesMotions.Verir });
    }

    private static OutputEvent AddStep(BoxCollider plate, Key key) =>
        plate.SceneObject.Add(new PlateStep { area = plate, key = key }).entered;

    private OutputEvent AddKey(Key key) => scene.Add($"Key {key}").Add(new KeyEvent { key = key }).pressed;
}

/// <summary>The trial's second scene, added beside it and dropped again.</summary>
public sealed class ScenesAnnex
{
    internal ScenesAnnex(Scene scene)
    {
        var annex = scene.Add("Annex", new Vector3(6, 3.5f, 0));
        annex.AddChild("Socket").AddSprite(TrialArt.Rock, order: 1);
        Lamp = annex.AddChild("Lamp");
        Lamp.Transform.LocalScale = new Vector3(1.6f);
        Lamp.AddSprite(ParticleArt.Glow, order: 2).Color = Hues.Creation;
    }

    public SceneObject Lamp { get; }
}

/// <summary>A key that stands for stepping onto a plate: a plate whose area is switched off feels no one.</summary>
public sealed class PlateStep : FlowBehaviour
{
    public readonly OutputEvent entered = new();
    public Collider? area;
    public Key key;

    protected override void Tick()
    {
        if (area is { Enabled: true } && Input.WentDown(key))
            entered.Trigger();
    }
}
