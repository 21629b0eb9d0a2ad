using Sorvel.Workbench;

namespace Sorvel.Tests;

/// <summary>
/// A short spell of seeded random play, menu and all: no error in the log, no NaN in a transform, and for a level its
/// walkthrough still gets through from the save that the random play left.
/// </summary>
public sealed class RandomPlayTests
{
    [Theory]
    [InlineData("level1", 4, InputDevice.Keyboard)]
    [InlineData("trial-space", 11, InputDevice.Gamepad)]
    [InlineData("level1", 5, InputDevice.Touch)]
    public void Random_play_leaves_no_fault_and_the_walkthrough_goes_on_from_its_save(
        string scene,
        int seed,
        InputDevice device
    )
    {
        var run = RandomRun.Of(SceneCatalog.Named(scene), frames: 2000, seed, device);

        Assert.Null(run.Play.Fault);
        Assert.Equal(0, run.Play.NaNs);
        Assert.Equal(2000, run.Play.Frames);
        Assert.True(run.Play.MenuOpenings > 0, "the menu was opened over the scene");
        Assert.True(run.Play.MenuFrames < run.Play.Frames / 2, "and closed again, so that the scene was played");
        Assert.True(run.Completes, run.Resumed);
    }
}
