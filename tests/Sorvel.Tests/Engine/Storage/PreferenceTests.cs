/*
 * Checks that preferences last from one runtime to the next and how often they are written. The
 * runtimes of a test share one folder in memory, so disposing one and starting another amounts to
 * closing and reopening the game. A change is saved in the course of a frame, and what is still
 * unsaved is written when the runtime is disposed. TroubledFolder slows or breaks those writes and
 * counts them.
 */
using System.Globalization;
using System.Text;

namespace Sorvel.Tests;

public sealed class PreferenceTests
{
    private readonly MemoryFolder folder = new();

    [Fact]
    public void ValuesSetAtTheLastMomentReachTheNextSittingInAnyCulture()
    {
        // With a comma as the decimal separator, 0.1 would be stored as "0,1" if saving followed
        // the culture, and the invariant reader below would not get 0.1 back.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        using (Start())
        {
            // No frame runs in this block, so the values are saved by Dispose alone.
            Preferences.SetInt("Lang", -1);
            Preferences.SetFloat("Volume", 0.1f);
            Preferences.SetString("Name", "\"夜\"\n");
        }

        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        using (Start())
        {
            Assert.Equal(-1, Preferences.GetInt("Lang"));
            Assert.Equal(0.1f, Preferences.GetFloat("Volume"));
            Assert.Equal("\"夜\"\n", Preferences.GetString("Name"));
            // A value of another kind gives the default, just as a missing one does.
            Assert.Equal((7, 7), (Preferences.GetInt("Name", 7), Preferences.GetInt("Unset", 7)));
            Preferences.DeleteAll();
        }

        using (Start())
            Assert.False(Preferences.Has("Lang"));
    }

    [Fact]
    public void OnlyAChangeIsSavedAndWithoutWaitingForTheExit()
    {
        using var game = Start();
        Preferences.SetInt("Lang", 3);
        game.Frame();
        Assert.True(Files.Exists(PreferenceStore.FileName));

        // With the file gone, any further save would bring it back; setting the same 3 again must
        // not.
        Files.Delete(PreferenceStore.FileName);
        Preferences.SetInt("Lang", 3);
        game.Frame();
        Assert.False(Files.Exists(PreferenceStore.FileName));
    }

    /// <summary>
    /// The cases are an empty file, one cut off inside a key, a list instead of an object, a null
    /// and a number that is not finite. In the second, "Volume" itself is intact, yet the default
    /// still applies to it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"Volume\": \"3\", \"La")]
    [InlineData("[3]")]
    [InlineData("{ \"Volume\": null }")]
    [InlineData("{ \"Volume\": \"NaN\" }")]
    public void ADamagedFileMeansDefaults(string file)
    {
        folder.Write(PreferenceStore.FileName, Encoding.UTF8.GetBytes(file));
        using var game = Start();

        Assert.Equal(7, Preferences.GetFloat("Volume", 7));
    }

    [Fact]
    public void ASliderDoesNotQueueAWriteAFrameOnASlowDiskAndItsLastValueIsKept()
    {
        var catchUp = new TaskCompletionSource();
        var disk = new TroubledFolder(folder, _ => catchUp.Task.Wait());
        using (var game = new Runtime(new GameDefinition(), new Platform { DataFolder = disk, WaitsForFiles = false }))
        {
            for (var volume = 1; volume <= 30; volume++)
            {
                Preferences.SetInt("Volume", volume);
                game.Frame();
            }
            // Releases the disk before the using block ends, since Dispose waits for the writes.
            catchUp.SetResult();
        }

        using (Start())
            Assert.Equal((30, 2), (Preferences.GetInt("Volume"), disk.Writes));
    }

    [Fact]
    public void AFailedWriteIsTriedOnceMoreAtTheExit()
    {
        // The first write throws and later ones pass. The conditional with a discard is there
        // because throw is allowed as an expression only in such places.
        var disk = new TroubledFolder(folder, write => _ = write > 1 ? 0 : throw new IOException("The disk is full."));
        using (var game = new Runtime(new GameDefinition(), new Platform { DataFolder = disk }))
        {
            Preferences.SetInt("Lang", 3);
            for (var frame = 0; frame < 5; frame++)
                game.Frame();
            // Four more frames bring no new attempt; the second one comes from Dispose, and the
            // next runtime reads its result.
            Assert.Equal(1, disk.Writes);
        }

        using (Start())
            Assert.Equal(3, Preferences.GetInt("Lang"));
    }

    private Runtime Start() => new(new GameDefinition(), new Platform { DataFolder = folder });

    private sealed class TroubledFolder(IDataFolder inner, Action<int> beforeWrite) : IDataFolder
    {
        public int Writes { get; private set; }

        public bool Exists(string path) => inner.Exists(path);

        public byte[] Read(string path) => inner.Read(path);

        public void Write(string path, byte[] data)
        {
            // Counts before the hook runs, so a failed attempt is included and the hook sees
            // numbers from 1. If the hook throws, the inner folder is not touched.
            beforeWrite(++Writes);
            inner.Write(path, data);
        }

        public void Delete(string path) => inner.Delete(path);

        public void CreateFolder(string path) => inner.CreateFolder(path);
    }
}
