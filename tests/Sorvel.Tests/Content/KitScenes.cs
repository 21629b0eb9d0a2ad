using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>
/// The ground that most Kit tests build on: one Kelp hollow with Verir in it, the waves that his notes make and the
/// company that his Varuva share.
/// </summary>
internal static class KitScenes
{
    /// <summary>A short melody of one creation, which most test Varuva take for every melody they are asked.</summary>
    public static Melody Tune => Melodies.Within(3, Notes.Creation);

    public static SceneDefinition Hollow(
        string name,
        float radius,
        Vector2 verirAt,
        Action<KitHollow> build,
        int stage = 3,
        bool brokenLanes = false
    ) =>
        new(
            name,
            scene =>
            {
                var effects = new EffectPools(scene);
                scene.AddWaves(effects);
                var room = scene.AddRoom("Hollow", BubbleId.Bubble_1, Palette.Kelp, radius);
                var verir = scene.AddVerir(room.At(verirAt), stage, effects, brokenLanes);
                scene.AddVaruvaCompany(verir);
                build(new KitHollow(scene, effects, room, verir));
                return verir;
            }
        );
}

internal sealed record KitHollow(Scene Scene, EffectPools Effects, Room Room, Verir Verir);
