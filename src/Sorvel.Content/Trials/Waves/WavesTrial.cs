namespace Sorvel.Content;

/// <summary>
/// A pearl sings among rocks, by itself. Three lamps light as its waves reach them and a fourth sits in a shadow. A
/// melody is sung to a lock four times: rightly, with a wrong note, too slowly, and in a rush. One more note
/// follows, on a wave that has been used before. Last, a conch beside the pearl calls out a tune of its own, and a pair of
/// buoys that count as one hear each of its waves once.
/// </summary>
public sealed class WavesTrial
{
    /// <summary>Seconds that the lock waits for the next note.</summary>
    public const float Patience = 3;

    /// <summary>Seconds after the start at which the conch calls, once the pearl's score is over.</summary>
    public const float ConchCalls = 26;

    private static readonly Vector2 Pearl = new(-0.6f, 1.2f);
    private static readonly Note[] Tune = [Notes.Creation, Notes.Conservation, Notes.Destruction];

    // csharpier-ignore
    private static readonly (float Time, Note Note)[] Score =
    [
        (0.5f, Notes.Creation), (3, Notes.Conservation), (5.5f, Notes.Destruction),
        (8, Notes.Creation), (8.6f, Notes.Destruction),
        (11, Notes.Creation),
        (16, Notes.Creation), (16.4f, Notes.Conservation), (16.8f, Notes.Destruction),
        (19.5f, Notes.Creation),
    ];

    private readonly Scene scene;

    private WavesTrial(Scene scene)
    {
        this.scene = scene;
        TrialStage.AddCamera(scene).Transform.Position = new Vector3(0, 0.8f, -26);
        scene.AddGarden();
        scene.AddWaves(new EffectPools(scene));

        AddRock(Pearl + new Vector2(-2, 2.7f), 0.65f);
        AddRock(Pearl + new Vector2(1.6f, 3.9f), 0.4f);
        AddRock(Pearl + new Vector2(3.3f, -0.9f), 0.85f);
        AddSlab(Pearl + new Vector2(-3.3f, -3.1f), degrees: -30);
        Lamps = [AddLamp(new(-1.9f, 0.1f)), AddLamp(new(5.2f, 2.9f)), AddLamp(new(-7, 2))];
        ShadowedLamp = AddLamp(new(5.5f, -1.5f));
        Lock = AddLock(Pearl + new Vector2(1.2f, -4.9f));
        (ConchTune, ConchCall) = AddConch(Pearl + new Vector2(0.7f, -0.9f));
        (Buoys, BuoyDetectors) = AddBuoys(Pearl + new Vector2(-0.6f, -2.4f));
        AddSinger();
    }

    public static SceneDefinition Definition { get; } = new("trial-waves", scene => new WavesTrial(scene));

    /// <summary>From near to far.</summary>
    public IReadOnlyList<NoteListener> Lamps { get; }
    public NoteListener ShadowedLamp { get; }
    public MelodyTrigger Lock { get; }

    /// <summary>Destruction at once, then conservation a second later by the tune's own clock.</summary>
    public PlayNoteSequence ConchTune { get; }

    /// <summary>Creation, a second after the tune begins.</summary>
    public PlayNote ConchCall { get; }

    /// <summary>Lets each wave through once a second, however many of the buoys it touches.</summary>
    public CollisionGroupDetector Buoys { get; }

    public IReadOnlyList<CollisionDetector> BuoyDetectors { get; }

    private static SpriteRenderer AddBall(SceneObject owner, Sprite art, float radius)
    {
        var ball = owner.AddChild("Ball");
        ball.Transform.LocalScale = new Vector3(radius);
        return ball.AddSprite(art, Garden.Actor);
    }

    private void AddRock(Vector2 at, float radius)
    {
        var rock = scene.Add("Rock", at.WithZ(0)).On(GameLayers.ObstacleHard);
        rock.Add(new CircleCollider { Radius = radius });
        AddBall(rock, TrialArt.Rock, radius);
    }

    private void AddSlab(Vector2 at, float degrees)
    {
        var size = new Vector2(2.2f, 0.45f);
        var slab = scene.Add("Slab", at.WithZ(0)).On(GameLayers.ObstacleHard);
        slab.Transform.LocalRotation = Quaternion.AboutZ(degrees);
        slab.Add(new BoxCollider { Size = size });
        slab.AddSprite(TrialArt.Slab(size), Garden.Actor);
    }

