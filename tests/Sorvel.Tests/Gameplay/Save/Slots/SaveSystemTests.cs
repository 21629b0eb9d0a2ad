/*
 * Drives SaveSystem through starts, saves, slot switches, deletions, conflicts and stage data on a
 * data folder in memory. Put plants slot files without going through the system, Start brings the
 * system up, RunUntil advances frames until a callback or a file has arrived, and Folder reads
 * back what was written. Slot files and CurrentSlot count from 1, whereas SwitchToSlot,
 * DeleteSlot, IncomingNotification and the events count from 0.
 */
using System.Globalization;
using Sorvel.Save;

namespace Sorvel.Tests;

public sealed class SaveSystemTests : GameTest
{
    private readonly MemoryFolder folder;
    /// <summary>
    /// Events, and in some tests callbacks, in the order they came; xUnit creates the class anew
    /// for each test, so it starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    public SaveSystemTests()
        : this(new MemoryFolder()) { }

    private SaveSystemTests(MemoryFolder folder)
        : base(platform: new Platform { DataFolder = folder }) => this.folder = folder;

    private static SaveSystem Saving => SaveSystem.Instance;

    [Fact]
    public void A_first_launch_writes_a_new_game_into_slot_1_before_the_start_completes_and_a_second_start_does_nothing()
    {
        var fileAtCallback = -1;
        // Measured inside the callback: -1 would mean that it never ran and 0 that no file existed
        // yet.
        Start(() => fileAtCallback = Folder(1)?.Length ?? 0);

        Assert.Equal(91, fileAtCallback);
        Assert.Equal(1, Saving.CurrentSlot);
        Assert.Equal("unknown", Saving.GetSlotsData()[0].m_SavePackage!.deviceName);
        Assert.Equal((1, false, 0), (Saving.GetUnlockProgress(), Saving.IsCurrentSlotEmpty, Saving.SecretsFound()));

        // Changes the file behind the system's back. The second start calls back at once, and
        // progress stays 1, so the file was not read again.
        Put(1, new SavePackage { unlockIdx = 6 });
        var again = false;
        Saving.StartPipeline_Reception(() => again = true);
        Assert.True(again);
        Assert.Equal(1, Saving.GetUnlockProgress());
    }

    /// <summary>Stamps in minutes after a fixed morning; "cut" is a file that ends inside its stamp, "none" no file.</summary>
    [Theory]
    [InlineData("5 none 5", 1)]
    [InlineData("5 9 7", 2)]
    [InlineData("cut none 3", 3)]
    [InlineData("none cut cut", 2)]
    [InlineData("cut cut cut", 1)]
    public void The_newest_slot_becomes_current_and_a_damaged_one_never_wins(string stamps, int current)
    {
        var morning = new DateTime(2031, 3, 1, 8, 0, 0);
        foreach (var (stamp, number) in stamps.Split(' ').Select((stamp, index) => (stamp, index + 1)))
        {
            if (stamp == "cut")
                Put(number, new SavePackage { unlockIdx = 4 }, cutAt: 12);
            else if (stamp != "none")
                Put(
                    number,
                    new SavePackage
                    {
                        unlockIdx = number,
                        timeStamp = morning.AddMinutes(int.Parse(stamp, CultureInfo.InvariantCulture)).Ticks,
                    }
                );
        }

        Start();

        // Equal stamps go to the lower slot, so "5 none 5" gives 1. If no stamp can be read, the
        // first slot that has a file is taken, so "none cut cut" gives 2.
        Assert.Equal(current, Saving.CurrentSlot);
        Assert.False(Saving.IsCurrentSlotEmpty);
        // A damaged slot that becomes current starts over at 1 and not at the 4 its file was made
        // with; a sound one shows its own number.
        Assert.Equal(stamps.Contains("cut") && current != 3 ? 1 : current, Saving.GetUnlockProgress());
    }

    [Fact]
    public void A_save_writes_only_a_marked_cache_answers_every_caller_once_and_keeps_a_change_made_during_the_write()
    {
        Start();
        var answers = new List<string>();
        // The callback's argument is true when there was nothing to write. It does not report
        // success, which is in LastSaveSucceeded.
        Saving.SaveGame(done => answers.Add($"unmarked {done}"));

        Saving.UnlockStage(4);
        Saving.SaveGame(done => answers.Add($"first {done} {Saving.LastSaveSucceeded}"));
        Saving.SaveGame(done => answers.Add($"second {done}"));
        Saving.CompleteStory();
        RunUntil(() => answers.Count == 3);
        // Leaves time for any caller to be answered a second time, which the exact list below
        // would reveal.
        Frames(3);

        Assert.Equal(["unmarked True", "first False True", "second False"], answers);
        // The file holds the cache as it was when the saves were asked for: stage 4 is in it, the
        // completed story is not.
        Assert.Equal((4, false), (SlotBytes.Decode(Folder(1)!).unlockIdx, SlotBytes.Decode(Folder(1)!).completionFlag));

        // The story was completed while both writes were under way, so the cache is still marked and saved again.
        Saving.SaveGame(done => answers.Add($"third {done}"));
        RunUntil(() => answers.Count == 4);
        Saving.SaveGame(done => answers.Add($"fourth {done}"));
        Assert.Equal(["third False", "fourth True"], answers[3..]);
        Assert.True(SlotBytes.Decode(Folder(1)!).completionFlag);
    }

