/*
 * Runs level walkthroughs in the restore and respawn modes and checks the milestones of a good run
 * and the failure text of a bad one. Fixture is a walkthrough of SavingTrial in two sections, Hall
 * and Next, and its flags make it go wrong: hallMarks decides whether Hall marks a moment to
 * respawn in, hallHolds whether its hold check passes. Each test hands a Pilot on a fresh
 * HeadlessGame to the walkthrough's Run, and the pilot carries the mode.
 */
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
    public void The_pilot_gets_through_a_level_in_the_mode(WalkthroughMode mode)
    {
        using var game = new HeadlessGame();
        var milestones = new List<string>();
        var pilot = new Pilot(game, InputDevice.Keyboard, mode);
        pilot.MilestoneReached += milestones.Add;

        new Fixture(hallMarks: true, hallHolds: true).Run(pilot);

        // Reaching the end does not by itself show that the mode was used, so one of its own
        // milestones must be among those reported.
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

    /// <summary>The hall's holds fail wherever they are called: after the restore that follows it, or after a respawn in the next section.</summary>
    [Theory]
    [InlineData(WalkthroughMode.Respawn, "In respawn mode, in Next, at \"halfway\": ", "held after a respawn")]
    [InlineData(WalkthroughMode.Restore, "In restore mode, after Hall: ", "held after a restore")]
    public void A_room_that_does_not_hold_fails_the_run_with_the_mode_section_and_moment(
        WalkthroughMode mode,
        string where,
        string what
    )
    {
        using var game = new HeadlessGame();

        // Hall marks its moment, so the run gets past it and fails only on the hold check. That
        // check builds its text from the words it is handed, such as "after a respawn", which is
        // why the message ends differently in each mode.
        var failure = Assert.Throws<WalkthroughFailure>(() =>
            new Fixture(hallMarks: true, hallHolds: false).Run(new Pilot(game, mode: mode))
        );

        Assert.StartsWith(where, failure.Message, StringComparison.Ordinal);
        Assert.EndsWith($"expected that it {what}", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void In_respawn_mode_a_section_that_plays_but_marks_no_moment_fails_the_run()
    {
        using var game = new HeadlessGame();

        // The hold check would pass, which leaves the missing moment as the only cause of failure.
        var failure = Assert.Throws<WalkthroughFailure>(() =>
            new Fixture(hallMarks: false, hallHolds: true).Run(new Pilot(game, mode: WalkthroughMode.Respawn))
        );

        Assert.Equal("In respawn mode, in Hall: Hall marks no moment to respawn in", failure.Message);
    }

    /// <summary>
    /// A small level reduced to a hall whose plate opens the way over the ledge's checkpoint, which saves the level, and
    /// a next section that waits, with a moment halfway.
    /// </summary>
    private sealed class Fixture(bool hallMarks, bool hallHolds) : LevelWalkthrough<SavingTrial>
    {
        public override SceneDefinition Scene => SavingTrial.Definition;

        protected override LevelFlow FlowOf(SavingTrial level) => level.Flow;

        protected override IReadOnlyList<Section<SavingTrial>> Sections =>
            [
                new(
                    "Hall",
                    (pilot, level) =>
                    {
                        if (hallMarks)
                            pilot.MayRespawn("on the way");
                        IntoTheLedge(pilot, level);
                    },
                    (pilot, _, after) => pilot.Expect(hallHolds, $"it held {after}")
                ),
                new(
                    "Next",
                    (pilot, _) =>
                    {
                        // The waits on both sides put the moment inside the section and not at its
                        // edge.
                        pilot.Wait(0.2f);
                        pilot.MayRespawn("halfway");
                        pilot.Wait(0.2f);
                    }
                ),
            ];

        /// <summary>
        /// The order matters: the way opens only through the plate, so it is swum through after
        /// IsOpen turns true, near side first. Waiting for the save comes last, so that Hall does
        /// not end before there is a saved level to restore.
        /// </summary>
        private static void IntoTheLedge(Pilot pilot, SavingTrial level)
        {
            var way = level.Ledge.Entrance!;
            // Half the radius brings the pilot well inside the plate instead of stopping at its
            // rim.
            pilot.SwimTo(level.Plate.Centre, within: level.Plate.Radius * 0.5f);
            pilot.Until(() => way.IsOpen, "the plate opens the way", within: 1);
            pilot.SwimTo(way.NearSide);
            pilot.SwimTo(way.FarSide);
            pilot.SwimTo(level.Checkpoint.Transform.Position.XY);
            // The save system takes an index one below the level number, so level 1 would be stage
            // 0.
            pilot.Until(() => SaveSystem.Instance.IsStageOngoing(SavingTrial.LevelNumber - 1), "the level is saved");
        }
    }
}
