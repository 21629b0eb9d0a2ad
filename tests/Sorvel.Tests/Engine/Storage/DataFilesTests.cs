/*
 * Checks the queue of file work behind Files, on a real folder, in memory and on a folder that
 * blocks. Start makes a Runtime over a data folder, which has to exist before Files is used. Calls
 * to Files then return operations at once, and a later game.Frame marks them done and runs their
 * callbacks. Paths on disk come from a temporary folder that is disposed after each test.
 */
namespace Sorvel.Tests;

public sealed class DataFilesTests : IDisposable
{
    private readonly TemporaryFolder temporary = new();

    public void Dispose() => temporary.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WorkIsDoneInOrderAndCompletesInTheNextFrameEvenInAPause(bool onDisk)
    {
        using var game = Start(onDisk ? new DiskFolder(temporary["data"]) : new MemoryFolder());
        Time.Scale = 0;
        var completed = new List<string>();
        // Each entry holds the frame, the success and the data in hex; Trim removes the blank left
        // over when there is no data.
        void Note(FileOperation done) =>
            completed.Add($"{Time.FrameCount} {done.Succeeded} {Convert.ToHexString(done.Data)}".Trim());

        byte[] buffer = [1, 2, 3];
        // Fails, because the folder "slots" is only created by the next call; this shows that the
        // work keeps its order.
        Files.Write("slots/a", buffer, Note);
        Files.CreateFolder("slots");
        Files.Write("slots/a", [9, 9, 9, 9], Note);
        Files.Write("slots/a", buffer, Note);
        // A change to the caller's array after the call must not reach the file: the read still
        // expects 010203.
        buffer[0] = 7;
        var read = Files.Read("slots/a", Note);
        // Exists already reflects the work queued before it, although no frame has run and the
        // read is not yet reported as done.
        Assert.True(Files.Exists("slots/a"));
        Files.Delete("slots/a", Note);
        // Deleting a file that does not exist counts as a success, whereas reading one fails.
        Files.Delete("nowhere/a", Note);
        Files.Read("slots/a", Note);
        Assert.False(Files.Exists("slots/a") || read.IsDone);

        game.Frame();
        Assert.Equal(["1 False", "1 True", "1 True", "1 True 010203", "1 True", "1 True", "1 False"], completed);
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileAndLeavesNothingBehind()
    {
        File.WriteAllText(temporary["slot"], "old");
        // A directory that occupies the name "slot.new" makes the write to "slot" fail, and one
        // called "folder" does the same for the second write.
        Directory.CreateDirectory(temporary["slot.new"]);
        Directory.CreateDirectory(temporary["folder"]);
        using var game = Start(new DiskFolder(temporary.Root));
        var logged = new List<LogEntry>();
        Log.Written += logged.Add;

        FileOperation[] writes = [Files.Write("slot", [1]), Files.Write("folder", [1])];
        game.Frame();

        Assert.All(writes, write => Assert.True(write is { IsDone: true, Succeeded: false, Failure: not null }));
        Assert.Equal(2, logged.Count);
        // GetFiles leaves out directories, so Single proves both that "slot" is still there and
        // that no partial file was left beside it.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(temporary.Root))));
    }

    [Fact]
    public void AFolderIsSyncedWhereTheSystemCanAndOneThatCannotBeOpenedIsPassedOver()
    {
        // On other systems TrySync answers false even for a folder that exists.
        Assert.Equal(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS(), FolderSync.TrySync(temporary.Root));
        Assert.False(FolderSync.TrySync(temporary["missing"]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMoveReplacesTheTargetAndAMissingFileOrAWayOutFails(bool onDisk)
    {
        using var game = Start(onDisk ? new DiskFolder(temporary["data"]) : new MemoryFolder());
        Files.Write("a", [1]);
        Files.Write("b", [2]);

        // The moves run in order: the first replaces the 2 in "b" by 1, the second finds "a" gone,
        // and the third would leave the folder.
        FileOperation[] moves = [Files.Move("a", "b"), Files.Move("a", "c"), Files.Move("b", "../outside")];
        var moved = Files.Read("b");
        game.Frame();

        Assert.Equal([true, false, false], moves.Select(move => move.Succeeded));
        Assert.Equal([1], moved.Data);
        Assert.False(Files.Exists("a") || Files.Exists("c"));
    }

    [Fact]
    public void NoPathLeadsOutOfTheFolder()
    {
        using var game = Start(new DiskFolder(temporary["data"]));

        // Both paths aim at the same place next to the data folder, once by climbing out of it and
        // once directly.
        FileOperation[] writes = [Files.Write("../outside", [1]), Files.Write(temporary["outside"], [1])];
        game.Frame();

        Assert.DoesNotContain(writes, write => write.Succeeded);
        Assert.False(File.Exists(temporary["outside"]));
    }

    [Fact]
    public void ACallbackThatThrowsDoesNotHoldUpTheOthers()
    {
        using var game = Start(new MemoryFolder());
        FileOperation? followUp = null;
        Files.Write("a", [1], _ => throw new InvalidOperationException());
        // Work asked for inside a callback completes one frame later, hence the two frames below.
        Files.Write("b", [1], _ => followUp = Files.Read("b"));

        game.Frame();
        Assert.False(followUp!.IsDone);
        game.Frame();
        Assert.Equal([1], followUp.Data);
    }

    [Fact]
    public void ASlowDiskDoesNotHoldUpFramesInAWindowButDoesHoldUpTheExit()
    {
        var folder = new SlowFolder();
        // There is no using here, because Dispose is itself a step of the test. With WaitsForFiles
        // off, a frame goes by without waiting for the blocked write.
        var game = new Runtime(new GameDefinition(), new Platform { DataFolder = folder, WaitsForFiles = false });
        var write = Files.Write("slot", [1]);
        game.Frame();
        game.Frame();
        var wasDone = write.IsDone;

        // Has to come before Dispose, which waits for the write and would otherwise hang.
        folder.CatchUp.SetResult();
        game.Dispose();
        Assert.Equal((false, true), (wasDone, write.Succeeded));
    }

    private static Runtime Start(IDataFolder folder) => new(new GameDefinition(), new Platform { DataFolder = folder });

    private sealed class SlowFolder : IDataFolder
    {
        public TaskCompletionSource CatchUp { get; } = new();

        public bool Exists(string path) => false;

        public byte[] Read(string path) => [];

        /// <summary>
        /// Blocks the calling thread until the test completes CatchUp.
        /// </summary>
        public void Write(string path, byte[] data) => CatchUp.Task.Wait();

        public void Delete(string path) { }

        public void CreateFolder(string path) { }
    }
}