    [Fact]
    public void Switching_loads_a_filled_slot_makes_a_new_game_in_an_empty_one_and_does_nothing_for_the_current()
    {
        Put(1, new SavePackage { unlockIdx = 3 });
        Put(2, new SavePackage { unlockIdx = 6, timeStamp = 1 });
        Start();
        Saving.OnSlotStateChanged += () => heard.Add("changed");
        var answers = new List<string>();

        // Each answer records how many change events had come by then. Index 0 is slot 1, which is
        // already current, so it raises no event.
        Saving.SwitchToSlot(0, done => answers.Add($"current {done} {heard.Count}"));
        Saving.SwitchToSlot(1, done => answers.Add($"filled {done} {heard.Count}"));
        // Read without advancing a frame, because a switch to a filled slot is finished when
        // SwitchToSlot returns.
        var loaded = Saving.GetUnlockProgress();
        Saving.UnlockStage(7);
        Saving.SwitchToSlot(2, done => answers.Add($"empty {done} {heard.Count} {Folder(3) is not null}"));
        RunUntil(() => answers.Count == 3);

        // The callback comes before the change event of its own switch: the filled slot answers at
        // 0, and the empty one at 1, which is the event of the switch before. The new game's file
        // already exists by then.
        Assert.Equal(["current True 0", "filled True 0", "empty False 1 True"], answers);
        Assert.Equal(["changed", "changed"], heard);
        Assert.Equal((6, 3, 1), (loaded, Saving.CurrentSlot, Saving.GetUnlockProgress()));
        Assert.Equal(Device.Name, SlotBytes.Decode(Folder(3)!).deviceName);
        Assert.Equal(6, Saving.GetLastLevelPlayed());
    }

    [Fact]
    public void Deleting_the_current_slot_keeps_it_current_with_a_new_game_and_an_empty_slot_still_tells_of_it()
    {
        Put(1, new SavePackage { unlockIdx = 5 });
        Start();
        Saving.UnlockStage(6);
        Saving.OnSlotStateChanged += () => heard.Add("changed");
        Saving.OnSlotStateDeleted += slot => heard.Add($"deleted {slot}");

        Saving.DeleteSlot(2, () => heard.Add("empty done"));
        Saving.DeleteSlot(0, () => heard.Add("current done"));
        RunUntil(() => heard.Count == 6);

        // Each deletion tells of the change first, then of the deleted slot, and calls back last,
        // even for slot 3, which has no file.
        Assert.Equal(["changed", "deleted 2", "empty done", "changed", "deleted 0", "current done"], heard);
        Assert.Null(Folder(1));
        Assert.Equal((1, true, 1), (Saving.CurrentSlot, Saving.IsCurrentSlotEmpty, Saving.GetUnlockProgress()));
        var answered = false;
        // An immediate true means that the cache is not marked: the unlock of stage 6 went with
        // the slot, and no save brings the file back.
        Saving.SaveGame(done => answered = done);
        Assert.True(answered);
    }

    [Fact]
    public void A_conflict_holds_the_save_until_answered_and_taking_the_file_drops_the_unsaved_changes()
    {
        Put(1, new SavePackage { unlockIdx = 2 });
        Start();
        Listen();
        Saving.UnlockStage(5);

        Saving.IncomingNotification(0);
        bool? saved = null;
        Saving.SaveGame(done => saved = done);
        // While slot 1's conflict is open, a notification for another slot is only announced,
        // whereas a repeated one for the same slot starts the conflict again.
        Saving.IncomingNotification(1);
        Saving.IncomingNotification(0);
        Assert.Null(saved);
        Assert.True(Saving.CurrentSlotIsOutdated);

        // False loads the file over the cache, so progress falls from 5 back to 2; true writes the
        // cache into the file, as the next test shows.
        Saving.SolveConflict(keepRemote: false);

        Assert.Equal(
            ["incoming 0", "start 0", "ready 0", "incoming 1", "incoming 0", "start 0", "ready 0", "end 0"],
            heard
        );
        // The held save answers true, since nothing is left to write once the unsaved changes are
        // dropped.
        Assert.Equal((true, 2, false), (saved, Saving.GetUnlockProgress(), Saving.CurrentSlotIsOutdated));
        Assert.Equal(2, SlotBytes.Decode(Folder(1)!).unlockIdx);
    }