    private NoteListener AddLamp(Vector2 fromPearl)
    {
        const float Radius = 0.3f;
        var lamp = scene.Add("Lamp", (Pearl + fromPearl).WithZ(0));
        var ear = lamp.AddEar(Radius);
        var glow = lamp.Add(
            new NoteLamp
            {
                Bulb = AddBall(lamp, TrialArt.Pearl, Radius),
                Halo = lamp.AddLight(Color.Clear, 5 * Radius, Garden.Actor).Require<SpriteRenderer>(),
            }
        );
        glow.Note.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(glow.Light);
        return ear;
    }

    private MelodyTrigger AddLock(Vector2 at)
    {
        var melodyLock = scene.AddMelodyLock(at, Melodies.Within(Patience, Tune));
        var relock = melodyLock.Judge.SceneObject.Add(new FlowEventTimedRelays { delay = 1.5f });
        melodyLock.Opened.Fires(relock.triggerEvent);
        relock.delayedEvent.Fires(melodyLock.Reset);
        return melodyLock.Judge;
    }

    /// <summary>Two buoys side by side, each with an ear of its own, under one group that hears for both.</summary>
    private (CollisionGroupDetector, IReadOnlyList<CollisionDetector>) AddBuoys(Vector2 at)
    {
        const float Radius = 0.22f;
        var pair = scene.Add("Buoys", at.WithZ(0));
        var detectors = new List<CollisionDetector>();
        foreach (var side in (float[])[-0.35f, 0.35f])
        {
            var buoy = pair.AddChild("Buoy", new Vector3(side, 0, 0));
            buoy.Add(new CircleCollider { Radius = Radius, IsTrigger = true });
            buoy.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.ObstacleNoteNotBreak });
            detectors.Add(buoy.Add(new CollisionDetector { updateEveryFrame = true }));
            AddBall(buoy, TrialArt.Rock, Radius);
        }
        return (pair.Add<CollisionGroupDetector>(), detectors);
    }

    /// <summary>
    /// A second singer: a tune that it plays note by note, and a single note that it calls after a delay, each through
    /// a transmitter of its own. Its cue is its own, so it may come before the pearl.
    /// </summary>
    private (PlayNoteSequence, PlayNote) AddConch(Vector2 at)
    {
        const float Radius = 0.3f;
        var conch = scene.Add("Conch", at.WithZ(0));
        AddBall(conch, TrialArt.Pearl, Radius).Color = Notes.Destruction.mainColor.Toward(Color.White, 0.5f);

        var tune = conch.Add(new PlayNoteSequence());
        tune.m_notes.items = [new(Notes.Destruction, 0), new(Notes.Conservation, 1)];
        Transmit(conch.AddChild("Tune"), tune.m_noteToPlay, tune.m_onPlayNote);

        var call = conch.Add(new PlayNote { m_delay = 1 });
        call.m_note.Is(Notes.Creation);
        Transmit(conch.AddChild("Call"), call.m_noteTemplate, call.m_onPlayNote);

        var timer = conch.Add(new FlowEventTimedRelays { delay = ConchCalls });
        conch.AddChild("Cue").Add<EventOnObjectActivation>().m_OnObjectEnabled.Fires(timer.triggerEvent);
        timer.delayedEvent.Fires(tune.m_play, call.m_play);
        return (tune, call);

        static void Transmit(SceneObject from, OutputSceneObject template, OutputEvent play)
        {
            var transmitter = from.Add(new NoteTransmitter { m_checkCollision = true });
            transmitter.m_waveTemplate.Reads(template);
            play.Fires(transmitter.m_createWaveRequest);
        }
    }

    /// <summary>Added last, because its cue fires as the scene is activated and only those above it are listening by then.</summary>
    private void AddSinger()
    {
        const float Radius = 0.45f;
        var singer = scene.Add("Pearl", Pearl.WithZ(0));
        AddBall(singer, TrialArt.Pearl, Radius);
        var voices = Tune.ToDictionary(note => note, singer.AddEmitter);

        var cue = singer.AddChild("Cue").Add<EventOnObjectActivation>();
        foreach (var (time, note) in Score)
        {
            var timer = singer.Add(new FlowEventTimedRelays { delay = time });
            cue.m_OnObjectEnabled.Fires(timer.triggerEvent);
            timer.delayedEvent.Fires(voices[note].Play);
        }
    }
}
