using Sorvel.Content;
using Sorvel.Save;
using Sorvel.Workbench;

namespace Sorvel.Tests;

/// <summary>A level played room by room, quit and restored at every checkpoint, or respawned at its marked moments.</summary>
public sealed class LevelModeTests
{
    [Theory]
    [InlineData(WalkthroughMode.Restore)]
    [InlineData(WalkthroughMode.Respawn)]
    public void The_pilot_gets_through_the_first_level_in_the_mode(WalkthroughMode mode)
    {
        using var game = new HeadlessGame();
        var milestones = new List<string>();
        var pilot = new Pilot(game, InputDevice.Keyboard, mode);
        pilot.MilestoneReached += milestones.Add;

        Walkthrough.Of(DawnLevel.Definition).Run(pilot);

        var prefix = mode == WalkthroughMode.Restore ? "Restored after" : "Respawned in";
        Assert.Contains(milestones, each => each.StartsWith(prefix, StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_that_is_not_played_room_by_room_refuses_the_modes()
    {
        using var game = new HeadlessGame();

        var failure = Assert.Throws<WalkthroughFailure>(() =>
            Walkthrough.Of(SceneCatalog.Named("trial-swim")).Run(new Pilot(game, mode: WalkthroughMode.Restore))
        );

        Assert.Contains("has no restore mode", failure.Message, StringComparison.Ordinal);
    }

    /// <summary>The cradle's holds fail wherever they are called: after the restore that follows it, or after a respawn in the next section.</summary>
    [Theory]
    [InlineData(WalkthroughMode.Respawn, "In respawn mode, in Next, at \"halfway\": ", "held after a respawn")]
    [InlineData(WalkthroughMode.Restore, "In restore mode, after Cradle: ", "held after a restore")]
    public void A_room_that_does_not_hold_fails_the_run_with_the_mode_section_and_moment(
        WalkthroughMode mode,
        string where,
        string what
    )
    {
        using var game = new HeadlessGame();

        var failure = Assert.Throws<WalkthroughFailure>(() =>
            new Fixture(cradleMarks: true, cradleHolds: false).Run(new Pilot(game, mode: mode))
        );

        Assert.StartsWith(where, failure.Message, StringComparison.Ordinal);
        Assert.EndsWith($"expected that it {what}", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void In_respawn_mode_a_section_that_plays_but_marks_no_moment_fails_the_run()
    {
        using var game = new HeadlessGame();

        var failure = Assert.Throws<WalkthroughFailure>(() =>
            new Fixture(cradleMarks: false, cradleHolds: true).Run(new Pilot(game, mode: WalkthroughMode.Respawn))
        );

        Assert.Equal("In respawn mode, in Cradle: Cradle marks no moment to respawn in", failure.Message);
    }

    /// <summary>
    /// The first level, reduced to a cradle that swims over the drift's checkpoint, which saves the level, and a next
    /// section that waits, with a moment halfway.
    /// </summary>
    private sealed class Fixture(bool cradleMarks, bool cradleHolds) : LevelWalkthrough<DawnLevel>
    {
        public override SceneDefinition Scene => DawnLevel.Definition;

        protected override LevelFlow FlowOf(DawnLevel level) => level.Flow;

        protected override IReadOnlyList<Section<DawnLevel>> Sections =>
            [
                new(
                    "Cradle",
                    (pilot, level) =>
                    {
                        if (cradleMarks)
                            pilot.MayRespawn("on the way");
                        IntoTheDrift(pilot, level);
                    },
                    (pilot, _, after) => pilot.Expect(cradleHolds, $"it held {after}")
                ),
                new(
                    "Next",
                    (pilot, _) =>
                    {
                        pilot.Wait(0.2f);
                        pilot.MayRespawn("halfway");
                        pilot.Wait(0.2f);
                    }
                ),
            ];

        private static void IntoTheDrift(Pilot pilot, DawnLevel level)
        {
            var way = level.Drift.Entrance!;
            pilot.SwimTo(way.NearSide);
            pilot.SwimTo(way.FarSide);
            var checkpoint = level.Checkpoints.Single(each => level.Drift.Holds(each.Transform.Position.XY));
            pilot.SwimTo(checkpoint.Transform.Position.XY);
            pilot.Until(() => SaveSystem.Instance.IsStageOngoing(DawnLevel.LevelNumber - 1), "the level is saved");
        }
    }
}
