using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// One room of kelp and a bell that rings to conservation, for watching its clappers: they drift by themselves, one
/// straight below the bell's middle only up and down, and all three strike out of step when the note reaches it. A
/// smaller bell below, with no icon, rings to destruction.
/// </summary>
public sealed class ClappersTrial
{
    private const float Radius = 8;

    private ClappersTrial(Scene scene)
    {
        var stage = Stage.AddTo(scene);
        TrialStage.AddSky(scene);
        scene.AddFronds(stage.Camera);

        var (grove, palette) = (Grove.Levels[1], Palette.Levels[1]);
        Room = scene.AddRoom(grove.Name, BubbleId.Bubble_1, palette, Radius);
        Room.AddScenery(grove, seed: 3);

        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        scene.AddMelodyVisuals(effects);
        Bell = scene.AddBell(Room.Centre + new Vector2(2.5f, 1), Notes.Conservation);
        (CarriedBell, _) = scene.AddCarriedBell(Room.Centre + new Vector2(-3.5f, -3.5f), Notes.Destruction);
        Verir = scene.AddVerir(Room.Centre + new Vector2(-2.5f, -1), stage: 3, effects);
        scene.AddVerirCompany(Room.Palette);
        stage.Follow(Verir);
    }

    public Room Room { get; }

    public Bell Bell { get; }

    /// <summary>A small bell to destruction, rung through its plain ringing effect.</summary>
    public VFX_ConsVaruva_Bell_Sync CarriedBell { get; }

    public Verir Verir { get; }

    public static SceneDefinition Definition { get; } = new("trial-clappers", scene => new ClappersTrial(scene));
}
