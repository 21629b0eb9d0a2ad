using Sorvel.Content;

namespace Sorvel.Desktop;

/// <summary>The game in a window, from start to exit.</summary>
public static class DesktopGame
{
    public const string Title = "Sorvel";

    /// <summary>Logged once, as the first picture reaches the screen: the end of the wait that a launch makes.</summary>
    public const string FirstPictureShown = "The first picture is shown.";

    /// <summary>Plays until the window is closed or the game quits, and returns the process's exit code.</summary>
    /// <param name="dataFolder">Where the saves, the preferences and the log are kept.</param>
    /// <param name="start">Runs in the game before its first frame, to ask for the first scene.</param>
    /// <param name="game">What is played; the game as it ships unless a tool brings more.</param>
    public static int Run(string dataFolder, Action start, GameDefinition? game = null)
    {
        var log = new Logbook();
        using var logFile = new LogFile(log, dataFolder, fallback: Console.Error);
        try
        {
            Play(game ?? SorvelGame.Definition, dataFolder, start, log);
            log.Info("The game has ended.");
            return 0;
        }
        catch (DisplayException refusal)
        {
            log.Error(refusal.Message);
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
        catch (Exception fault)
        {
            log.Exception(fault);
            Console.Error.WriteLine($"{Title} had to stop; {Path.Combine(dataFolder, LogFile.FileName)} says why.");
            return 2;
        }
    }

    private static void Play(GameDefinition game, string dataFolder, Action start, Logbook log)
    {
        using var signals = new QuitSignals();
        using var window = new GameWindow(Title);
        using var sound = SoundCard.Open(log);
        var platform = new Platform
        {
            Seed = Random.Shared.Next(),
            Log = log,
            DataFolder = new DiskFolder(dataFolder),
            WaitsForFiles = false,
            Device = ThisMachine.Describe(window.Gl, log),
            ShowsPictures = true,
            AudioOutput = sound,
            CollectsBetweenScenes = true,
        };

        using var runtime = new Runtime(game, platform);
        using var loop = new GameLoop(runtime, window);
        start();
        loop.Run(until: () => runtime.IsQuitRequested || signals.WasReceived);
    }
}
