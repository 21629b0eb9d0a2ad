using Sorvel.Workbench;

namespace Sorvel.Tests;

/// <summary>
/// A short spell of seeded random play, menu and all: no error in the log, no NaN in a transform, a death where the
/// scene opens onto space, the ways to die that the scene holds, and for a level its walkthrough still gets through
/// from the save that the random play left.
/// </summary>
public sealed class RandomPlayTests
{
    [Theory]
    // The first level's early rooms all touch, with no way out into space.
    [InlineData("level1", 4, InputDevice.Keyboard, false, "")]
    [InlineData("trial-space", 11, InputDevice.Gamepad, true, "space, a predator")]
    [InlineData("level1", 5, InputDevice.Touch, false, "")]
    public void Random_play_leaves_no_fault_and_the_walkthrough_goes_on_from_its_save(
        string scene,
        int seed,
        InputDevice device,
        bool dies,
        string hazards
    )
    {
        var run = RandomRun.Of(SceneCatalog.Named(scene), frames: 2000, seed, device);

        Assert.Null(run.Play.Fault);
        Assert.Equal(0, run.Play.NaNs);
        Assert.Equal(2000, run.Play.Frames);
        if (dies)
            Assert.True(run.Play.Deaths > 0, "Verir swam out into space and died");
        Assert.Equal(hazards, string.Join(", ", run.Play.Hazards));
        Assert.True(run.Play.MenuOpenings > 0, "the menu was opened over the scene");
        Assert.True(run.Play.MenuFrames < run.Play.Frames / 2, "and closed again, so that the scene was played");
        Assert.True(run.Completes, run.Resumed);
    }
}
