/*
 * Tests the game's save service with entities that record what they are asked to do, covering the
 * blob in memory, stage slots, level files and resets. The constructor subscribes to the service's
 * four events, so the events list shows the order of starts and completions across a whole test.
 * Writes and reads of slots and files finish some frames after the request, so those tests advance
 * frames before they look at the results. BreakableFolder stands under the platform and lets a
 * test make writes fail partway through.
 */
using Sorvel.Game.Save;
using Sorvel.Save;

namespace Sorvel.Tests;

public sealed class GameSaveServiceTests : FlowTest
{
    private readonly List<string> events = [];
    private readonly BreakableFolder folder;

    /// <summary>
    /// The folder is created here and passed on, because the base constructor needs it before this
    /// class can set its own field; both then hold the same instance.
    /// </summary>
    public GameSaveServiceTests()
        : this(new BreakableFolder()) { }

    private GameSaveServiceTests(BreakableFolder folder)
        : base(platform: new Platform { DataFolder = folder })
    {
        this.folder = folder;
        service.OnSaveStateStart += () => events.Add("save");
        service.OnSaveStateComplete += success => events.Add($"saved {success}");
        service.OnRestoreStateStart += () => events.Add("restore");
        service.OnRestoreStateComplete += success => events.Add($"restored {success}");
    }

    [Fact]
    public void An_id_holds_the_entity_registered_last_until_either_is_removed()
    {
        var (first, second) = (new RecordingEntity("door", 1), new RecordingEntity("door", 2));
        service.RegisterStaticEntity(first);
        service.RegisterStaticEntity(second);
        // An id of only white space is not kept, so the blob below holds just one unit.
        service.RegisterStaticEntity(new RecordingEntity(" \t"));

        var blob = service.GetSaveData();
        service.RestoreSaveData(blob);
        Assert.Equal(["door"], Peer.Read(blob).Select(unit => unit.id));
        Assert.Equal((null, "02"), (Hex(first.restored), Hex(second.restored)));

        // The first entity no longer holds the id, yet removing it frees "door" altogether: the
        // second is gone from the blob too.
        service.UnregisterStaticEntity(first);
        Assert.Empty(service.GetSaveData());
    }

    [Fact]
    public void An_entity_that_fails_is_left_out_of_the_blob_and_keeps_what_it_restored_before_failing()
    {
        var broken = new RecordingEntity("broken", 1) { throwsOnSave = true };
        var (a, b) = (new RecordingEntity("a", 4), new RecordingEntity("b", 5));
        foreach (var entity in new[] { a, broken, b })
            service.RegisterStaticEntity(entity);

        var blob = service.GetSaveData();
        Assert.Equal(["a", "b"], Peer.Read(blob).Select(unit => unit.id));

        // The entity a takes in its bytes and then throws. It keeps "04", and b after it is still
        // restored.
        a.throwsOnRestore = true;
        service.RestoreSaveData(blob);
        Assert.Equal(("04", "05"), (Hex(a.restored), Hex(b.restored)));
    }

