/*
 * Follows a speedrun through levels, pauses, slot changes and the final achievement, with the real
 * save system working on a folder in memory. StartLevel prepares the save system on its first
 * call, stores a run if one is given, replaces the previous SpeedrunSystem and fires the level's
 * start event. Seconds then lets the count go on, and Read shows what has reached the save slot as
 * ticks, active flag and valid scene. The views and the log lines show the rest. The menu object
 * carries a blocker: switching it on stops the count.
 */
using Sorvel.Core.Flow;
using Sorvel.Game;
using Sorvel.Save;
using Sorvel.Social;

namespace Sorvel.Tests;

public sealed class SpeedrunTests : FlowTest
{
    private readonly MemoryFolder folder;
    private readonly List<string> lines = [];
    private SceneObject? menu;
    private SpeedRunView? view;

    /// <summary>
    /// Goes through the private constructor so that the folder given to the platform is the same
    /// one that Put writes to.
    /// </summary>
    public SpeedrunTests()
        : this(new MemoryFolder()) { }

    private SpeedrunTests(MemoryFolder folder)
        : base(platform: new Platform { DataFolder = folder })
    {
        this.folder = folder;
        Runtime.Platform.Log.Written += entry => lines.Add(entry.Message);
    }

    private static SpeedRunState Slot => SaveSystem.Instance.GetSpeedRunState()!;

    [Fact]
    public void Level_1_restarts_the_run_each_time_it_starts_and_counts_each_real_second_even_in_a_pause()
    {
        var level = StartLevel(
            1,
            run: new SpeedRunState
            {
                m_TickCount = 500,
                m_SpeedRunActive = true,
                m_ValidSceneId = 3,
            }
        );
        // The restarted run reaches the slot with its first second.
        Assert.Equal((0, false, 0), Read(Slot));
        Seconds(3);
        Assert.Equal((3, true, 1), Read(Slot));

        // The count goes by real time: with the game's clock stopped, two more seconds still take
        // it from 3 to 5.
        Time.Scale = 0;
        Seconds(2);
        Assert.Equal(5, Slot.m_TickCount);

        Start(level);
        Seconds(1);
        Assert.Equal((1, true, 1), Read(Slot));
        Assert.Equal(2, lines.Count(line => line == "[SPEEDRUN] Speedrun reset by IsRestartLevel"));
    }

    [Fact]
    public void A_blocker_stops_the_count_and_the_view_then_shows_the_frozen_time()
    {
        StartLevel(
            2,
            run: new SpeedRunState
            {
                m_TickCount = 3725,
                m_SpeedRunActive = true,
                m_ValidSceneId = 2,
            }
        );
        Seconds(2);
        Assert.Equal(("", false), Shown());

        menu!.Active = true;
        Seconds(3);
        Assert.Equal(3727, Slot.m_TickCount);
        // 3725 plus the two seconds before the block is 3727, or 3600 + 120 + 7, hence 01:02:07.
        Assert.Equal(("01:02:07", true), Shown());

        menu.Active = false;
        Seconds(1);
        Assert.Equal(3728, Slot.m_TickCount);
        Assert.Equal(("", false), Shown());
    }

    [Fact]
    public void A_level_finished_lets_the_run_go_on_only_in_the_next()
    {
        var level = StartLevel(
            3,
            run: new SpeedRunState
            {
                m_TickCount = 40,
                m_SpeedRunActive = true,
                m_ValidSceneId = 3,
            }
        );
        Seconds(2);
        var called = false;
        level.OnLevelCompleted(() => called = true);
        Seconds(2);
        Assert.True(called);
        // Completion stops the count, so the ticks are 40 + 2 although four seconds have passed,
        // and the valid scene moves from 3 to 4.
        Assert.Equal((42, true, 4), Read(Slot));
        Assert.Contains("[SPEEDRUN] Speedrun moved to scene: 4", lines);

        // The run expects level 4, so starting level 5 resets it instead of carrying it on.
        StartLevel(5);
        Seconds(2);
        Assert.Contains("[SPEEDRUN] Speedrun reset by InvalidScene: 5 expected:4", lines);
        Assert.Equal((0, false, 0), Read(Slot));

        // The reset above left no active run, so completion just logs that. The callback may be
        // null.
        StartLevel(6).OnLevelCompleted(null);
        Assert.Contains("[SPEEDRUN] Last Level completed but speedrun wasn't active!", lines);
    }

