/*
 * Sets up the gallery scene in its constructor: stage and sky, then the room, the effects, Verir
 * and the three Elders, in an order where later steps use what earlier ones made. Each Elder is a
 * figure paired with an ElderPhaseStepper, and after the setup those steppers drive the phases
 * from their own ticks.
 */
using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Three Elders of three levels' looks side by side in one room, which watch Verir as he swims past and wake phase by
/// phase, each at its own pace, and fall asleep again after their last.
/// </summary>
public sealed class ElderGallery
{
    private const float Radius = 13;

    /// <summary>
    /// Private, so a gallery is made only through Definition, whose factory runs this against the
    /// scene it is given.
    /// </summary>
    private ElderGallery(Scene scene)
    {
        var stage = Stage.AddTo(scene);
        TrialStage.AddSky(scene);
        scene.AddFronds(stage.Camera);

        Room = scene.AddRoom("Gallery", BubbleId.Bubble_1, Palette.Dawn, Radius);
        Room.AddScenery(Grove.Levels[0], seed: 3);

        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        Verir = scene.AddVerir(Room.Centre + new Vector2(-10, -3), stage: 3, effects);
        stage.Follow(Verir);

        // Must come after Room and Verir are set, since AddElder reads both. At the stepper's
        // default of 4.5 seconds a phase, 4, 3 and 5 phases give cycles of 18, 13.5 and 22.5
        // seconds.
        Elders =
        [
            AddElder(
                scene,
                new ElderLook("Dawn", Palette.Dawn, Color.Hex(0x5FD8C8), Size: 2.2f),
                phases: 4,
                at: new(-8, 1)
            ),
            AddElder(
                scene,
                new ElderLook("Kelp", Palette.Kelp, Color.Hex(0xFFB870), Size: 1.9f)
                {
                    Crown = ElderCrown.Round,
                    Rings = 3,
                    Petals = 10,
                    Plates = 5,
                    Tendrils = 7,
                },
                phases: 3,
                at: new(0, 1.5f)
            ),
            AddElder(
                scene,
                new ElderLook("Storm", Palette.Storm, Color.Hex(0x8FE8FF), Size: 2.4f)
                {
                    Crown = ElderCrown.Spikes,
                    Petals = 14,
                    Plates = 3,
                    Tendrils = 11,
                },
                phases: 5,
                at: new(8, 1)
            ),
        ];
    }

    public static SceneDefinition Definition { get; } = new("trial-elders", scene => new ElderGallery(scene));

    public Room Room { get; }

    public Verir Verir { get; }

    /// <summary>Dawn's, Kelp's and Storm's, from left to right.</summary>
    public IReadOnlyList<ElderPhaseStepper> Elders { get; }

    /// <summary>
    /// The position is an offset from the room's centre, not a point in the scene.
    /// </summary>
    private ElderPhaseStepper AddElder(Scene scene, ElderLook look, int phases, Vector2 at)
    {
        var stand = scene.Add($"{look.Name} Elder", (Room.Centre + at).WithZ(0));
        var figure = stand.AddElderFigure(look, phases, Verir.Transform);
        // The crust is looked up on the figure's root, because the stepper resets it together with
        // the animator when it returns to phase 0.
        return stand.Add(new ElderPhaseStepper { Figure = figure, Crust = figure.Root.Require<CrustStage>() });
    }
}