    [Fact]
    public void A_reset_that_fails_is_logged_and_the_other_entities_and_the_completion_follow()
    {
        var entities = new[]
        {
            new RecordingEntity("a"),
            new RecordingEntity("b") { throwsOnReset = true },
            new RecordingEntity("c"),
        };
        foreach (var entity in entities)
            service.RegisterStaticEntity(entity);

        service.RestoreInitialState();

        // The entity b throws and counts no reset, while c, registered after it, is still reached.
        // The completion reports success all the same.
        Assert.Equal([1, 0, 1], entities.Select(entity => entity.resets));
        Assert.Equal("restore, restored True", string.Join(", ", events));
        Assert.Contains("b cannot reset", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void Without_a_slot_a_stage_saves_nothing_restores_nothing_and_both_report_success()
    {
        var entity = new RecordingEntity("a", 1);
        service.RegisterStaticEntity(entity);

        // StartSaveSystem() is not called, so there is no slot. Both calls complete at once,
        // without any frames in between.
        service.SaveState(2);
        service.RestoreState(2);

        Assert.Equal("save, saved True, restore, restored True", string.Join(", ", events));
        Assert.Null(entity.restored);
    }

    private GameSaveService service => (GameSaveService)Service<IGameSaveService>();

    [Fact]
    public void A_stage_goes_into_the_slot_and_comes_back_and_a_failed_write_is_reported_as_failed()
    {
        var entity = new RecordingEntity("a", 1);
        service.RegisterStaticEntity(entity);
        StartSaveSystem();

        service.SaveState(2);
        Frames(12);
        Assert.Equal(service.GetSaveData(), SaveSystem.Instance.GetStageData(2));
        // The new payload reaches the slot in memory even though its write to disk fails. The save
        // therefore reports False, but the restore that follows gives back "02" and not the "01"
        // written earlier.
        entity.payload = [2];
        folder.breaks = true;
        service.SaveState(2);
        Frames(12);
        service.RestoreState(2);

        Assert.Equal("save, saved True, save, saved False, restore, restored True", string.Join(", ", events));
        Assert.Equal("02", Hex(entity.restored));
    }

    [Fact]
    public void Level_files_are_written_and_read_in_request_order_and_tell_only_who_listened_at_the_request()
    {
        var entity = new RecordingEntity("a", 1);
        service.RegisterStaticEntity(entity);
        var save = Node(new SaveGameState { m_levelName = "Dawn" });
        var restore = Node(new RestoreGameState { m_levelName = "Dawn" });
        var (saveGame, restoreGame) = (Lever(save.m_saveGame), Lever(restore.m_restore));
        Start();
        Files.CreateFolder(SaveUtility.LocalSaveFolder);

        saveGame();
        // Changing the payload between the two requests shows their order: if the first save
        // landed last, or the restore ran before the second, "01" would come back.
        entity.payload = [2];
        saveGame();
        var late = new List<bool>();
        // This listener joins after both saves were requested but before either completes, so it
        // must hear neither.
        service.OnSaveStateComplete += late.Add;
        restoreGame();
        Frames(12);

        Assert.Equal("save, save, restore, saved True, saved True, restored True", string.Join(", ", events));
        Assert.Empty(late);
        Assert.Equal("02", Hex(entity.restored));
        Assert.Equal("EDITOR_DEBUG/Dawn.save", SaveUtility.GetLocalSaveFilePath("Dawn"));
    }

    [Fact]
    public void A_level_file_without_its_folder_or_a_missing_one_fails_and_an_empty_one_succeeds()
    {
        var entity = new RecordingEntity("a", 1);
        service.RegisterStaticEntity(entity);

        // Without the folder the write fails, which leaves no file for the restore to find, so
        // both report False.
        service.SaveState("Dawn");
        service.RestoreState("Dawn");
        Frames(12);
        Assert.False(Files.Exists(SaveUtility.LocalSaveFolder + "/Dawn.save"));

        // With no entity left the blob is empty. An empty file still counts as a good save and a
        // good restore.
        service.UnregisterStaticEntity(entity);
        Files.CreateFolder(SaveUtility.LocalSaveFolder);
        service.SaveState("Empty");
        service.RestoreState("Empty");
        Frames(12);

        Assert.Equal(
            "save, restore, saved False, restored False, save, restore, saved True, restored True",
            string.Join(", ", events)
        );
        Assert.Null(entity.restored);
    }

    [Fact]
    public void A_save_listener_passes_the_events_on_only_while_active()
    {
        var listener = Node(new SaveListener());
        Listen(
            listener.m_onSaveStart,
            listener.m_onSaveComplete,
            listener.m_onRestoreStart,
            listener.m_onRestorComplete
        );
        Start();

        // The stage save has no slot and completes at once, giving the two save events; the first
        // reset gives the two restore events. The second reset comes after the listener is
        // disabled and must add nothing.
        service.SaveState(0);
        service.RestoreInitialState();
        listener.Enabled = false;
        service.RestoreInitialState();

        Assert.Equal("m_onSaveStart m_onSaveComplete m_onRestoreStart m_onRestorComplete", Heard());
    }

    /// <summary>
    /// Brings the save system up so that stage slots exist. The instance is asked for and given
    /// frames before its pipeline starts, and the pipeline reports back through a callback within
    /// the next twelve frames. The final check stops a test from going on without a slot, where
    /// saves would report success and store nothing.
    /// </summary>
    private void StartSaveSystem()
    {
        _ = SaveSystem.Instance;
        Frames();
        var started = false;
        SaveSystem.Instance.StartPipeline_Reception(() => started = true);
        Frames(12);
        Assert.True(started);
    }

    /// <summary>
    /// Null stays null, so an entity that was never restored can be told from one restored with no
    /// bytes.
    /// </summary>
    private static string? Hex(byte[]? bytes) => bytes is null ? null : Convert.ToHexString(bytes);
}

/// <summary>A data folder whose writes can be made to fail, like a full disk.</summary>
internal sealed class BreakableFolder : IDataFolder
{
    private readonly MemoryFolder inner = new();
    /// <summary>
    /// Looked at on each write, so a test can save once successfully and then make later writes
    /// fail. Reads and the other operations are unaffected.
    /// </summary>
    public bool breaks;

    public bool Exists(string path) => inner.Exists(path);

    public byte[] Read(string path) => inner.Read(path);

    public void Write(string path, byte[] data)
    {
        // Thrown before the inner folder is touched, so a failed write leaves the earlier contents
        // in place.
        if (breaks)
            throw new IOException("The disk is full.");
        inner.Write(path, data);
    }

    public void Delete(string path) => inner.Delete(path);

    public void CreateFolder(string path) => inner.CreateFolder(path);
}
