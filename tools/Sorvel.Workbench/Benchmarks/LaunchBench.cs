using System.Diagnostics;
using Sorvel.Desktop;

namespace Sorvel.Workbench;

/// <summary>
/// Launches the published game on a virtual display, as a player's launcher does, and times each launch from the
/// start of the process to the game's word that its first picture is on the screen.
/// </summary>
internal static class LaunchBench
{
    private const int Launches = 3;
    private const int Display = 77;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <param name="game">The published game's executable.</param>
    public static IReadOnlyList<Figure> Measure(string game)
    {
        if (!File.Exists(game))
            throw new WalkthroughFailure($"there is no published game at {game}: run tools/publish linux-x64 first");

        using var screen = StartDisplay();
        // The first launch also reads the game from disk; a player who launches it twice does not wait for that twice.
        var times = Enumerable.Range(0, Launches).Select(_ => Launch(game)).ToList();
        return
        [
            new("First picture after launch, first launch", times[0], "ms", 2000),
            new("First picture after launch, slowest after", times.Skip(1).Max(), "ms", 2000),
        ];
    }

    private static double Launch(string game)
    {
        using var data = new TemporaryFolder();
        var log = Path.Combine(data.Path, DesktopGame.Title, LogFile.FileName);
        var start = new ProcessStartInfo(game) { RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = $":{Display}";
        start.Environment["XDG_DATA_HOME"] = data.Path;
        start.Environment.Remove("WAYLAND_DISPLAY");

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            while (!HasShown(log))
            {
                if (process.HasExited || clock.Elapsed > Patience)
                    throw new WalkthroughFailure($"the game showed no picture; its log:\n{Read(log)}");
                Thread.Sleep(2);
            }
            return clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }

    private static bool HasShown(string log) =>
        Read(log).Contains(DesktopGame.FirstPictureShown, StringComparison.Ordinal);

    private static string Read(string log)
    {
        try
        {
            using var file = new FileStream(
                log,
                FileMode.Open,
                FileAccess.Read,
                FileShare.ReadWrite | FileShare.Delete
            );
            return new StreamReader(file).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>An X server with no screen, of the size that the budget is set for.</summary>
    private static VirtualDisplay StartDisplay()
    {
        var server = Process.Start(
            new ProcessStartInfo("Xvfb", [$":{Display}", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
            }
        )!;
        server.BeginErrorReadLine();
        var socket = $"/tmp/.X11-unix/X{Display}";
        for (var waited = 0; !File.Exists(socket); waited += 10)
        {
            if (server.HasExited || waited > 10_000)
                throw new WalkthroughFailure("the virtual display did not start");
            Thread.Sleep(10);
        }
        return new VirtualDisplay(server);
    }

    private sealed class VirtualDisplay(Process server) : IDisposable
    {
        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
