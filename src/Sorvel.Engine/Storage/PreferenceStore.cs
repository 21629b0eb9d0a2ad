/*
 * Holds each setting as text in memory, read once from a JSON file at construction and written
 * back whole. Setters only mark a change; SaveChanges or Close then hands the file to the queue
 * behind Files, and the operation kept from the last save decides whether another may start.
 */
using System.Globalization;
using System.Text.Json;

namespace Sorvel.Engine;

/// <summary>Small settings that outlast the game. A change is saved at the end of its frame without being asked.</summary>
public sealed class PreferenceStore
{
    internal const string FileName = "preferences.json";

    private readonly Dictionary<string, string> values = [];
    private bool hasChanged;
    private FileOperation? saving;

    internal PreferenceStore(IDataFolder folder, Logbook log)
    {
        try
        {
            if (folder.Exists(FileName))
                values = Parse(folder.Read(FileName));
        }
        catch (Exception exception)
        {
            log.Warning($"The preferences could not be read, so the defaults apply: {exception.Message}");
        }
    }

    public int GetInt(string key, int fallback = 0) => GetNumber(key, fallback);

    public float GetFloat(string key, float fallback = 0) => GetNumber(key, fallback);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public bool Has(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetString(string key, string value)
    {
        // A missing key reads as null, so a first value counts as a change, while setting the same
        // value again causes no write.
        hasChanged |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void DeleteAll()
    {
        hasChanged |= values.Count > 0;
        values.Clear();
    }

    /// <summary>One write at a time: a dragged slider must not bury the saved games in a queue on a slow disk.</summary>
    internal void SaveChanges()
    {
        if (hasChanged && saving is not { IsDone: false })
            Save();
    }

    internal void Close()
    {
        // A failed save has already cleared the mark, and SaveChanges does not retry it without a
        // new change, so it gets another try here.
        if (hasChanged || saving is { Failure: not null })
            Save();
    }

    private void Save()
    {
        // Cleared before the write ends, so that a change made meanwhile is marked anew and saved
        // next.
        hasChanged = false;

        using var buffer = new MemoryStream();
        // Disposing the writer flushes it, which has to happen before the buffer is read below.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
                json.WriteString(key, value);
            json.WriteEndObject();
        }

        saving = Files.Write(FileName, buffer.ToArray());
    }

    private static Dictionary<string, string> Parse(byte[] file)
    {
        using var json = JsonDocument.Parse(file);
        // A repeated name throws here, and the constructor then starts with no settings at all.
        return json.RootElement.EnumerateObject().ToDictionary(entry => entry.Name, entry => entry.Value.ToString());
    }

    /// <summary>
    /// Missing, unparsable and non-finite values give the fallback: GetInt reads "1e3" as 1000, but
    /// "2.5" does not fit an int.
    /// </summary>
    private T GetNumber<T>(string key, T fallback)
        where T : struct, INumber<T> =>
        T.TryParse(values.GetValueOrDefault(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && T.IsFinite(number)
            ? number
            : fallback;
}