    [Fact]
    public void Keeping_the_cache_for_another_slot_writes_the_current_progress_there_and_then_returns_to_the_current_slot()
    {
        Put(1, new SavePackage { unlockIdx = 4 });
        Put(2, new SavePackage { unlockIdx = 2, timeStamp = 1 });
        Start();
        Listen();
        Saving.UnlockStage(5);
        Saving.IncomingNotification(1);
        var deleted = false;
        // Asked for while the conflict is open, the deletion calls back only after SolveConflict,
        // and slot 2's file still holds the kept progress afterwards.
        Saving.DeleteSlot(1, () => deleted = true);

        Saving.SolveConflict(keepRemote: true);
        RunUntil(() => deleted);

        Assert.Equal(["incoming 1", "start 1", "ready 1", "end 1"], heard);
        Assert.Equal(5, SlotBytes.Decode(Folder(2)!).unlockIdx);
        // The current slot is back at the 4 of its own file; the unsaved 5 lives on only in slot
        // 2.
        Assert.Equal((4, false), (Saving.GetUnlockProgress(), Saving.GetSlotsData()[1].m_Outdated));
    }

    /// <summary>Stages 0 to 6 are the story's, 100 the lobby and 101 the sandbox; any other index holds nothing.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(6, true)]
    [InlineData(100, true)]
    [InlineData(101, true)]
    [InlineData(7, false)]
    [InlineData(55, false)]
    [InlineData(-1, false)]
    public void A_stage_blob_reaches_its_own_entry_of_the_file_and_an_index_without_one_still_marks_the_cache(
        int stage,
        bool kept
    )
    {
        Start();
        Saving.SetStageData(stage, [9, 8]);
        bool? answered = null;
        Saving.SaveGame(done => answered = done);
        RunUntil(() => answered is not null);

        // The answer is false for an index without an entry too: its blob is dropped, but the
        // cache was marked and a write took place.
        Assert.Equal((false, kept), (answered, Saving.IsStageOngoing(stage)));
        Assert.Equal(kept ? [9, 8] : null, Saving.GetStageData(stage));
        var file = SlotBytes.Decode(Folder(1)!);
        var entry = stage switch
        {
            100 => file.lobbyData,
            101 => file.sandboxData,
            >= 0 and < 7 => file.stageData[stage],
            _ => null,
        };
        Assert.Equal(kept ? [9, 8] : null, entry?.m_Data);
        // Counts the filled entries across the whole file, so a blob that also landed in a wrong
        // entry would be noticed.
        var stored =
            file.stageData.Count(data => data is not null)
            + (file.lobbyData is null ? 0 : 1)
            + (file.sandboxData is null ? 0 : 1);
        Assert.Equal(kept ? 1 : 0, stored);

        Saving.CleanStageData(stage);
        // Cleaning empties a story stage but leaves the lobby and the sandbox, 100 and 101, as
        // they were.
        Assert.Equal(kept && stage >= 100, Saving.IsStageOngoing(stage));
        // An empty blob counts as no stage under way, which clears those two as well.
        Saving.SetStageData(stage, []);
        Assert.False(Saving.IsStageOngoing(stage));
    }

    [Fact]
    public void A_new_secret_is_saved_at_once_and_a_known_one_changes_nothing()
    {
        Start();

        Saving.DiscoverRorev(4);
        Saving.DiscoverRorev(4);
        // No SaveGame has been called, so the discovery itself must have written the file. The
        // pattern accepts a single 4, so the repeated discovery may not add another.
        RunUntil(() => Folder(1) is { } file && SlotBytes.Decode(file).secretIDs is [4]);
        Frames(2);

        var answered = false;
        Saving.SaveGame(done => answered = done);
        Assert.True(answered);
        Assert.Equal((1, true, true), (Saving.SecretsFound(), Saving.IsRorevDiscovered(4), Saving.IsLobbyUnlocked()));
    }

    [Fact]
    public void Unlocking_every_level_for_debugging_changes_no_file()
    {
        Put(1, new SavePackage());
        // Set before the start, so that it is in force while the slots are loaded.
        Saving.DEBUG_UNLOCK_LEVELS = true;

        Start();

        Assert.True(Saving.IsLevelUnlocked(7));
        Assert.Equal((7, 7), (Saving.GetSlotsData()[0].UnlockIndex, Saving.GetLastStagePlayed()));
        // The unlocked 7 exists only in memory; the file keeps its 1.
        Assert.Equal(1, SlotBytes.Decode(Folder(1)!).unlockIdx);
    }

