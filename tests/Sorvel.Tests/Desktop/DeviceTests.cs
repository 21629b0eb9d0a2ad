/*
 * Feeds hand-made and virtual device events through the desktop layer and checks what the game's
 * input makes of them. Mouse, finger and key events are built as SDL structures and handed
 * straight to their handlers, while the pad is a virtual joystick whose events come through SDL's
 * own queue. Input is read only after a frame has run, since that is when the events handed over
 * take effect. The graphics memory test stands apart and needs neither a device nor a frame.
 */
using SDL;
using Sorvel.Desktop;
using static SDL.SDL3;

namespace Sorvel.Tests;

[Collection(SdlTests.Name)]
public sealed class DeviceTests : GameTest
{
    [Fact]
    public void OnAHiDpiDisplayTheMouseAndFingersArriveInPixelsWithYUp()
    {
        // Two pixels to each window unit, so the mouse at (200, 100) is 400 pixels across and 200
        // down, which is 600 up from the bottom of 800.
        var pointers = new Pointers(Input) { WindowSize = new(800, 400), PixelSize = new(1600, 800) };

        // SDL_Event is a union, so the type set inside the button member is the type of the whole
        // event.
        pointers.Handle(
            new SDL_Event
            {
                button = new()
                {
                    type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN,
                    button = 3,
                    down = true,
                    x = 200,
                    y = 100,
                },
            }
        );
        // SDL gives fingers as fractions of the window, so a quarter of 1600 by 800 lands on the
        // same pixel as the mouse above.
        pointers.Handle(
            new SDL_Event
            {
                tfinger = new()
                {
                    type = SDL_EventType.SDL_EVENT_FINGER_DOWN,
                    x = 0.25f,
                    y = 0.25f,
                },
            }
        );
        Frames();

        Assert.True(Input.WentDown(MouseButton.Right));
        Assert.Equal(new Vector2(400, 600), Input.MousePosition);
        Assert.Equal(new Vector2(400, 600), Assert.Single(Input.Touches).Position);
    }

    /// <summary>
    /// Enter with Alt held toggles full screen and must not reach the game as Enter as well; Alt
    /// alone does neither.
    /// </summary>
    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RETURN, SDL_Keymod.SDL_KMOD_NONE, Key.Enter, false)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RETURN, SDL_Keymod.SDL_KMOD_RALT, null, true)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_LALT, SDL_Keymod.SDL_KMOD_LALT, null, false)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_W, SDL_Keymod.SDL_KMOD_LSHIFT, Key.W, false)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_3, SDL_Keymod.SDL_KMOD_NONE, Key.Digit3, false)]
    public void AKeyGoesToTheGameOrTheWindowButNeverBoth(SDL_Scancode place, SDL_Keymod held, Key? key, bool toggles)
    {
        var stroke = new SDL_KeyboardEvent
        {
            scancode = place,
            mod = held,
            down = true,
        };

        Keyboard.Handle(stroke, Input);
        Frames();

        // The cast to a nullable key makes "no key" come out as null instead of the enum's zero
        // value, and SingleOrDefault throws if one stroke put two keys down.
        Assert.Equal(key, Enum.GetValues<Key>().Where(Input.WentDown).Cast<Key?>().SingleOrDefault());
        Assert.Equal(toggles, Keyboard.TogglesFullScreen(stroke));
    }

    [Fact]
    public unsafe void APadIsPluggedInPlayedAndPulledOut()
    {
        using var pads = new Gamepads(Input);
        // Empties SDL's queue into the pads first and then runs a frame, so that the frame sees
        // everything that has happened so far.
        void Deliver()
        {
            SDL_Event happening;
            while (SDL_PollEvent(&happening))
                pads.Handle(happening);
            Frames();
        }

        var id = PlugInVirtualPad("Virtual\0"u8);
        Deliver();
        // Picked by name, so that a real pad connected to the machine does not upset the count.
        var pad = Assert.Single(Input.Pads, each => each.Name == "Virtual");

        var joystick = SDL_GetJoystickFromID(id);
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, short.MaxValue);
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST, true);
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT, true);
        // The driver may hand the changes over across more than one poll on a busy machine.
        var wentDown = new HashSet<PadButton>();
        // Presses are gathered over the polls because the two buttons may go down in different
        // frames.
        for (var poll = 0; poll < 10 && wentDown.Count < 2; poll++)
        {
            Deliver();
            wentDown.UnionWith(Enum.GetValues<PadButton>().Where(pad.WentDown));
        }
        // SDL's stick axes grow downwards, so the lowest value of the left stick's Y arrives as 1,
        // all the way up.
        Assert.Equal([0, 1, 0, 0, 0, 1], Enum.GetValues<PadAxis>().Select(pad.Axis));
        Assert.Equal([PadButton.West, PadButton.Right], wentDown.Order());

        SDL_DetachVirtualJoystick(id);
        Deliver();
        Assert.DoesNotContain(pad, Input.Pads);
    }

    /// <summary>
    /// Attaches a gamepad that exists only in SDL and returns its id, with which the caller must
    /// detach it. The name has to end in a zero byte, as SDL reads it as a C string.
    /// </summary>
    internal static unsafe SDL_JoystickID PlugInVirtualPad(ReadOnlySpan<byte> name)
    {
        fixed (byte* text = name)
        {
            // SDL tells the layout of this structure by its size, given as the version. The name
            // pointer holds only inside the fixed block, so the pad is attached there too.
            var description = new SDL_VirtualJoystickDesc
            {
                version = (uint)sizeof(SDL_VirtualJoystickDesc),
                type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
                naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
                nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
                name = text,
            };
            return SDL_AttachVirtualJoystick(&description);
        }
    }

    /// <summary>
    /// A software renderer gets 0 even where the driver claims 8192; otherwise the driver's answer
    /// counts, and without one half of the 16000 system megabytes, 8000.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", 8192, 0)]
    [InlineData("Mesa Software Rasterizer", null, 0)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", 12288, 12288)]
    [InlineData("Mesa Intel(R) UHD Graphics 620", null, 8000)]
    public void GraphicsMemoryIsTheDriversAnswerOrHalfTheSystemsAndNoneForASoftwareRasteriser(
        string renderer,
        int? driver,
        int expected
    ) => Assert.Equal(expected, ThisMachine.GraphicsMemory(renderer, driver, systemMegabytes: 16000));
}
