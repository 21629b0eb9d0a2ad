/*
 * Plays a scene's walkthrough, or the whole story, in a game without a window. Run sets up the
 * platform, the game and the pilot, then attaches what listens to milestones and sizes the screen,
 * and only then starts playing, so that the first milestone is already printed and pictured at the
 * right size. Sound and pictures are optional, and each has an object that is null when not asked
 * for.
 */
using System.CommandLine;
using System.Globalization;

namespace Sorvel.Workbench;

internal sealed class PlayVerb : Verb
{
    private readonly Argument<string> sceneName;
    private readonly Option<InputDevice> device;
    private readonly Option<WalkthroughMode> mode;
    private readonly Option<DirectoryInfo?> shots;
    private readonly Option<FileInfo?> sound;
    private readonly Option<int?> height;
    private readonly Option<string?> aspect;
    private readonly Option<string?> language;

    public PlayVerb()
        : base("play", "Runs a scene's walkthrough with no window, as fast as it can; story plays the whole game.")
    {
        sceneName = AddScene(others: Story.Name);
        device = AddOption<InputDevice>("--device", "What the pilot plays with; the keyboard includes the mouse.");
        mode = AddOption<WalkthroughMode>(
            "--mode",
            "restore quits and restores at every checkpoint; respawn makes Verir respawn in every room. Levels only."
        );
        shots = AddOption<DirectoryInfo?>("--shots", "Saves a picture at each milestone into this folder.");
        sound = AddOption<FileInfo?>("--sound", "Saves the mix as a WAV file.");
        height = AddOption<int?>("--height", "The screen's height in pixels; 720 unless given.");
        aspect = AddOption<string?>(
            "--aspect",
            "The screen's shape as width:height, such as 4:3 or 21:9; 16:9 unless given."
        );
        language = AddOption<string?>(
            "--language",
            "The machine's language, such as de, ar, ja, zh-Hans or zh-Hant, which a first run adopts; en unless given."
        );
    }

    protected override bool Run(ParseResult arguments)
    {
        var name = arguments.GetRequiredValue(sceneName);
        // The story is not in the scene catalogue, so a null scene stands for it from here on.
        var scene = name == Story.Name ? null : SceneCatalog.Named(name);
        var folder = arguments.GetValue(shots);
        // Declared before the game because disposal runs in reverse: the album goes first, then
        // the game, and the recording it plays into is closed last.
        using var recording = arguments.GetValue(sound) is { } file ? new WavFile(file.FullName) : null;
        var hands = arguments.GetValue(device);
        using var game = new HeadlessGame(
            new Platform
            {
                AudioOutput = recording,
                ShowsPictures = folder is not null,
                Device = HeadlessGame.MachineFor(hands) with { Language = arguments.GetValue(language) ?? "en" },
            }
        );
        var playedIn = arguments.GetValue(mode);
        var pilot = new Pilot(game, hands, playedIn);
        // With a recording, each milestone also gets its time in the audio, so that the place can
        // be found in the WAV file.
        pilot.MilestoneReached += name =>
        {
            if (recording is null)
                Print($"{game.Played, 7:0.0} s  {name}");
            else
                Print($"{game.Played, 7:0.0} s  {name}  (at {Audio.Now:0.000} s in the recording)");
        };

        // Read even when only a height was given, as the width is derived from it; a malformed
        // shape throws here, before play begins.
        var (across, down) = Shape(arguments.GetValue(aspect));
        // With neither option, the screen keeps the size it has.
        if (arguments.GetValue(height) is { } pixels || arguments.GetValue(aspect) is not null)
        {
            // Multiplying before dividing keeps the whole-number arithmetic right: 21:9 at 720
            // gives 720 * 21 / 9 = 1680, while 21 / 9 alone would be cut to 2. A remainder is
            // dropped, so 16:9 at 500 gives 888.
            var tall = arguments.GetValue(height) ?? Screen.Height;
            Screen.Resize(tall * across / down, tall);
        }
        // Subscribes to the pilot's milestones as it is constructed, so it must exist before the
        // run even though nothing below uses it.
        using var album = folder is null ? null : new ShotAlbum(folder, name, pilot);

        if (scene is null)
            Story.Run(pilot);
        else
            Walkthrough.Of(scene).Run(pilot);
        // A walkthrough reports failure by throwing WalkthroughFailure, so this line is reached
        // only after a pass, and the result is simply true.
        Print($"{name} passed in {playedIn.ToString().ToLowerInvariant()} mode, in {game.Played:0.0} s of game time.");
        return true;
    }

    /// <summary>
    /// Splits a ratio into two positive whole numbers: "4:3" gives (4, 3), and null gives (16, 9).
    /// "16", "4:3:2", "0:9" and "a:b" all throw, which also keeps a zero out of the division that
    /// follows.
    /// </summary>
    private static (int Across, int Down) Shape(string? ratio)
    {
        if (ratio is null)
            return (16, 9);
        var parts = ratio.Split(':');
        if (
            parts.Length == 2
            && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var across)
            && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var down)
            && across > 0
            && down > 0
        )
            return (across, down);
        throw new ArgumentException($"\"{ratio}\" is not a shape such as 4:3.");
    }
}
