using Sorvel.Core.Flow;
using Sorvel.Game;
using Sorvel.Game.UI;
using VUR;

namespace Sorvel.Workbench;

/// <summary>What a run of random play found: the faults, and how it played.</summary>
/// <param name="Fault">The first error that the game logged, or the first transform that went to NaN or infinity.</param>
/// <param name="Hazards">The kinds of danger to Verir that the scene held at some time in the run; none where he cannot die.</param>
public sealed record RandomPlayReport(
    long Frames,
    long FaultFrame,
    string? Fault,
    int NaNs,
    int Deaths,
    int MenuOpenings,
    long MenuFrames,
    IReadOnlyList<string> Hazards
);

/// <summary>
/// Plays a scene with input alone from a seeded random source, weighted to play as a restless player does: swimming
/// in held directions for a while, notes, sprints, clicks and presses, the level's menu opened and closed now and
/// then, long drifts in one way, and now and then a venture at what may kill Verir: out into space, or at a predator
/// or a black hole in sight. Every few frames it checks every transform for NaN or infinity. The same seed plays the
/// same game.
/// </summary>
public sealed partial class RandomPlay(HeadlessGame game, Pilot pilot, int seed)
{
    /// <summary>Frames between two looks at every transform.</summary>
    public const int CheckEvery = 30;

    private static readonly Key[] StrayKeys =
    [
        Key.Space,
        Key.Enter,
        Key.Up,
        Key.Down,
        Key.Left,
        Key.Right,
        Key.Q,
        Key.E,
    ];

    private readonly Random random = new(seed);
    private long start;
    private long end;
    private int nans;
    private int deaths;
    private int openings;
    private string? fault;
    private long faultFrame = -1;
    private VerirDeath? watchedDeath;
    private bool wasMenuOpen;
    private long menuFrames;

    private long Frame => pilot.FramesPlayed - start;

    /// <summary>Plays for the frames, and stops early at the first fault.</summary>
    public RandomPlayReport Play(long frames)
    {
        start = pilot.FramesPlayed;
        end = start + frames;
        // A pad on the desk beside the keyboard; on a touch screen, any other device would hide the on-screen controls.
        if (pilot.Device == InputDevice.Keyboard)
            Input.Send(DeviceEvent.PadConnected(2, "A pad on the desk"));
        pilot.FrameEnded += Watch;
        Survey();
        try
        {
            while (pilot.FramesPlayed < end && fault is null)
            {
                try
                {
                    Act();
                }
                catch (WalkthroughFailure failure) when (game.Errors.Count == 0 && fault is null)
                {
                    // The pilot's hands refused, say for a pointer off the screen: a player would just go on.
                    _ = failure;
                    pilot.WaitFrames(1);
                }
            }
        }
        catch (WalkthroughFailure) when (game.Errors.Count > 0 || fault is not null)
        {
            fault ??= $"the game logged an error: {game.Errors[0]}";
            faultFrame = faultFrame < 0 ? Frame : faultFrame;
        }
        finally
        {
            pilot.FrameEnded -= Watch;
            watchedDeath?.m_onDeath.Unsubscribe(Died);
            watchedDeath = null;
        }
        return new RandomPlayReport(
            Math.Min(Frame, frames),
            faultFrame,
            fault,
            nans,
            deaths,
            openings,
            menuFrames,
            hazards
        );
    }

    /// <summary>Closes the level's menu if it is open, and lets go of everything the random hands may hold.</summary>
    public void LetGo()
    {
        if (IsMenuOpen)
        {
            GoBack();
            pilot.Wait(1);
        }
        pilot.Steer(Vector2.Zero);
        // On a touch screen the sprint is a toggle kept by the game, which the quit that follows forgets; its button
        // may be hidden now, by a cutscene or a death.
        if (pilot.Device != InputDevice.Touch)
            pilot.Sprint(false);
    }

    private static bool IsMenuOpen => Scenes.Find<LevelMenuButton>(includeInactive: true) is { IsMenuVisible: true };

