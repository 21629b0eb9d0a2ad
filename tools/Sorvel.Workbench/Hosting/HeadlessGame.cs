using Sorvel.Content;

namespace Sorvel.Workbench;

/// <summary>
/// The real game with no window, in a fresh data folder, stepped as fast as it goes. The Workbench and the tests share
/// it, so what passes in one passes in the other.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<string> errors = [];
    private readonly Platform platform;
    private double earlierSittings;

    public HeadlessGame(Platform? platform = null)
    {
        this.platform = platform = (platform ?? new Platform()) with { DataFolder = new DiskFolder(folder.Path) };
        platform.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry.Message);
        };
        Runtime = new Runtime(Trials.Game, platform);
    }

    public event Action? FrameStarting;

    /// <summary>The machine that a person plays on with a device: touch is played on a phone or a tablet.</summary>
    public static DeviceInfo MachineFor(InputDevice device) => new() { IsMobile = device == InputDevice.Touch };

    public event Action? FrameEnded;

    public Runtime Runtime { get; private set; }

    /// <summary>Seconds of game time over every sitting since the game was made.</summary>
    public double Played => earlierSittings + Runtime.Time.UnscaledNow;
    public IReadOnlyList<string> Errors => errors;

    /// <summary>
    /// Loads a scene by itself and runs its first frame. A scene other than the boot scene gets what the boot scene and
    /// the menu would have readied first, such as a loaded slot.
    /// </summary>
    public void Start(SceneDefinition scene)
    {
        // Far more than the slot files and the scene's building take.
        const int Patience = 600;

        var first = scene == BootScene.Definition ? scene : StandAlone.Before(scene);
        var load = Scenes.Load(first);
        for (var frame = 0; !load.IsDone || Scenes.Active.Path != scene.Path; frame++)
        {
            if (frame == Patience)
                throw new InvalidOperationException($"{scene.Name} did not start: {string.Join('\n', errors)}");
            Step();
        }
    }

    /// <summary>Quits as a player does, and starts the game again on the same data folder, in a window of the same size.</summary>
    public void Restart()
    {
        earlierSittings += Runtime.Time.UnscaledNow;
        var (width, height) = (Screen.Width, Screen.Height);
        Runtime.Dispose();
        Runtime = new Runtime(Trials.Game, platform);
        Screen.Resize(width, height);
    }

    public void Step()
    {
        FrameStarting?.Invoke();
        Runtime.Frame();

        // Nothing is drawn unless a picture is taken, which then reads the targets back for real.
        Graphics.DrawList.AnswerReadBacksUndrawn();
        FrameEnded?.Invoke();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        folder.Dispose();
    }
}
