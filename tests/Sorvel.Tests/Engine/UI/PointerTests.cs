/*
 * Drives the pointer system from raw device events to the messages that handlers receive. A test
 * places targets on a canvas, sends mouse, touch, pad or focus events through Input, then runs
 * frames so that they are dealt with. Listeners write to one shared list, so the order of messages
 * across objects is tested too. Heard runs the frames, returns the list as text and empties it, so
 * an expected string covers only what came since the previous call. The camera test asks Pointers
 * directly instead.
 */
namespace Sorvel.Tests;

public sealed class PointerTests : DrawingTest
{
    /// <summary>
    /// Left and Right lie 200 pixels either side of Middle, so targets of size 100 placed there do
    /// not overlap and Middle itself stays empty.
    /// </summary>
    private static readonly Vector2 Left = new(440, 360);
    private static readonly Vector2 Middle = new(640, 360);
    private static readonly Vector2 Right = new(840, 360);

    private readonly SceneObject screen;
    private readonly List<string> heard = [];

    public PointerTests() => screen = At().AsScreenCanvas();

    /// <summary>
    /// A mouse still rests on the target after its click, while a lifted finger is gone, so only
    /// the touch case ends with an exit.
    /// </summary>
    [Theory]
    [InlineData(false, "a enter, a down, a up, a click")]
    [InlineData(true, "a enter, a down, a up, a click, a exit")]
    public void ATapWithinOneFrameOfAPausedGameIsAClick(bool byTouch, string expected)
    {
        // Press and release are both sent before a frame runs, so neither may swallow the other,
        // and a time scale of 0 must not hold them back.
        Target("a", Left);
        Time.Scale = 0;

        Down(Left, byTouch);
        Up(Left, byTouch);

        Assert.Equal(expected, Heard(frames: 3));
    }

    [Fact]
    public void APressStaysWithItsObjectAndIsNoClickElsewhere()
    {
        Target("a", Left);
        Target("b", Right);
        Down(Left);
        Assert.Equal("a enter, a down", Heard(frames: 3));

        Input.Send(DeviceEvent.MouseMove(Right));
        // Hover follows the pointer to b, but the drag goes to a, which took the press. Three
        // frames give a single drag, because a pointer at rest sends no more.
        Assert.Equal("a exit, b enter, a drag", Heard(frames: 3));

        Up(Right);
        // The release also belongs to a. It is no click because the pointer is over b by then, and
        // b hears nothing of it.
        Assert.Equal("a up", Heard());
    }