    private void Act()
    {
        if (IsMenuOpen)
        {
            InMenu();
            return;
        }
        var roll = random.NextDouble();
        if (roll < 0.40)
            Swim(seconds: 0.3f + 2.5f * random.NextSingle());
        else if (roll < 0.62)
            Notes();
        else if (roll < 0.70)
            SprintAWhile();
        else if (roll < 0.80)
            ClickSomewhere();
        else if (roll < 0.86)
            Stray();
        else if (roll < 0.91)
            pilot.Wait(random.NextSingle() * 2);
        else if (roll < 0.95)
            OpenMenu();
        else if (roll < 0.97)
            Drift();
        else if (roll < 0.985)
            Venture();
        else
            Seek();
    }

    private Vector2 AnyWay()
    {
        var angle = random.NextSingle() * MathF.Tau;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private void Swim(float seconds)
    {
        pilot.Steer(AnyWay());
        WaitOrStop(seconds);
        if (random.NextDouble() < 0.5)
            pilot.Steer(Vector2.Zero);
    }

    private void Notes()
    {
        for (var count = 1 + random.Next(4); count > 0; count--)
        {
            pilot.Play(random.Next(3));
            pilot.WaitFrames(random.Next(2, 30));
        }
    }

    private void SprintAWhile()
    {
        pilot.Steer(AnyWay());
        pilot.Sprint(true);
        WaitOrStop(0.3f + 1.5f * random.NextSingle());
        pilot.Sprint(false);
    }

    private void ClickSomewhere()
    {
        var pixel = AnyPixel();
        if (random.NextDouble() < 0.8)
            pilot.Click(pixel);
        else
            pilot.Drag(pixel, AnyPixel(), seconds: 0.2f + random.NextSingle());
    }

    private Vector2 AnyPixel() =>
        new(random.NextSingle() * (Screen.Width - 1), random.NextSingle() * (Screen.Height - 1));

    /// <summary>
    /// A key or a button that plays nothing in particular, or a stick pushed somewhere; on a touch screen, a finger drawn
    /// across it.
    /// </summary>
    private void Stray()
    {
        if (pilot.Device == InputDevice.Touch)
            pilot.Drag(AnyPixel(), AnyPixel(), seconds: 0.1f + 0.5f * random.NextSingle());
        else if (random.NextDouble() < 0.5)
            pilot.Tap(StrayKeys[random.Next(StrayKeys.Length)]);
        else if (pilot.Device == InputDevice.Gamepad)
            pilot.Tap(Pilot.StrayButtons[random.Next(Pilot.StrayButtons.Length)]);
        else
        {
            var way = AnyWay();
            Input.Send(DeviceEvent.PadAxis(2, PadAxis.LeftX, way.X));
            Input.Send(DeviceEvent.PadAxis(2, PadAxis.LeftY, way.Y));
            pilot.WaitFrames(random.Next(5, 40));
            Input.Send(DeviceEvent.PadAxis(2, PadAxis.LeftX, 0));
            Input.Send(DeviceEvent.PadAxis(2, PadAxis.LeftY, 0));
            pilot.WaitFrames(1);
        }
    }

    private void OpenMenu()
    {
        if (pilot.Device == InputDevice.Gamepad)
            pilot.Tap(PadButton.Start);
        else if (pilot.Device == InputDevice.Touch)
            pilot.OpenOverlay();
        else
            pilot.Tap(Key.Escape);
        pilot.WaitFrames(random.Next(5, 60));
    }

    /// <summary>
    /// Looks around the menu, now and then asks to quit and thinks better of it, and closes the menu with the back
    /// action. Nothing is confirmed in it, so that the run stays in the scene it began in.
    /// </summary>
    private void InMenu()
    {
        var roll = random.NextDouble();
        if (pilot.Device == InputDevice.Touch)
        {
            // A finger has nothing else to do in the menu that keeps the run in its scene.
            pilot.WaitFrames(random.Next(10, 60));
            GoBack();
        }
        else if (roll < 0.5)
            pilot.Tap(random.NextDouble() < 0.5 ? Key.Up : Key.Down);
        else if (roll < 0.6)
        {
            // On the main screen, the escape action asks whether to quit the game, and again it takes the question away.
            pilot.Tap(Key.Escape);
            pilot.WaitFrames(random.Next(10, 60));
            pilot.Tap(Key.Escape);
        }
        else
            GoBack();
        pilot.WaitFrames(random.Next(5, 40));
    }

    /// <summary>
    /// The menu's back action, which on its main screen over a level closes it; a touch screen's main screen has no
    /// back button, and there its continue closes the menu.
    /// </summary>
    private void GoBack()
    {
        if (pilot.Device == InputDevice.Gamepad)
            pilot.Tap(PadButton.East);
        else if (pilot.Device == InputDevice.Touch && pilot.IsOnScreen(eMenuState.Main))
            pilot.Press(bubble => bubble.m_IR_Continue, "continue");
        else if (pilot.Device == InputDevice.Touch)
            pilot.Back();
        else
            pilot.Tap(Key.L);
    }

    /// <summary>One way held for long, which out of an opening is out into space, where health drains.</summary>
    private void Drift()
    {
        pilot.Steer(AnyWay());
        WaitOrStop(8 + 20 * random.NextSingle());
        pilot.Steer(Vector2.Zero);
    }

    /// <summary>
    /// To an open way out of the room that he is in, the way out into space where there is one, and on out of it in a
    /// straight line for longer than health lasts out there: a player who wonders what lies beyond the rooms.
    /// </summary>
    private void Venture()
    {
        var bubbles = Scenes.FindAll<Bubble>().ToList();
        var room = RoomAround(pilot.WhereVerirIs, bubbles);
        var ways = room is null ? [] : WaysOut(room, bubbles).ToList();
        // Out in space already, sheltered in a mini bubble as he drifts, he goes looking for what hunts out there.
        if (room is null && SeekAnywhere())
            return;
        if (room is null || ways.Count == 0)
        {
            Drift();
            return;
        }
        var intoSpace = ways.Where(way => way.IntoSpace).ToList();
        var (outwardOf, beyond, _) =
            intoSpace.Count > 0 ? intoSpace[random.Next(intoSpace.Count)] : ways[random.Next(ways.Count)];
        var frames = (int)(12 / Clock.FrameStep);
        for (var i = 0; i < frames && pilot.FramesPlayed < end && fault is null; i++)
        {
            var here = pilot.WhereVerirIs;
            // Toward the way out while he is in the room, and straight on once he is through it.
            pilot.Steer(Holds(room, here, 0) ? beyond - here : outwardOf);
            pilot.WaitFrames(1);
        }
        pilot.Steer(Vector2.Zero);
    }

    private static Vector2 Centre(Bubble bubble) => (bubble.Transform.Position + bubble.offset).XY;

    /// <summary>The way of a heading in whole degrees clockwise from straight up, as a membrane's arcs are measured.</summary>
    private static Vector2 Heading(float degrees)
    {
        var radians = float.DegreesToRadians(degrees);
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }

    private void WaitOrStop(float seconds)
    {
        var frames = (int)(seconds / Clock.FrameStep);
        for (var i = 0; i < frames && pilot.FramesPlayed < end && fault is null; i++)
            pilot.WaitFrames(1);
    }

    private void Watch()
    {
        // Counted as Verir dies, in a scene with a level's states or without.
        var death = Scenes.Find<VerirDeath>();
        if (death != watchedDeath)
        {
            watchedDeath?.m_onDeath.Unsubscribe(Died);
            death?.m_onDeath.Subscribe(Died);
            watchedDeath = death;
        }
        var isMenuOpen = IsMenuOpen;
        if (isMenuOpen && !wasMenuOpen)
            openings++;
        wasMenuOpen = isMenuOpen;
        if (isMenuOpen)
            menuFrames++;
        if (Frame % CheckEvery != 0 || fault is not null)
            return;
        foreach (var thing in Scenes.AllObjects())
        {
            var transform = thing.Transform;
            if (IsFinite(transform.Position) && IsFinite(transform.Rotation) && IsFinite(transform.LocalScale))
                continue;
            nans++;
            if (fault is null)
            {
                fault = FormattableString.Invariant(
                    $"{thing.Path} is at {transform.Position}, turned {transform.Rotation}, scaled {transform.LocalScale}"
                );
                faultFrame = Frame;
            }
        }
        if (fault is not null)
            throw new WalkthroughFailure(fault);
    }

    private void Died(OutputEventEventArgs _) => deaths++;

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
