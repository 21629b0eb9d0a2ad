using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Verir in a chain of three bubbles: swim, sprint (a bell in the hall rings as each sprint begins), bounce off the
/// membrane and off an anemone, play the three lanes, step on a plate that opens the way on, and drift out into space,
/// where health drains.
/// </summary>
public sealed class SwimTrial
{
    private SwimTrial(Scene scene)
    {
        // The stage: the camera that follows Verir, its controls and the letterbox.
        var stage = Stage.AddTo(scene);
        TrialStage.AddSky(scene);

        // The rooms.
        Rooms = SwimRooms.Build(scene);

        // Verir.
        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        Verir = scene.AddVerir(new Vector2(-3, -2), stage: 3, effects);
        stage.Follow(Verir);
        var log = Verir.Transform.SceneObject.Add<SwimLog>();
        Verir.Voice.Played.Fires(log.m_sang);

        // A knock on a hard obstacle is graded by how squarely his head met it.
        Knocks = Verir.Transform.SceneObject.Add(
            new VerirCollisionWithObstacleHard
            {
                m_Center = Verir.Body,
                m_Arc_Hard = 35,
                m_Arc_Medium = 70,
                m_Arc_Soft = 110,
            }
        );

        // Something to swim round, and a pearl that cheers him up when pressed, until the rooms bring their own.
        Rock = Rooms.Hall.AddRock(new Vector2(1.5f, 0.5f) - Rooms.Hall.Centre, radius: 1.1f, seed: 1);
        // A sea anemone on the hall's floor, below the middle, to bounce off.
        Bouncer = Rooms.Hall.AddBouncer(Rocks.Seat(Rooms.Hall.Radius, at: 175, Bouncers.DefaultRadius));

        Pearl = AddPearl(scene, "Pearl", new Vector2(4, -4), InputClickeableType.Other);
        var cheer = Pearl.Add(
            new EmotionTrigger
            {
                target = Verir.Feelings,
                emotion = Emotion.Happy,
                timer = 2,
            }
        );
        Pearl
            .Add(new InputButtonListener { m_buttonType = InputClickeableType.Other })
            .m_onButtonPressed.Fires(cheer.emotionTrigger);

        Fish = SwimFish.AddTo(scene, Rooms.Pool);
        Minnow = SwimMinnow.AddTo(scene, Verir);
        StillWater = SwimStillWater.AddTo(Rooms.Den, Rooms.Den.At(210, 3), Rooms.Den.At(30, 3));
        Currents = SwimCurrents.AddTo(
            scene,
            drift: (Rooms.Den.At(270, 3.2f), Rooms.Den.At(150, 2.5f)),
            race: (Rooms.Den.At(90, 3.5f), Rooms.Den.At(0, 1))
        );

        // His eyes go to the pearl as he comes near it, and leave it once he has swum well away.
        Gaze = new EyeTargetTrigger
        {
            targetManager = Verir.Body.SceneObject.GetInChildren<EyeTargetManager>()!,
            eyeTarget = Pearl.Transform,
            maxDistance = GazeReach,
        };
        Pearl.Add(Gaze);
        Pearl.AddChild("Near").AddVerirZone("pearl near", radius: 2.5f).Fires(Gaze.engageTrigger);

        // A grey pearl in the pool saddens him, for a moment, when pressed.
        GreyPearl = AddPearl(scene, "Grey pearl", Rooms.Pool.At(330, 4), InputClickeableType.Rorev);
        GreyPearl.Require<SpriteRenderer>().Color = new Color(0.55f, 0.55f, 0.6f);
        var sadden = GreyPearl.Add(new VerirComunication { sadnessDuration = 2 });
        sadden.verirRef.Is(Verir.Body);
        GreyPearl
            .Add(new InputButtonCinematicListener { m_buttonType = InputClickeableType.Rorev })
            .m_onButtonPressed.Fires(sadden.inputEvent);

        // It shies away from any note that reaches it, and drifts back.
        var ear = GreyPearl.AddChild("Ear").AddEar(radius: 0.8f);
        var shy = GreyPearl.Add(
            new ReactionMovement
            {
                m_isPush = true,
                m_pushedUnits = 1.2f,
                m_animationCurveTime = 0.4f,
                m_animationCurve = Curve.Eased((0, 0), (0.3f, 1), (1, 0)),
            }
        );
        shy.m_note.Reads(ear.m_note);
        shy.m_transform.Reads(ear.m_transform);
        ear.m_onNoteReceived.Fires(shy.m_receivedNote);

        // Last of all, so that it takes the last turn among the things that look every third frame.
        SprintBell = SwimSprintBell.AddTo(scene, Rooms.Hall.At(200, 5.5f), Verir);
    }

    /// <summary>How far he may swim from the pearl before his eyes let it go.</summary>
    public const float GazeReach = 4;

    /// <summary>The hall, the pool and the den, the ways between them, and the plate.</summary>
    public SwimRooms Rooms { get; }

    public Verir Verir { get; }
    public SceneObject Rock { get; }
    public VerirCollisionWithObstacleHard Knocks { get; }
    public SceneObject Pearl { get; }
    public Bouncer Bouncer { get; }

    public EyeTargetTrigger Gaze { get; }
    public SwimFish Fish { get; }
    public SwimMinnow Minnow { get; }
    public SwimStillWater StillWater { get; }
    public SwimCurrents Currents { get; }
    public SceneObject GreyPearl { get; }
    public SwimSprintBell SprintBell { get; }

    /// <summary>A pearl that a click, a tap or the pad's selection presses as a press of its kind.</summary>
    private static SceneObject AddPearl(Scene scene, string name, Vector2 at, InputClickeableType kind)
    {
        var pearl = scene.Add(name, at.WithZ(0)).On(GameLayers.Clickeable);
        pearl.Add(new CircleCollider { Radius = 0.6f, IsTrigger = true });
        pearl.Add(new InputClickeableBehaviour { m_objectType = kind });
        var selectable = pearl.Add(new GamepadSelectable { m_clickeableType = kind, m_radius = 0.7f });
        selectable.m_selectable.Is(pearl);
        selectable.m_canSelect.Is(true);
        pearl.AddSprite(LockArt.Pearl, order: 5);
        return pearl;
    }

    public static SceneDefinition Definition { get; } = new("trial-swim", scene => new SwimTrial(scene));
}
