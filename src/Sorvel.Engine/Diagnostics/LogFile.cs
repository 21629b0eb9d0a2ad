/*
 * Writes a logbook's entries to a file as they are raised, each with the time in front. The
 * constructor opens the file and only then subscribes; from there Record, under the lock, decides
 * whether an entry is kept and whether a new file is due, and Write puts it down. While no file is
 * open, lines go to the fallback writer and still count towards the limit, so StartFile tries the
 * folder again once that is passed.
 */
using System.Globalization;
using System.Text;

namespace Sorvel.Engine;

/// <summary>
/// Keeps a log in a folder, beside the one before it. Neither a fault that comes back every frame nor a very long
/// sitting can fill the disk, and a folder that cannot be written sends the entries to the fallback instead.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "Sorvel.log";
    public const string PreviousFileName = "Sorvel.previous.log";

    internal const int MaxRepeats = 5;
    internal const int MaxCharacters = 2_000_000;

    private readonly Logbook log;
    private readonly string folder;
    private readonly TextWriter fallback;
    private readonly Lock gate = new();
    private readonly Dictionary<LogEntry, int> repeats = [];
    private FileStream? file;
    private int characters;

    public LogFile(Logbook log, string folder, TextWriter fallback)
    {
        (this.log, this.folder, this.fallback) = (log, folder, fallback);
        StartFile();
        log.Written += Record;
    }

    public void Dispose()
    {
        log.Written -= Record;
        lock (gate)
            CloseFile();
    }

    private void Record(LogEntry entry)
    {
        lock (gate)
        {
            // An Info entry counts as the first every time, so it is not left out. Others are
            // matched by level and message: the fifth copy is written with a note after it, and
            // later ones are dropped until a new file starts.
            var count = entry.Level == LogLevel.Info ? 1 : repeats.GetValueOrDefault(entry) + 1;
            if (count > MaxRepeats)
                return;
            if (characters > MaxCharacters)
                StartFile();
            // Stored after StartFile, which clears the table, so the entry that brought on a new
            // file keeps its count there.
            if (entry.Level != LogLevel.Info)
                repeats[entry] = count;

            Write(entry);
            if (count == MaxRepeats)
                Write(new LogEntry(LogLevel.Info, "Further repeats of the entry above are left out."));
        }
    }

    private void StartFile()
    {
        CloseFile();
        repeats.Clear();
        characters = 0;
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);

            // Unbuffered: the last lines before a crash are the ones that matter.
            file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FallBack(exception);
        }
    }

    private void Write(LogEntry entry)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{DateTime.Now:HH:mm:ss.fff} {entry}{Environment.NewLine}"
        );
        characters += line.Length;
        try
        {
            file?.Write(Encoding.UTF8.GetBytes(line));
        }
        catch (IOException exception)
        {
            FallBack(exception);
        }

        if (file is null)
            fallback.Write(line);
    }

    private void FallBack(Exception cause)
    {
        // Closing comes first because it sets the file to null: the warning then goes to the
        // fallback and cannot lead back here. When a write failed, its own line follows the
        // warning there.
        CloseFile();
        Write(new LogEntry(LogLevel.Warning, $"The data folder \"{folder}\" cannot be written: {cause.Message}"));
    }

    private void CloseFile()
    {
        file?.Dispose();
        file = null;
    }
}
