/*
 * Takes a virtual pad through being plugged in, pulled out and plugged in again while Verir swims
 * in the trial's hall. Pad events go through SDL's queue to the gamepads and on to the input,
 * whereas the keyboard's are sent to the input directly. Each phase sets one device and then
 * measures the sideways speed that it gives him from a standing start.
 */
using SDL;
using Sorvel.Content;
using Sorvel.Desktop;
using static SDL.SDL3;

namespace Sorvel.Tests;

/// <summary>A pad pulled out in the middle of play and plugged in again, told as SDL tells it, with Verir swimming.</summary>
[Collection(SdlTests.Name)]
public sealed unsafe class PadInPlayTests() : GameTest(SorvelGame.Definition)
{
    [Fact]
    public void Play_goes_on_with_the_keyboard_once_the_pad_is_pulled_out_and_with_the_pad_once_it_is_back()
    {
        Scenes.Load(SwimTrial.Definition);
        Frames(2);
        var trial = (SwimTrial)Scenes.Active.Layout!;
        var verir = trial.Verir;
        using var pads = new Gamepads(Input);
        // The pads still attached, for the clean-up at the end to detach whichever step fails.
        var plugged = new List<SDL_JoystickID>();

        void Deliver(float seconds)
        {
            // The queue is emptied before each frame, as a running game would do, and not just
            // once for the whole stretch.
            for (var frame = 0; frame < seconds / Clock.FrameStep; frame++)
            {
                SDL_Event happening;
                while (SDL_PollEvent(&happening))
                    pads.Handle(happening);
                Frames();
            }
        }

        SDL_JoystickID PlugIn()
        {
            var id = DeviceTests.PlugInVirtualPad("Virtual\0"u8);
            plugged.Add(id);
            Deliver(0.1f);
            // On the second call this also shows that the pad pulled out before has not stayed in
            // the list.
            Assert.Single(Input.Pads);
            return id;
        }

        // Swims from low in the hall, where nothing is in his way for a while.
        float SwimsFor(float seconds)
        {
            // Each measurement starts from the same place at rest, so the speed returned comes
            // only from what is held during it; it is negative when he swims left.
            verir.Transform.Position = trial.Rooms.Hall.At(270, 4).WithZ(0);
            verir.Rigidbody.Velocity = Vector2.Zero;
            Deliver(seconds);
            return verir.Rigidbody.Velocity.X;
        }

        try
        {
            var swimming = verir.Steering.m_normalMaxSpeed.value;
            var pad = PlugIn();
            SDL_SetJoystickVirtualAxis(
                SDL_GetJoystickFromID(pad),
                (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX,
                short.MaxValue
            );
            Assert.True(SwimsFor(0.5f) > 0.5f * swimming, "the stick swims him right");

            // The stick is still held as the pad goes.
            SDL_DetachVirtualJoystick(pad);
            // Already detached, so the clean-up must not detach it again.
            plugged.Remove(pad);
            Deliver(0.1f);
            Assert.Empty(Input.Pads);
            // The stick was never brought back to the middle, so he would still be driven right if
            // its last value outlived the pad.
            Assert.True(Math.Abs(SwimsFor(2)) < 0.1f * swimming, "with the pad gone he comes to rest");

            Input.Send(DeviceEvent.Key(Key.A, isDown: true));
            Assert.True(SwimsFor(0.5f) < -0.5f * swimming, "the keyboard swims him left");
            // The key has to be up before the pad comes back, or both would steer him in the last
            // measurement.
            Input.Send(DeviceEvent.Key(Key.A, isDown: false));
            Assert.True(Math.Abs(SwimsFor(2)) < 0.1f * swimming, "and he rests when the key is let go");

            // SDL gives a joystick a new id each time it is connected, so the old one cannot be
            // used here.
            var again = PlugIn();
            SDL_SetJoystickVirtualAxis(
                SDL_GetJoystickFromID(again),
                (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX,
                short.MaxValue
            );
            Assert.True(SwimsFor(0.5f) > 0.5f * swimming, "the pad plugged in again swims him right");
        }
        finally
        {
            // Virtual pads belong to the whole process and would otherwise turn up in later tests
            // that use SDL.
            foreach (var id in plugged)
                SDL_DetachVirtualJoystick(id);
        }
    }
}