    /// <summary>
    /// Every cut of a rich file and ten thousand seeded mutations of it decode without a fault escaping, keep seven
    /// stage entries and allocate no more than a few times the file, whatever lengths and counts the bytes claim; and
    /// a start with each of them in slot 1 completes with a slot current.
    /// </summary>
    [Fact]
    public void No_cut_or_mutated_file_escapes_the_reader_allocates_beyond_its_size_or_holds_up_the_start()
    {
        // Fills the optional parts as well, so that cuts and mutations also strike lengths, counts
        // and text.
        var record = new SavePackage { timeStamp = new DateTime(2031, 1, 1).Ticks, deviceName = "Zoé" };
        record.stageData[1] = new StageData(new byte[40]);
        record.secretIDs.AddRange([1, 2, 3]);
        record.lobbyData = new StageData([5, 6]);
        var buffer = new MemoryStream();
        record.Serialize(new BinaryWriter(buffer));
        var file = buffer.ToArray();
        var random = new Random(20261229);
        // Each length from 0 up to one byte short of the whole file.
        var cases = Enumerable.Range(0, file.Length).Select(length => file[..length]).ToList();
        for (var i = 0; i < 10_000; i++)
        {
            // A fresh copy each time, so damage does not pile up from one case to the next; one to
            // three bytes are overwritten and the length stays the same.
            var mutated = file.ToArray();
            for (var changes = random.Next(1, 4); changes > 0; changes--)
                mutated[random.Next(mutated.Length)] = (byte)random.Next(256);
            cases.Add(mutated);
        }

        folder.CreateFolder("GooglePlay");
        foreach (var bytes in cases)
        {
            var slot = new SlotData { rawData = bytes };
            var allocated = AllocatedBy(slot.Deserialize);
            Assert.Equal(7, slot.m_SavePackage!.stageData.Count);
            // The fixed part covers small costs that do not depend on the file: 200 bytes may cost
            // up to 16,384 + 1,600 = 17,984.
            Assert.True(allocated < 16_384 + 8 * bytes.Length, $"{allocated} bytes for {Convert.ToHexString(bytes)}");

            folder.Write("GooglePlay/GameSave_1.save", bytes);
            // Each case gets a system of its own in place of the shared instance, because a system
            // that has started ignores a second start.
            var system = SaveSystem._Instance = Scenes.Spawn("Save system").Add(new SaveSystem());
            Frames();
            var started = false;
            system.StartPipeline_Reception(() => started = true);
            for (var frame = 0; frame < 10 && !started; frame++)
                Frames();
            Assert.True(started && system.CurrentSlot == 1, Convert.ToHexString(bytes));
            // Without this, thousands of started systems would stay in the scene and take part in
            // every later frame.
            system.SceneObject.Destroy();
        }
    }

    /// <summary>The save system has its first tick before the start is asked for, as the menu's start expects.</summary>
    private void Start(Action? then = null)
    {
        // The value is not needed; the property is read so that the system is there when the first
        // frame runs.
        _ = Saving;
        Frames();
        var done = false;
        Saving.StartPipeline_Reception(() =>
        {
            // Runs before done is set, so whatever the caller measures is ready when Start
            // returns.
            then?.Invoke();
            done = true;
        });
        RunUntil(() => done);
    }

    private void Listen()
    {
        Saving.OnConflictIncoming += slot => heard.Add($"incoming {slot}");
        Saving.OnConflictStart += slot => heard.Add($"start {slot}");
        Saving.OnConflictReady += slot => heard.Add($"ready {slot}");
        Saving.OnConflictEnd += slot => heard.Add($"end {slot}");
    }

    private void RunUntil(Func<bool> done)
    {
        // The condition is tested before each step, so a call answered at once costs no frame. It
        // is evaluated repeatedly and must not change anything.
        for (var frame = 0; frame < 20 && !done(); frame++)
            Frames();
        Assert.True(done(), "The save system never called back.");
    }

    /// <summary>
    /// Writes the record's own serialized form, replacing any file of that slot; cutAt keeps only
    /// that many leading bytes, and null keeps them all.
    /// </summary>
    private void Put(int number, SavePackage record, int? cutAt = null)
    {
        var buffer = new MemoryStream();
        record.Serialize(new BinaryWriter(buffer));
        var bytes = buffer.ToArray();
        folder.CreateFolder("GooglePlay");
        folder.Write($"GooglePlay/GameSave_{number}.save", cutAt is { } cut ? bytes[..cut] : bytes);
    }

    /// <summary>
    /// Null means that the slot has no file, which is how the tests tell a deleted slot from a
    /// written one.
    /// </summary>
    private byte[]? Folder(int number) =>
        folder.Exists($"GooglePlay/GameSave_{number}.save") ? folder.Read($"GooglePlay/GameSave_{number}.save") : null;
}
