/*
 * Tests the player's movement input with its device adapters: keys, stick, pointer, axes and
 * cinematics. Device events or stick pushes go in, the adapters turn them into a direction, and
 * the mover's velocity comes out in the body. Most tests hold an input long enough to reach a
 * steady speed before checking it. Held keys and pushes last until changed, so later steps of a
 * test build on earlier ones.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using static Sorvel.Game.VerirLockMessage;

namespace Sorvel.Tests;

public sealed class PlayerMovementTests : SteeredPlayerTest
{
    [Fact]
    public void KeysSwimAndSprintAndASteadySwimAllocatesNothing()
    {
        Start();
        Hold(Key.D);
        Seconds(1);
        Near.Equal(new(8, 0), Body.Velocity);
        // The highest possible speed counts the sprint even while he only swims.
        Assert.Equal(12, Player.m_maximumPossibleSpeed.value);
        // Measured after a second of steady swimming, so work done once at the start is not
        // counted.
        Assert.Equal(0, AllocatedBy(() => Mover.DoMovement(Clock.PhysicsStep)));

        Hold(Key.LeftShift);
        Seconds(1);
        Assert.Equal((12, true), (Speed, Player.m_isSprinting.value));

        Hold(Key.LeftShift, false);
        Frames(2);
        // Two frames are about 0.07 seconds. Coasting down at 16 a second would take 0.25, so
        // leaving a sprint must cut the speed faster than coasting.
        Assert.Equal(8, Speed);

        Player.m_ForcedSprint.Is(true);
        Seconds(1);
        Assert.Equal(12, Speed);

        Hold(Key.D, false);
        Seconds(1);
        Assert.Equal(0, Speed);
    }

    /// <summary>
    /// The frame is turned by 90 degrees, and a relative stick adds its own 30.
    /// </summary>
    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 120)]
    public void AStickIsReadInTheTurnedFrameAndItsLeanSetsTheSpeed(bool relative, float heading)
    {
        TurnFrame(90);
        Stick.m_relativeInput = relative;
        Stick.Transform.Rotation = Quaternion.AboutZ(30);
        Start();
        Push(new(0.5f, 0));
        Seconds(1);
        // A lean of one half gives half of the top speed of 8, and the raw input keeps that length
        // of one half.
        Near.Equal(Vectors.Direction(heading) * 4, Body.Velocity);
        Near.Equal(Vectors.Direction(heading) / 2, Player.m_rawInputValues.value);
    }

    [Fact]
    public void APointerDrawsVerirUpToItUnturnedUnlessTheStickIsPushed()
    {
        TurnFrame(90);
        var camera = Node(new Camera { IsMain = true });
        camera.Transform.Position = new(0, 0, -30);
        Start();
        Seconds(1);
        Input.Send(DeviceEvent.MouseMove(camera.WorldToScreen(new(12, 0, 0)).XY));
        Input.Send(DeviceEvent.MouseButton(MouseButton.Left, true));
        Seconds(0.5f);
        Near.Equal(new(8, 0), Body.Velocity);
        Seconds(6);
        // He stops 3 units short of the pointer at 12.
        Near.Equal(new(9, 0), Position, within: 0.05f);

        Push(Vector2.UnitX);
        Seconds(1);
        // The mouse button is still down, so the stick must win over it. Its push to the right
        // becomes up because the stick, unlike the pointer, is read in the turned frame.
        Near.Equal(new(0, 8), Body.Velocity);
    }

    [Fact]
    public void UnpluggedVerirCoastsToAStopUntilItIsWokenAgain()
    {
        Start();
        Push(Vector2.UnitX);
        Seconds(1);
        Globals.unplugMovement.value = true;
        Push(Vector2.UnitY);
        Seconds(0.2f);
        // The new push must not steer him: he keeps his old line and loses 16 a second, which
        // leaves 4.8 after 0.2 seconds.
        Near.Equal(new(8 - 16 * 0.2f, 0), Body.Velocity);
        Assert.Equal((false, Vector2.Zero), (Player.m_hasInput.value, Player.m_rawInputValues.value));

        Player.Enabled = false;
        // Enabling the input again is what wakes him; the test does not clear the unplug flag
        // itself. The push upward is still held, so he follows it without a new one.
        Player.Enabled = true;
        Seconds(1);
        Near.Equal(new(0, 8), Body.Velocity);
    }

    [Theory]
    [InlineData(Direction.Right, 90)]
    [InlineData(Direction.Down, 180)]
    [InlineData(Direction.Left, 270)]
    [InlineData(Direction.Up, 0)]
    public void ALockBlocksEightyDegreesToEitherSideUntilItIsLifted(Direction side, float clockDegrees)
    {
        Start();
        Lock(side);
        // The offsets lie one degree inside and outside the limit of 80 on both sides. A second
        // between pushes is enough to brake from 8 to rest before a blocked one is checked.
        foreach (var offset in new[] { -81, -79, 0, 79, 81 })
        {
            Push(MathDegree.GetVectorRotated(clockDegrees + offset));
            Seconds(1);
            Assert.Equal(Math.Abs(offset) > 80 ? 8 : 0, Speed, 0.01f);
        }

        Lock(Direction.None);
        Push(MathDegree.GetVectorRotated(clockDegrees));
        Seconds(1);
        Assert.Equal(8, Speed, 0.01f);

        static void Lock(Direction side) =>
            Service<IGlobalDataService>().BroadcastMessage(new VerirLockMessage(null, default, side));
    }

    /// <summary>
    /// Each profile's sprint speed is its normal speed plus 10, so one number identifies both. The
    /// script comes last, after the UI, and must still read 4 and 14.
    /// </summary>
    [Fact]
    public void EachDeviceHasItsOwnProfilesAndAScriptKeepsTheLast()
    {
        var profiles = Node(new PlayerMovementSettings());
        (profiles.m_keyboardNormal.maxSpeed, profiles.m_keyboardSprint.maxSpeed) = (1, 11);
        (profiles.m_pointerNormal.maxSpeed, profiles.m_pointerSprint.maxSpeed) = (2, 12);
        (profiles.m_gamepadNormal.maxSpeed, profiles.m_gamepadSprint.maxSpeed) = (3, 13);
        (profiles.m_uiNormal.maxSpeed, profiles.m_uiSprint.maxSpeed) = (4, 14);
        Player.m_normal.Reads(profiles.m_normal);
        Player.m_sprint.Reads(profiles.m_sprint);
        Start();

        (InputSource, float)[] uses =
        [
            (InputSource.Keyboard, 1),
            (InputSource.Pointer, 2),
            (InputSource.Gamepad, 3),
            (InputSource.UI, 4),
            (InputSource.Script, 4),
        ];
        foreach (var (source, speed) in uses)
        {
            Push(Vector2.UnitX, source);
            Seconds(0.5f);
            Assert.Equal((speed, speed + 10), (Speed, Player.m_sprintMaxSpeed.value));
        }
    }

    [Fact]
    public void TheAxisAdapterReadsTheKeysPastADisabledService()
    {
        var axes = Adapter(new AxisInputAdapter());
        Start();
        // The service is switched off before the keys go down, so the movement can only come from
        // the axis adapter.
        InputService.Disable();
        Hold(Key.A);
        Hold(Key.W);
        Hold(Key.LeftShift);
        Seconds(1);
        // Left and up together give 135 degrees at the plain sprint speed of 12; the diagonal is
        // no faster.
        Near.Equal(Vectors.Direction(135) * 12, Body.Velocity);

        axes.Enabled = false;
        Seconds(1);
        Assert.Equal(0, Speed);
    }

    [Fact]
    public void TheCinematicsAdapterWaitsForADestinationAndLetsGoShortOfIt()
    {
        var cinematic = Adapter(new CinematicsInputAdapter());
        cinematic.m_playerTransform.Is(Body.Transform);
        Start();
        Seconds(0.5f);
        Assert.Equal(Vector2.Zero, Position);

        var destination = Marker(new(0, 15));
        cinematic.SetNextPosition(destination);
        Seconds(6);
        // He lets go 3 units short of the destination at 15.
        Near.Equal(new(0, 12), Position, within: 0.1f);

        // Moving the marker after arrival must not set him off again; only another call to
        // SetNextPosition does.
        destination.Position = new(0, 90, 0);
        Seconds(0.5f);
        Assert.Equal(0, Speed);

        cinematic.SetNextPosition(destination);
        Seconds(1);
        Assert.Equal(8, Speed);
        // Losing the destination on the way counts as letting go, so he coasts to a stop.
        destination.SceneObject.Destroy();
        Seconds(1);
        Assert.Equal(0, Speed);
    }

    private void TurnFrame(float degrees)
    {
        var frame = Marker(Vector2.Zero);
        frame.Rotation = Quaternion.AboutZ(degrees);
        Player._gTransform.Is(frame);
    }
}
