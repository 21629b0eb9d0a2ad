namespace Sorvel.DevTools;

/// <summary>
/// Tries the cloud record of a save by hand: counts the attempts and keeps the last answer of each kind for the
/// inspector. A failed fetch writes a local record in the temporary cache folder instead.
/// </summary>
public sealed class DebugICloudValues : Component
{
    public const string TestRecordFile = "level0.save";

    public int fetchAttempts;
    public int saveAttempts;
    public string failedSaveString = "";
    public string failedFetchString = "";
    public string succeedSaveString = "";
    public string succeedFetchString = "";
    public string fileCreatedString = "";

    /// <summary>The application's temporary cache folder.</summary>
    public string cacheFolder = Path.Combine(Path.GetTempPath(), "Sorvel");

    public string TestRecordPath => Path.Combine(cacheFolder, TestRecordFile);

    public void SaveTestRecord()
    {
        saveAttempts++;
        try
        {
            Directory.CreateDirectory(cacheFolder);
            using var file = new FileStream(TestRecordPath, FileMode.OpenOrCreate, FileAccess.Write);
            using var writer = new BinaryWriter(file);
            writer.Write(2048);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The test goes on without its record; the line below tells.
        }
        fileCreatedString = File.Exists(TestRecordPath) ? "True" : "False";
    }

    public void FetchTestRecord() => fetchAttempts++;

    public void OnFetchRecordFailedEvent(string value)
    {
        failedFetchString = "Fetch record Failed: " + value;
        SaveTestRecord();
    }

    public void OnFetchRecordSuccessEvent(IReadOnlyDictionary<string, string> values) =>
        succeedFetchString =
            "Fetch success : " + values.GetValueOrDefault("fileUrl") + " " + values.GetValueOrDefault("recordId");

    public void OnSaveRecordFailedEvent(string value) => failedSaveString = "Save record Failed: " + value;

    public void OnSaveRecordSuccessEvent()
    {
        succeedSaveString = "Save success";
        fetchAttempts++;
    }
}