    [Fact]
    public void FingersWorkSideBySideButNotOnOneObject()
    {
        Target("a", Left);
        Target("b", Right);
        Down(Left, byTouch: true, finger: 1);
        Down(Right, byTouch: true, finger: 2);
        // Finger 1 already holds a, so finger 3 adds neither an enter nor a down there, and its
        // release below brings no up or click.
        Down(Left, byTouch: true, finger: 3);
        Assert.Equal("a enter, b enter, a down, b down", Heard());

        Input.Send(DeviceEvent.Touch(1, Middle, TouchPhase.Moved));
        Up(Right, byTouch: true, finger: 2);
        Up(Left, byTouch: true, finger: 3);
        // Only one frame runs here, and no exit is heard within it, neither for b, whose finger
        // lifted, nor for a.
        Assert.Equal("a drag, b up, b click", Heard());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LosingFocusEndsAPressWithoutAClick(bool byTouch)
    {
        Target("a", Left);
        Down(Left, byTouch);
        // Takes the enter and the down out of the list, so that the last assertion sees only what
        // the loss of focus causes.
        Heard();

        Input.Send(DeviceEvent.FocusLost);

        Assert.Equal("a up", Heard());
    }

    [Fact]
    public void AHandlerMayThrowOrSwitchThingsOffAndStillHearsTheEnd()
    {
        var target = Target("a", Left);
        // The handler turns off the canvas that holds its own target and then throws, in the
        // middle of the down message. The exit and the up must still be delivered to the object
        // that is now inactive.
        target.OnDown = () =>
        {
            screen.Active = false;
            throw new InvalidOperationException("Broken");
        };

        Down(Left);

        Assert.Equal("a enter, a down, a exit, a up", Heard(frames: 2));
        // The exception ends up as one logged error. Taking it is necessary, since Dispose fails a
        // test that leaves errors behind.
        Assert.Contains("Broken", Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// Both targets lie at the same spot with front on top. Blocking decides whether front stops
    /// the pointer, and being interactable decides whether it then answers, so a group that blocks
    /// without being interactable leaves both silent. The alpha of 0 plays no part.
    /// </summary>
    [Theory]
    [InlineData(true, true, "front enter, front down")]
    [InlineData(false, true, "")]
    [InlineData(true, false, "back enter, back down")]
    public void AnInvisibleGroupAnswersBlocksOrLetsThrough(bool isInteractable, bool blocks, string expected)
    {
        Target("back", Left);
        Target("front", Left)
            .SceneObject.Add(
                new CanvasGroup
                {
                    Alpha = 0,
                    IsInteractable = isInteractable,
                    BlocksPointers = blocks,
                }
            );

        Down(Left);

        Assert.Equal(expected, Heard());
    }

    [Fact]
    public void WhatIsDrawnLastIsMetThroughWhicheverCameraShowsIt()
    {
        var (near, far) = (At(z: -1).AsWorldCanvas(), At(z: 3).AsWorldCanvas());
        Target("near", Middle, near);
        var blade = Target("far", Middle, far).SceneObject;
        // The target becomes 8 units long and 1 wide, turned by 45 degrees. Its z scale of 0
        // leaves a matrix with no inverse, which the hit test has to cope with.
        blade.Transform.LocalScale = new Vector3(8, 1, 0);
        blade.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        Assert.Equal("near", Pointers.TargetAt(Middle)?.Name);
        // Along the diagonal (2.7, 2.7) is about 3.82 from the centre, inside the half length of
        // 4, and (2.9, 2.9) is about 4.10, just outside. (2, -2) lies across the blade, far beyond
        // its half width of 0.5.
        Assert.True(Pointers.IsOverUi(Camera.WorldToScreen(new Vector3(2.7f, 2.7f, 3)).XY));
        Assert.False(Pointers.IsOverUi(Camera.WorldToScreen(new Vector3(2.9f, 2.9f, 3)).XY));
        Assert.False(Pointers.IsOverUi(Camera.WorldToScreen(new Vector3(2, -2, 3)).XY));

        // Sorting order outranks depth, so the canvas farther away is now met first.
        far.Require<Canvas>().SortingOrder = 1;
        Assert.Equal("far", Pointers.TargetAt(Middle)?.Name);

        Camera.Enabled = false;
        Assert.Null(Pointers.TargetAt(Middle));

        // The new camera shows layer 5 alone, so far drops out in spite of its higher sorting
        // order.
        near.Layer = 5;
        At(z: -10).Add(new Camera { CullingMask = 1 << 5 });
        Assert.Equal("near", Pointers.TargetAt(Middle)?.Name);

        // Without a canvas argument the target goes on the screen canvas, which is met before the
        // world canvases.
        Target("overlay", Middle);
        Assert.Equal("overlay", Pointers.TargetAt(Middle)?.Name);
    }

    [Fact]
    public void AMouseThatWasLeftForAPadDoesNotEnterWhatAppearsUnderIt()
    {
        Input.Send(DeviceEvent.MouseMove(Left));
        Input.Send(DeviceEvent.PadConnected(1, "Pad"));
        Input.Send(DeviceEvent.PadButton(1, PadButton.South, isDown: true));
        Frames();
        Target("popup", Left);
        Assert.Equal("", Heard());

        // One pixel of real movement is enough to bring the mouse back into play.
        Input.Send(DeviceEvent.MouseMove(Left + Vector2.One));
        Assert.Equal("popup enter", Heard());
    }

    [Fact]
    public void AWindowThatOpensUnderARestingMouseLightsNothingTillItMoves()
    {
        Target("settings", Left);
        // The first position reported only tells where the mouse is. It counts neither as a
        // movement nor as use of the mouse.
        Input.Send(DeviceEvent.MouseMove(Left));
        Assert.Equal("", Heard(frames: 3));
        Assert.NotEqual(ControllerType.Mouse, Input.LastController);

        Input.Send(DeviceEvent.MouseMove(Left + Vector2.One));
        Assert.Equal("settings enter", Heard());
        Assert.Equal(ControllerType.Mouse, Input.LastController);
    }

    [Theory]
    [InlineData("object")]
    [InlineData("canvas")]
    [InlineData("group")]
    public void AMouseThatWasLeftForAPadDoesNotEnterAMenuThatOpensAgain(string switchedBy)
    {
        var group = screen.Add<CanvasGroup>();
        Target("quit", Left);
        // This first report merely sets the position. The later move to Left is then a real
        // movement and can enter the button.
        Input.Send(DeviceEvent.MouseMove(Right));
        Frames();
        Input.Send(DeviceEvent.MouseMove(Left));
        Assert.Equal("quit enter", Heard());
        Input.Send(DeviceEvent.PadConnected(1, "Pad"));
        Input.Send(DeviceEvent.PadButton(1, PadButton.South, isDown: true));
        Assert.Equal("", Heard());

        Switch(false);
        // Closing still sends the exit that is owed for the earlier enter, though the pad is in
        // use. Opening again sends no new enter.
        Assert.Equal("quit exit", Heard());
        Switch(true);
        Assert.Equal("", Heard());

        void Switch(bool isOpen)
        {
            // Only the part named by switchedBy goes off. With "canvas", Switch(false) leaves the
            // object active and the group interactable.
            screen.Active = isOpen || switchedBy != "object";
            screen.Require<Canvas>().Enabled = isOpen || switchedBy != "canvas";
            group.IsInteractable = isOpen || switchedBy != "group";
        }
    }

    [Fact]
    public void ACopiedButtonCallsItsOwnCopyAndGreysOutInRealTime()
    {
        var template = new SceneObject("Widget");
        template.Add<AnchoredRect>();
        var face = template.AddRect("Face", new(100)).Add<Image>();
        // The click action is bound to the template's own face, so the copy works only if copying
        // points the action at the copied face.
        face.AsButton(face.Destroy).IsInteractable = false;
        var button = template.Instantiate(screen.Transform).GetInChildren<Button>()!;
        var copiedFace = button.SceneObject.Require<Image>();
        // With game time stopped, the tint can change only if its fade runs on real time.
        Time.Scale = 0;

        Down(Middle);
        Up(Middle);
        Frames(3);
        Assert.True(copiedFace.Exists());
        Assert.Equal(button.Tints.Disabled, copiedFace.Tint);

        button.IsInteractable = true;
        Frames(2);
        // Two frames in, the alpha must have left the disabled value by at least 0.1 and not be
        // past 0.9, which shows a fade under way and not a jump.
        Assert.InRange(copiedFace.Tint.A, button.Tints.Disabled.A + 0.1f, 0.9f);

        Down(Middle);
        Up(Middle);
        Frames(2);
        Assert.False(copiedFace.Exists());
        Assert.True(face.Exists());
    }

    private static void Down(Vector2 pixel, bool byTouch = false, int finger = 1) =>
        Send(pixel, byTouch, finger, isDown: true);

    private static void Up(Vector2 pixel, bool byTouch = false, int finger = 1) =>
        Send(pixel, byTouch, finger, isDown: false);

    private static void Send(Vector2 pixel, bool byTouch, int finger, bool isDown)
    {
        if (byTouch)
        {
            Input.Send(DeviceEvent.Touch(finger, pixel, isDown ? TouchPhase.Began : TouchPhase.Ended));
            return;
        }
        // The button event carries no position, so the move has to come first. The finger number
        // matters only for touch.
        Input.Send(DeviceEvent.MouseMove(pixel));
        Input.Send(DeviceEvent.MouseButton(MouseButton.Left, isDown));
    }

    /// <summary>The graphic is a child, so every message has to climb to the listener.</summary>
    private Listener Target(string name, Vector2 pixel, SceneObject? canvas = null)
    {
        // Positions count from the canvas centre, so Left becomes (-200, 0). The graphic shares
        // the widget's name, so a test by name reads the same for either object.
        var widget = (canvas ?? screen).AddRect(name, at: pixel - Middle);
        widget.AddRect(name, new(100)).Add(new Image { IsPointerTarget = true });
        return widget.Add(new Listener { Heard = heard });
    }

    private string Heard(int frames = 1)
    {
        Frames(frames);
        var all = string.Join(", ", heard);
        heard.Clear();
        return all;
    }

    private sealed class Listener : Component, IHoverHandler, IPressHandler
    {
        public List<string> Heard = [];
        public Action? OnDown;

        public void OnPointerEnter(PointerEvent pointer) => Note("enter");

        public void OnPointerExit(PointerEvent pointer) => Note("exit");

        public void OnPointerDown(PointerEvent pointer)
        {
            // Noted before the callback runs, so that the down is on record even when OnDown
            // throws.
            Note("down");
            OnDown?.Invoke();
        }

        public void OnDrag(PointerEvent pointer) => Note("drag");

        public void OnPointerUp(PointerEvent pointer) => Note("up");

        public void OnClick(PointerEvent pointer) => Note("click");

        private void Note(string what) => Heard.Add($"{SceneObject.Name} {what}");
    }
}