    [Theory]
    [InlineData(7199, true)]
    [InlineData(7200, false)]
    public void Finishing_level_7_in_under_7200_ticks_earns_the_achievement(int ticks, bool earned)
    {
        var level = StartLevel(
            7,
            run: new SpeedRunState
            {
                m_TickCount = ticks,
                m_SpeedRunActive = true,
                m_ValidSceneId = 7,
            }
        );
        // Completed straight after the start, before a second can be added, so the ticks still
        // stand exactly at the limit under test.
        level.OnLevelCompleted(null);
        Frames(2);

        Assert.Contains($"[SPEEDRUN] Last Level completed with: {ticks} ticks", lines);
        Assert.Contains($"[SPEEDRUN] Speedrun completed with: {ticks} seconds", lines);
        Assert.Equal(earned, lines.Contains("[SPEEDRUN] Achievement Unlocked!!"));
        Assert.Equal((0, false, 0), Read(Slot));
        Assert.Equal(
            earned ? ["sorvel.level7_finished", AchievementsManager.SpeedRunId] : ["sorvel.level7_finished"],
            AchievementsManager.Instance.controller.client.Unlocked
        );
    }

    [Theory]
    [InlineData(4)]
    [InlineData(1)]
    public void A_slot_change_takes_the_new_slots_run_as_it_stands_and_counts_again_when_a_blocker_lets_go(int number)
    {
        var morning = new DateTime(2030, 1, 1, 8, 0, 0);
        // Both files are written before StartLevel, whose first call runs the save system's
        // start-up. Files are numbered from 1 and slots from 0, so SwitchToSlot(1) below brings in
        // the run from file 2.
        Put(1, new SavePackage { timeStamp = morning.Ticks });
        Put(
            2,
            new SavePackage
            {
                timeStamp = morning.AddDays(-1).Ticks,
                speedRunState = new SpeedRunState
                {
                    m_TickCount = 90,
                    m_SpeedRunActive = true,
                    m_ValidSceneId = 2,
                },
            }
        );
        var level = StartLevel(
            number,
            run: new SpeedRunState
            {
                m_TickCount = 10,
                m_SpeedRunActive = true,
                m_ValidSceneId = number,
            }
        );
        var changes = 0;
        level.OnSlotStateChanged += () => changes++;
        Seconds(1);

        var switched = false;
        SaveSystem.Instance.SwitchToSlot(1, _ => switched = true);
        RunUntil(() => switched);
        Seconds(3);
        Assert.Equal(1, changes);
        // Three seconds have gone by and the new run still has its 90 ticks, because a slot change
        // halts the count.
        Assert.Equal((90, true, 2), Read(Slot));
        // The first three characters, the hours and their colon, are skipped; 90 ticks read as
        // 01:30.
        Assert.Equal(("01:30", true), (Shown().Text[3..], Shown().Icon));

        // Putting a blocker up and taking it down is what starts the count again, and two seconds
        // then give 92.
        menu!.Active = true;
        menu.Active = false;
        Seconds(2);
        Assert.Equal(92, Slot.m_TickCount);
    }

    [Fact]
    public void A_scene_without_level_states_ends_the_run_s_level_as_it_starts()
    {
        StartLevel(
            2,
            run: new SpeedRunState
            {
                m_TickCount = 7,
                m_SpeedRunActive = true,
                m_ValidSceneId = 2,
            }
        );
        // The component completes the level by itself when it starts. No second has passed, so the
        // ticks stay at 7 while the valid scene goes from 2 to 3.
        Root.AddChild("Ending").Add<SpeedRunCompletionAuxiliar>();
        Frames();

        Assert.Contains("[SPEEDRUN] Calling OnLevelCompleted by SpeedRunCompletionAuxiliar", lines);
        Assert.Equal((7, true, 3), Read(Slot));
    }

