/*
 * Plays catalogued trials on a headless game with a Pilot: the swim once by touch, and the engine
 * trial under chosen seeds, comparing the poses that Poses gathers along each run.
 */
using Sorvel.Workbench;

namespace Sorvel.Tests;

/// <summary>Walkthroughs played otherwise than <see cref="SceneTests"/> plays them.</summary>
public sealed class SceneRunTests
{
    /// <summary>On a phone, as the Workbench plays it with <c>--device touch</c>.</summary>
    [Fact]
    public void The_pilot_gets_through_the_swim_trial_by_touch()
    {
        using var game = new HeadlessGame(new Platform { Device = HeadlessGame.MachineFor(InputDevice.Touch) });

        Walkthrough.Of(SceneCatalog.Named("trial-swim")).Run(new Pilot(game, InputDevice.Touch));
    }

    [Fact]
    public void The_same_seed_and_input_give_the_same_run_and_another_seed_does_not()
    {
        Assert.Equal(Poses(seed: 1), Poses(seed: 1));
        Assert.NotEqual(Poses(seed: 1), Poses(seed: 2));

        static List<Matrix4x4> Poses(int seed)
        {
            using var game = new HeadlessGame(new Platform { Seed = seed });
            var poses = new List<Matrix4x4>();
            var pilot = new Pilot(game);
            // Subscribed before Run, so that no milestone is missed. Each one appends the world
            // matrices of the scene's objects in order, so equal lists mean the same poses in the
            // same sequence, not just the same ending.
            pilot.MilestoneReached += _ =>
                poses.AddRange(Scenes.AllObjects().Select(each => each.Transform.LocalToWorld));
            Walkthrough.Of(SceneCatalog.Named("trial-engine")).Run(pilot);
            return poses;
        }
    }
}
