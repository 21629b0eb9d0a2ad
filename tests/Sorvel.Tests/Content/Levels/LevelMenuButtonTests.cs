/*
 * Checks when the on-screen menu button appears, by the alpha and input flags of its canvas group.
 * One level goes straight into play and should show it soon after; the other has an opening,
 * during which its alpha is sampled frame by frame.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>The on-screen menu button of a real level, which a finger needs whenever the player has control.</summary>
public sealed class LevelMenuButtonTests : GameTest
{
    public LevelMenuButtonTests()
        : base(SorvelGame.Definition) { }

    [Fact]
    public void A_level_that_opens_without_a_cutscene_brings_the_button_as_play_begins()
    {
        Scenes.Load(KelpLevel.Definition);
        Frames(2);
        var level = (KelpLevel)Scenes.Active.Layout!;
        var face = level.Flow.Menu.Button.m_CanvasGroup!;
        for (var frame = 0; frame < 120 && level.Flow.Manager.currentStateId != GameStateId.InGame; frame++)
            Frames();

        // Gives the button time to reach full alpha, which is compared exactly.
        Seconds(0.5f);
        Assert.Equal((1f, true, true), (face.Alpha, face.IsInteractable, face.BlocksPointers));
    }

    [Fact]
    public void An_opening_keeps_the_button_away_without_a_flash_and_its_end_brings_it()
    {
        Scenes.Load(DawnLevel.Definition);
        Frames(2);
        var level = (DawnLevel)Scenes.Active.Layout!;
        var face = level.Flow.Menu.Button.m_CanvasGroup!;
        var input = ContainerGameScene.Instance.GetService<IInputService>();
        var manager = level.Flow.Manager;

        // From the level's start until the opening has given the input back, which then brings the button.
        var brightest = 0f;
        // All three are needed: play may be the current state while the opening has yet to run or
        // still holds the input.
        bool HasControl() =>
            level.Opening.HasPlayed && manager.currentStateId == GameStateId.InGame && input.isInputEnabled;
        for (var frame = 0; frame < 720 && !HasControl(); frame++)
        {
            Frames();
            // Only frames without control count towards the brightest alpha, since the button may
            // rightly appear once the input is back. Keeping the maximum catches a flash of even a
            // single frame.
            if (!level.Opening.HasPlayed || !input.isInputEnabled)
                brightest = Math.Max(brightest, face.Alpha);
        }

        // The loop also ends after 720 frames, so this makes sure that the opening really ran.
        Assert.True(level.Opening.HasPlayed);
        Assert.Equal(0f, brightest);
        Seconds(0.5f);
        Assert.Equal((1f, true), (face.Alpha, face.IsInteractable));
    }
}
