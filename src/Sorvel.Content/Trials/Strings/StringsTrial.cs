namespace Sorvel.Content;

/// <summary>
/// A pearl sings behind a wall. A string takes its note across, and hands it to a second string that runs through an
/// electro obstacle to a portal. The first note dies in the obstacle; then that goes out, and the second gets through.
/// </summary>
public sealed class StringsTrial
{
    private static readonly Vector2 Pearl = new(-8.4f, 1.2f);

    /// <summary>What the pearl sings, in order.</summary>
    public static readonly Note[] Sung = [Notes.Conservation, Notes.Creation];
    private static readonly (Vector2 From, Vector2 To) Across = (new(-7.2f, 3.6f), new(1.6f, 5.4f));
    private static readonly (Vector2 From, Vector2 To) Down = (new(0.1f, 7), new(-1.9f, -5));

    private readonly Scene scene;

    private StringsTrial(Scene scene)
    {
        this.scene = scene;
        TrialStage.AddCamera(scene).Transform.Position = new Vector3(0, 0.8f, -26);
        scene.AddGarden();
        scene.AddWaves(new EffectPools(scene));
        scene.AddStringEffects();
        WarmUp = scene.Add("Warm-up", Pearl.WithZ(0)).Add(new GenerateNotesForPool { m_NotesToUseOnScene = Sung });

        var room = scene.Add("Puzzle");
        AddWall(new Vector2(-4.8f, 6.6f), new Vector2(-5.2f, -1.8f));
        Bridge = room.AddString(Across.From, Across.To);
        Crossing = room.AddString(Down.From, Down.To);
        Obstacle = room.AddElectroObstacle("coil", Along(Down, 0.54f));

        BehindWall = scene.AddNoteLock(Along(Across, 0.56f) + new Vector2(-0.15f, 0.75f), Notes.Conservation);
        OnCrossing = scene.AddNoteLock(Along(Down, 0.32f) + new Vector2(0.75f, -0.12f), Notes.Conservation);
        Portal = scene.AddNotePortal(
            "trial",
            near: Along(Down, 0.83f) + new Vector2(1.05f, -0.17f),
            far: new Vector2(8.8f, 1)
        );
        BeyondPortal = scene.AddNoteLock(new Vector2(6, 4), Notes.Creation);
        AddSinger();
    }

    public static SceneDefinition Definition { get; } = new("trial-strings", scene => new StringsTrial(scene));

    public NoteString Bridge { get; }
    public NoteString Crossing { get; }
    public ElectroObstacle Obstacle { get; }
    public NotePortal Portal { get; }
    public NoteLock BehindWall { get; }
    public NoteLock OnCrossing { get; }
    public NoteLock BeyondPortal { get; }

    /// <summary>Hands out one wave of each note that the pearl sings, and takes it back, while the scene loads.</summary>
    public GenerateNotesForPool WarmUp { get; }

    private static Vector2 Along((Vector2 From, Vector2 To) line, float share) =>
        Vector2.Lerp(line.From, line.To, share);

    /// <summary>Boulders that overlap, so that no note slips between them.</summary>
    private void AddWall(Vector2 from, Vector2 to)
    {
        const int Boulders = 10;
        var chance = new RandomSource(3);
        for (var i = 0; i < Boulders; i++)
        {
            var at = Vector2.Lerp(from, to, i / (Boulders - 1f)) + Vector2.UnitX * chance.Range(-0.15f, 0.15f);
            var radius = chance.Range(0.58f, 0.8f);
            var boulder = scene.Add("Boulder", at.WithZ(0)).On(GameLayers.ObstacleHard);
            boulder.Add(new CircleCollider { Radius = radius });
            boulder.AddPicture("Ball", TrialArt.Rock, Garden.Actor).Transform.LocalScale = new Vector3(radius);
        }
    }

    /// <summary>Added last, because its cue fires as the scene is activated and only those above it are listening by then.</summary>
    private void AddSinger()
    {
        var singer = scene.Add("Pearl", Pearl.WithZ(0));
        singer.AddPicture("Ball", TrialArt.Pearl, Garden.Actor).Transform.LocalScale = new Vector3(0.45f);

        var cue = singer.AddChild("Cue").Add<EventOnObjectActivation>();
        At(0.5f, singer.AddEmitter(Sung[0]).Play);
        At(5, Obstacle.SwitchOff);
        At(6, singer.AddEmitter(Sung[1]).Play);

        void At(float seconds, InputEvent action)
        {
            var timer = singer.Add(new FlowEventTimedRelays { delay = seconds });
            cue.m_OnObjectEnabled.Fires(timer.triggerEvent);
            timer.delayedEvent.Fires(action);
        }
    }
}
