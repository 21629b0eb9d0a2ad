/*
 * Runs one scenario on a FaultyFolder for each row of faults: two filled slots, a start, an
 * unlock, a save and a delete of slot 2, then one more save with the faults cleared. The two flags
 * of a row say whether that first save and the delete succeed while the faults last. Files are set
 * up and inspected through Inner, which bypasses the faults, and Run advances frames until an
 * operation has called back.
 */
using Sorvel.Save;

namespace Sorvel.Tests;

/// <summary>
/// Whatever the data folder does, the slot file holds the old save or the new one, the start completes, every
/// callback comes, and once the folder behaves again the next save works.
/// </summary>
public sealed class SaveFaultTests : GameTest
{
    private const string Slot1 = "GooglePlay/GameSave_1.save";
    private const string Slot2 = "GooglePlay/GameSave_2.save";

    private readonly FaultyFolder folder;

    public SaveFaultTests()
        : this(new FaultyFolder()) { }

    private SaveFaultTests(FaultyFolder folder)
        : base(platform: new Platform { DataFolder = folder }) => this.folder = folder;

    private static SaveSystem Saving => SaveSystem.Instance;

    [Theory]
    [InlineData("exists", true, true)]
    [InlineData("read", true, true)]
    [InlineData("write", false, true)]
    [InlineData("full", false, true)]
    [InlineData("interrupt", false, true)]
    [InlineData("delete", true, false)]
    [InlineData("create", true, true)]
    [InlineData("read move", false, true)]
    [InlineData("read-only", false, false)]
    [InlineData("throws anything", false, false)]
    public void The_game_goes_on_and_the_slot_file_holds_the_old_save_or_the_new(
        string faults,
        bool saves,
        bool deletes
    )
    {
        var old = SlotBytes.Encode(new SavePackage { unlockIdx = 2, timeStamp = new DateTime(2031, 1, 1).Ticks });
        folder.Inner.CreateFolder("GooglePlay");
        folder.Inner.Write(Slot1, old);
        // The stamp of 1 makes slot 2 far older than slot 1, so slot 1 is the newest.
        folder.Inner.Write(Slot2, SlotBytes.Encode(new SavePackage { unlockIdx = 3, timeStamp = 1 }));
        // "read move" becomes two faults. The parts of "read-only" and "throws anything" match no
        // operation, so the blocks below add the real names.
        folder.Failing.UnionWith(faults.Split(' '));
        if (faults == "read-only")
        {
            folder.Failing.UnionWith(["write", "delete", "create", "move"]);
            folder.Fault = () => new UnauthorizedAccessException("Access to the path is denied.");
        }
        if (faults == "throws anything")
        {
            folder.Failing.UnionWith(["exists", "read", "write", "delete", "create", "move"]);
            folder.Fault = () => new InvalidOperationException("Something else went wrong.");
        }
        var deleted = new List<int>();

        _ = Saving;
        Frames();
        Run(done => Saving.StartPipeline_Reception(() => done()));
        Saving.OnSlotStateDeleted += deleted.Add;
        Saving.UnlockStage(5);
        Run(done => Saving.SaveGame(_ => done()));
        // Read before the delete and the later save, so that it tells of this save alone.
        var savedUnderFault = Saving.LastSaveSucceeded;
        Run(done => Saving.DeleteSlot(1, done));

        var file = folder.Inner.Read(Slot1);
        Assert.True(file.SequenceEqual(old) || SlotBytes.Decode(file).unlockIdx == 5, Convert.ToHexString(file));
        // The reported result and the bytes in the file must agree.
        Assert.Equal((saves, saves), (savedUnderFault, SlotBytes.Decode(file).unlockIdx == 5));
        Assert.Equal(!deletes, folder.Inner.Exists(Slot2));
        // The slot list in memory must follow the file, and the deleted event may come only when
        // the file is really gone.
        Assert.Equal(folder.Inner.Exists(Slot2), Saving.GetSlotsData()[1] is { IsEmpty: false });
        Assert.Equal(folder.Inner.Exists(Slot2) ? [] : [1], deleted);

        folder.Failing.Clear();
        TakeErrors();
        Saving.UnlockStage(6);
        Run(done => Saving.SaveGame(_ => done()));
        Assert.True(Saving.LastSaveSucceeded);
        Assert.Equal(6, SlotBytes.Decode(folder.Inner.Read(Slot1)).unlockIdx);
        // In these rows the start could not read slot 1, so its old bytes must survive beside the
        // new save. When the move fails too, the row expects the save to fail and the old file to
        // stay.
        if (faults is "exists" or "read" or "read move" or "throws anything")
            Assert.Equal(old, folder.Inner.Read(Slot1 + ".damaged"));
    }

    private void Run(Action<Delegate_EmptySignal> operation)
    {
        var calls = 0;
        operation(() => calls++);
        for (var frame = 0; frame < 20 && calls == 0; frame++)
            Frames();
        // The extra frames give a second, unwanted callback time to show up in the count.
        Frames(3);
        Assert.Equal(1, calls);
    }
}
