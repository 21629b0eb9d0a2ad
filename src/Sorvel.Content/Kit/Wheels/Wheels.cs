using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A room that turns, and the controls with it: <c>var wheel = room.AddWheel(step: 90, "hub")</c> sets a wheel at the
/// room's middle whose rim carries whatever is built on <see cref="TurningWheel.Rim"/>, turned by the step each time
/// that <see cref="TurningWheel.Turn"/> fires, and saved with the level. <c>room.AddWheelShot(wheel, size)</c> holds
/// the whole room in a shot that turns with the wheel while Verir is in the room, and turns his controls and his
/// figure with it, so that up on the stick is always up on the screen.
/// </summary>
public static class Wheels
{
    /// <summary>Seconds that one step takes: slow enough to be watched, and to feel the room go round.</summary>
    public const float StepSeconds = 2;

    /// <param name="step">Degrees counter-clockwise at each turn.</param>
    /// <param name="id">Unique in the room: the turn is saved under the room's id for it.</param>
    public static TurningWheel AddWheel(this Room room, float step, string id)
    {
        var root = room.Root.AddChild($"Wheel {id}");
        var rim = root.AddChild("Rim");
        var (motor, gate) = root.AddTurner(rim, step, StepSeconds, room.SaveId($"wheel {id}"));
        return new TurningWheel(rim, motor, gate);
    }

    /// <summary>
    /// A plate at the wheel's hub that turns it a step each time Verir swims onto it; it turns with the rim, and its
    /// needle points the way the rim's first spoke does.
    /// </summary>
    public static SceneObject AddHubPlate(this Room room, TurningWheel wheel, string id)
    {
        var root = wheel.Rim.AddChild($"Hub plate {id}");
        root.AddPushPlate(room.Palette, room.SaveId($"hub plate {id}"), wheel.Turn);
        root.AddChild("Needle")
            .Add(new SpriteRenderer { Sprite = TurntableArt.Needle, SortingOrder = Rooms.PlateOrder + 3 });
        return root;
    }

    /// <summary>
    /// The whole room in one shot that turns with the wheel, and while Verir is in the room his controls and his figure
    /// turn with the shot.
    /// </summary>
    public static VirtualCamera AddWheelShot(this Room room, TurningWheel wheel, float size, Verir verir)
    {
        var shot = room.AddAreaCamera("wheel", room.Centre, size, radius: room.Radius - 0.5f, easesOut: true);
        var follower = shot.SceneObject.Add(new FollowMasterRotator { m_id = room.SaveId("wheel shot") });
        follower.rotationTransform.Is(wheel.Rim.Transform);
        wheel.TurnStarts.Fires(follower.startRotation);

        var frame = room
            .Root.AddChild("Controls turn")
            .Add(
                new ControlFrame
                {
                    Frame = shot.Transform,
                    Steering = verir.Steering,
                    Figure = verir.Transform.SceneObject.GetInChildren<VerirRotate>(includeInactive: true),
                }
            );
        var surfaceId = room.SaveId("controls turn");
        frame.SceneObject.Add(new CircleSurface { m_radius = room.Radius - 0.5f }).m_surfaceId.value = surfaceId;
        var observer = frame.SceneObject.Add(
            new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = surfaceId }
        );
        observer.m_onSurfaceEnter.Fires(frame.m_turn);
        observer.m_onSurfaceExit.Fires(frame.m_straighten);
        return shot;
    }
}

/// <summary>A wheel's turning rim, what turns it and what lets one turn through at a time.</summary>
public sealed class TurningWheel
{
    internal TurningWheel(SceneObject rim, RotateObjectOnEvent motor, TurntableGate gate)
    {
        (Rim, Motor, this.gate) = (rim, motor, gate);
    }

    private readonly TurntableGate gate;

    /// <summary>What turns; build on it what turns with the room.</summary>
    public SceneObject Rim { get; }

    /// <summary>Whose turn is saved with the level.</summary>
    public RotateObjectOnEvent Motor { get; }

    /// <summary>Turns the rim by one step, unless it is turning already.</summary>
    public InputEvent Turn => gate.m_push;

    public OutputEvent TurnStarts => gate.m_turnStarts;

    public OutputEvent Settled => gate.m_settled;

    /// <summary>Turning, or settling after a turn: a push now does nothing.</summary>
    public bool IsTurning => gate.IsBusy;

    /// <summary>Degrees counter-clockwise that the rim has turned from where it was built.</summary>
    public float Angle => Maths.Repeat(Rim.Transform.EulerAngles.Z, 360);
}