    [Fact]
    public void The_slot_menu_shows_the_time_of_an_active_run_only()
    {
        var bubble = Scenes.Spawn("Slot 2");
        var raw = bubble
            .AddChild("Run")
            .Add(new RawSpeedRunView { m_Timer = new Label(), m_Icon = new SpriteRenderer() });
        raw.SceneObject.Add(raw.m_Timer!);
        raw.SceneObject.AddChild("Icon").Add(raw.m_Icon!);

        raw.UpdateState(new SpeedRunState { m_TickCount = 61, m_SpeedRunActive = true });
        Assert.Equal(("00:01:01", true), (raw.m_Timer!.Text, raw.m_Icon!.Enabled));
        raw.UpdateState(new SpeedRunState { m_TickCount = 61 });
        Assert.Equal(("", false), (raw.m_Timer.Text, raw.m_Icon.Enabled));
        // The log names the parent object, Slot 2, rather than the Run object that holds the view.
        // An inactive run is not formatted, so it leaves one line instead of two.
        Assert.Equal(
            [
                "[SpeedRun] Slot 2 active:True ticks:61",
                "[SpeedRun] Slot 2 formatted:00:01:01",
                "[SpeedRun] Slot 2 active:False ticks:61",
            ],
            lines
        );
    }

    private SpeedrunSystem StartLevel(int number, SpeedRunState? run = null)
    {
        // Done once in a test. The reception pipeline must have called back before a run can be
        // stored or a level started.
        if (!SaveSystem.IsAlive)
        {
            _ = SaveSystem.Instance;
            Frames();
            var started = false;
            SaveSystem.Instance.StartPipeline_Reception(() => started = true);
            RunUntil(() => started);
            Start();
        }
        // Stored before the new level exists, so that the level finds this run when it starts.
        if (run is not null)
            SaveSystem.Instance.UpdateSpeedRunState(run);

        // Removes the previous level's system, and the frame after it lets the removal take
        // effect, so that two systems do not count into the same slot.
        foreach (var old in Scenes.FindAll<SpeedrunSystem>(includeInactive: true))
            old.SceneObject.Destroy();
        Frames();

        var level = Node(
            new SpeedrunSystem { m_levelIndex = { m_sourceType = SourceType.Local, m_localValue = number } }
        );
        if (menu is null)
        {
            menu = Root.AddChild("Menu");
            // Switched off before the blocker is added, so that the level does not begin blocked.
            menu.Active = false;
            menu.Add<SpeedRunBlocker>();
            var shown = Root.AddChild("Time");
            view = shown.Add(
                new SpeedRunView
                {
                    m_Timer = shown.Add<Label>(),
                    m_Icon = shown.AddChild("Icon").Add(new Image { Enabled = false }),
                }
            );
        }
        Frames();
        Start(level);
        return level;
    }

    /// <summary>
    /// Raises the start event by the name of its field, as an incoming event would, without a
    /// sender.
    /// </summary>
    private static void Start(SpeedrunSystem level) =>
        level.OnInputEventTriggered(new(nameof(SpeedrunSystem.m_onLevelStart), null, ""));

    private (string Text, bool Icon) Shown() => (view!.m_Timer!.Text, view.m_Icon!.Enabled);

    private static (int, bool, int) Read(SpeedRunState state) =>
        (state.m_TickCount, state.m_SpeedRunActive, state.m_ValidSceneId);

    private void RunUntil(Func<bool> done)
    {
        // Gives up after 20 frames, so a callback that does not come fails the assertion instead
        // of hanging the run.
        for (var frame = 0; frame < 20 && !done(); frame++)
            Frames();
        Assert.True(done(), "The save system never called back.");
    }

    /// <summary>
    /// Writes a save file as the save system would find it on the device; the number becomes part
    /// of the file name.
    /// </summary>
    private void Put(int number, SavePackage record)
    {
        var buffer = new MemoryStream();
        record.Serialize(new BinaryWriter(buffer));
        folder.CreateFolder("GooglePlay");
        folder.Write($"GooglePlay/GameSave_{number}.save", buffer.ToArray());
    }
}
