using System.CommandLine;

namespace Sorvel.Workbench;

internal sealed class PlayVerb : Verb
{
    private readonly Argument<string> sceneName;
    private readonly Option<InputDevice> device;
    private readonly Option<DirectoryInfo?> shots;
    private readonly Option<FileInfo?> sound;
    private readonly Option<int?> height;

    public PlayVerb()
        : base("play", "Runs a scene's walkthrough with no window, as fast as it can.")
    {
        sceneName = AddScene();
        device = AddOption<InputDevice>("--device", "What the pilot plays with; the keyboard includes the mouse.");
        shots = AddOption<DirectoryInfo?>("--shots", "Saves a picture at each milestone into this folder.");
        sound = AddOption<FileInfo?>("--sound", "Saves the mix as a WAV file.");
        height = AddOption<int?>("--height", "The screen's height in pixels, at 16:9; 720 unless given.");
    }

    protected override bool Run(ParseResult arguments)
    {
        var scene = SceneCatalog.Named(arguments.GetRequiredValue(sceneName));
        var folder = arguments.GetValue(shots);
        using var recording = arguments.GetValue(sound) is { } file ? new WavFile(file.FullName) : null;
        var hands = arguments.GetValue(device);
        using var game = new HeadlessGame(
            new Platform
            {
                AudioOutput = recording,
                ShowsPictures = folder is not null,
                Device = HeadlessGame.MachineFor(hands),
            }
        );
        var clock = game.Runtime.Time;
        var pilot = new Pilot(game, hands);
        pilot.MilestoneReached += name => Print($"{clock.UnscaledNow, 7:0.0} s  {name}");

        if (arguments.GetValue(height) is { } pixels)
            Screen.Resize(pixels * 16 / 9, pixels);
        using var album = folder is null ? null : new ShotAlbum(folder, scene, pilot);

        Walkthrough.Of(scene).Run(pilot);
        Print($"{scene.Name} passed in {clock.UnscaledNow:0.0} s of game time.");
        return true;
    }
}
