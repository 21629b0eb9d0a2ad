namespace Sorvel.Workbench;

public enum InputDevice
{
    /// <summary>With the mouse.</summary>
    Keyboard,
    Gamepad,
    Touch,
}

/// <summary>
/// Plays as a person does: it may look at anything, but it acts only through the devices. Each step runs the game
/// until that step is over, so a walkthrough reads from top to bottom and waits in frames, never in wall time.
/// </summary>
public sealed partial class Pilot(
    HeadlessGame game,
    InputDevice device = InputDevice.Keyboard,
    WalkthroughMode mode = WalkthroughMode.Normal
)
{
    public event Action<string>? MilestoneReached;

    /// <summary>After every frame that the pilot runs, for whatever watches the game frame by frame.</summary>
    public event Action? FrameEnded;

    public InputDevice Device => device;

    public WalkthroughMode Mode => mode;

    /// <summary>
    /// Whether the game may hold rooms that some other play has already solved, as a save left by random play does. A
    /// walkthrough's own play never does: there every room is met as new, and every wrong try is made.
    /// </summary>
    public bool MayFindSolved { get; set; }

    /// <summary>Frames that the pilot has run the game for, over every sitting.</summary>
    internal long FramesPlayed { get; private set; }

    /// <summary>The handles that the running scene's builder returned.</summary>
    public T Layout<T>() => (T)Scenes.Active.Layout!;

    /// <summary>Marks a moment that is worth a line in the report and a picture.</summary>
    public void Milestone(string name) => MilestoneReached?.Invoke(name);

    /// <summary>
    /// Whether a step finds its work already done, in a game that may hold solved rooms; then the step goes on as a
    /// player would, with what is left to do. Elsewhere never, so that the step plays and checks it all.
    /// </summary>
    public bool FindsDone(bool isDone, string what)
    {
        if (!MayFindSolved || !isDone)
            return false;
        Milestone($"Found done already: {what}");
        return true;
    }

    public void Expect(bool condition, string what)
    {
        if (!condition)
            throw Failure($"expected that {what}");
    }

    /// <param name="within">Seconds after which the pilot gives up.</param>
    public void Until(Func<bool> condition, string what, float within = 10)
    {
        for (var left = FramesIn(within); !condition(); left--)
        {
            if (left == 0)
                throw Failure($"gave up waiting until {what}");
            WaitFrames(1);
        }
    }

    /// <summary>Waits, and fails in any frame in which the condition does not hold.</summary>
    public void ExpectThroughout(float seconds, Func<bool> condition, string what)
    {
        for (var left = FramesIn(seconds); left > 0; left--)
        {
            WaitFrames(1);
            Expect(condition(), what);
        }
    }

    public void Wait(float seconds) => WaitFrames(FramesIn(seconds));

    public void WaitFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            FramesPlayed++;
            FailOnError();
            FrameEnded?.Invoke();
        }
    }

    internal void Start(SceneDefinition scene)
    {
        if (device == InputDevice.Gamepad)
            Input.Send(DeviceEvent.PadConnected(PadId, "The pilot's pad"));
        game.Start(scene);
        FailOnError();
    }

    /// <summary>Quits, as a player closes the window, and starts the scene again on the same data folder.</summary>
    public void Restart(SceneDefinition scene)
    {
        game.Restart();
        FailOnError();
        Start(scene);
    }

    /// <summary>Quits, because an error on the way out counts too.</summary>
    internal void Finish()
    {
        game.Runtime.Dispose();
        FailOnError();
    }

    private static int FramesIn(float seconds) => (int)MathF.Round(seconds / Clock.FrameStep);

    private void FailOnError()
    {
        if (game.Errors.Count > 0)
            throw Failure($"the game logged an error: {game.Errors[0]}");
    }

    private WalkthroughFailure Failure(FormattableString reason) =>
        new(FormattableString.Invariant($"At {game.Played:0.0} s {reason}"));
}
