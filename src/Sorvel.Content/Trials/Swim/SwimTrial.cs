using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Verir in a chain of three bubbles: swim, sprint, bounce off the membrane and off an anemone, play the three lanes, step on a plate
/// that opens the way on, and drift out into space, where health drains.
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

        // Something to swim round, and a pearl that cheers him up when pressed, until the rooms bring their own.
        Rock = Rooms.Hall.AddRock(new Vector2(1.5f, 0.5f) - Rooms.Hall.Centre, radius: 1.1f, seed: 1);
        // A sea anemone on the hall's floor, below the middle, to bounce off.
        Bouncer = Rooms.Hall.AddBouncer(Rocks.Seat(Rooms.Hall.Radius, at: 175, Bouncers.DefaultRadius));

        Pearl = scene.Add("Pearl", new Vector3(4, -4, 0)).On(GameLayers.Clickeable);
        Pearl.Add(new CircleCollider { Radius = 0.6f, IsTrigger = true });
        Pearl.Add(new InputClickeableBehaviour { m_objectType = InputClickeableType.Other });
        var selectable = Pearl.Add(
            new GamepadSelectable { m_clickeableType = InputClickeableType.Other, m_radius = 0.7f }
        );
        selectable.m_selectable.Is(Pearl);
        selectable.m_canSelect.Is(true);
        Pearl.AddSprite(LockArt.Pearl, order: 5);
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
    }

    /// <summary>The hall, the pool and the den, the ways between them, and the plate.</summary>
    public SwimRooms Rooms { get; }

    public Verir Verir { get; }
    public SceneObject Rock { get; }
    public SceneObject Pearl { get; }
    public Bouncer Bouncer { get; }

    public static SceneDefinition Definition { get; } = new("trial-swim", scene => new SwimTrial(scene));
}
