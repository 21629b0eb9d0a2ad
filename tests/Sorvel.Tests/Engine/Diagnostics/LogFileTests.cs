/*
 * Runs a Logbook into a LogFile in a temporary folder and reads back what was kept. The LogFile is
 * disposed before the files are read, and the fallback writer shows what happened when the folder
 * could not be used.
 */
namespace Sorvel.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly TemporaryFolder temporary = new();
    private readonly Logbook log = new();
    private readonly StringWriter fallback = new();

    public void Dispose() => temporary.Dispose();

    [Fact]
    public void FaultsThatComeBackEveryFrameAreWrittenOnlyAFewTimes()
    {
        using (new LogFile(log, temporary.Root, fallback))
        {
            for (var frame = 0; frame < 100; frame++)
            {
                // The two faults alternate, so comparing an entry with just the one before it
                // would not find the repeats.
                log.Error("One fault");
                log.Error("Another fault");
            }

            log.Error("Something new");
        }

        var lines = File.ReadAllLines(temporary[LogFile.FileName]);
        Assert.Equal(2 * LogFile.MaxRepeats, lines.Count(line => line.EndsWith(" fault")));
        Assert.EndsWith("[Error] Something new", lines[^1]);
        Assert.Empty(fallback.ToString());
    }

    [Fact]
    public void AnEndlessLogKeepsItsNewestEntriesWithinBounds()
    {
        var padding = new string('x', LogFile.MaxCharacters / 10);
        using (new LogFile(log, temporary.Root, fallback))
        {
            // Fifty entries of a tenth of the limit make five times the limit, of which at most
            // 2.5 may stay, counted over all files in the folder.
            for (var frame = 1; frame <= 50; frame++)
                log.Error($"{padding} {frame}");
        }

        var bytes = Directory.GetFiles(temporary.Root).Sum(path => new FileInfo(path).Length);
        Assert.InRange(bytes, LogFile.MaxCharacters, 2.5 * LogFile.MaxCharacters);
        Assert.EndsWith(" 50", File.ReadLines(temporary[LogFile.FileName]).Last());
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsReportedAndTheLogGoesOn()
    {
        // A file in the folder's place keeps the log from being created there.
        File.WriteAllText(temporary["in the way"], "");
        using (new LogFile(log, temporary["in the way"], fallback))
            log.Info("Still here");

        Assert.Contains("cannot be written", fallback.ToString());
        Assert.Contains("Still here", fallback.ToString());
    }
}
