using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Content;

/// <summary>A string that turns about its middle, a step at a time, on a stone disc.</summary>
public sealed class Turntable
{
    internal Turntable(NoteString carrier, RotateObjectOnEvent motor, TurntableGate gate, Vector2 pivot)
    {
        (String, Motor, this.gate, Pivot) = (carrier, motor, gate, pivot);
    }

    private readonly TurntableGate gate;

    public NoteString String { get; }

    /// <summary>Turns the string by one step, unless it is turning already.</summary>
    public InputEvent Turn => gate.m_push;

    public OutputEvent TurnStarts => gate.m_turnStarts;

    /// <summary>The string has come to rest and looked again at what lies across it: it takes notes again.</summary>
    public OutputEvent Settled => gate.m_settled;

    /// <summary>Whose turn is saved with the level.</summary>
    public RotateObjectOnEvent Motor { get; }

    /// <summary>In the world.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Turning, or settling after a turn: a push now does nothing.</summary>
    public bool IsTurning => gate.IsBusy;

    /// <summary>Where the string points now, in degrees clockwise from straight up, from its first end to its second.</summary>
    public float Heading => Maths.Repeat(90 - String.Carrier.Transform.EulerAngles.Z, 360);
}

/// <summary>
/// Turntables: <c>var table = room.AddTurntable(new Vector2(0, -1), length: 12, heading: 180, step: 45, "gallery")</c>
/// sets a string on a disc, pointing from its first end at a heading, and turns it clockwise by the step each time that
/// <see cref="Turntable.Turn"/> fires. <c>room.AddTurnPlate(at, table)</c> puts a plate on the floor that turns it
/// each time Verir swims onto it, with a needle that shows where the string points.
/// </summary>
public static class Turntables
{
    /// <summary>Under the string's middle; it stands as firm as a boulder.</summary>
    public const float DiscRadius = 1.3f;

    /// <summary>Seconds that one step takes.</summary>
    public const float StepSeconds = 1.6f;

    /// <param name="local">From the room's centre: the string's middle, about which it turns.</param>
    /// <param name="heading">Where it points at first, from its first end, in degrees clockwise from straight up.</param>
    /// <param name="step">Degrees clockwise at each turn.</param>
    /// <param name="id">Unique in the room: the turn is saved under the room's id for it.</param>
    public static Turntable AddTurntable(
        this Room room,
        Vector2 local,
        float length,
        float heading,
        float step,
        string id
    )
    {
        var root = room.Root.AddChild($"Turntable {id}", local.WithZ(0));
        var disc = root.AddChild("Disc").On(GameLayers.ObstacleHard);
        disc.Add(new CircleCollider { Radius = DiscRadius });
        disc.Add(new SpriteRenderer { Sprite = TurntableArt.Socket(room.Palette), SortingOrder = Rocks.Order + 1 });

        var half = Rooms.Heading(heading) * (length / 2);
        var carrier = root.AddString(-half, half);
        var rotor = carrier.Carrier.SceneObject.AddChild("Rotor");
        rotor.Add(new SpriteRenderer { Sprite = TurntableArt.Rotor(room.Palette), SortingOrder = Rocks.Order + 2 });

        var (motor, gate) = root.AddTurner(
            carrier.Carrier.SceneObject,
            -step,
            StepSeconds,
            room.SaveId($"turntable {id}")
        );
        return new Turntable(carrier, motor, gate, root.Transform.Position.XY);
    }

    /// <summary>
    /// What turns a carrier by the step, over the seconds, each time that the gate lets a push through, which it does
    /// only while the carrier is at rest; the turn is saved, and a restore sets the carrier where the save had it.
    /// </summary>
    /// <param name="degrees">Counter-clockwise at each push.</param>
    internal static (RotateObjectOnEvent Motor, TurntableGate Gate) AddTurner(
        this SceneObject root,
        SceneObject carrier,
        float degrees,
        float seconds,
        string saveId
    )
    {
        var motor = root.Add(
            new RotateObjectOnEvent
            {
                m_id = saveId,
                objectToRotate = carrier.Transform,
                rotationValue = degrees,
                rotationTime = seconds,
                m_BroadcastMessages = true,
                updateEveryFrame = true,
                Enabled = false,
            }
        );
        var clutch = root.Add(new EnableDisableComponents { m_components = [motor] });
        var gate = root.Add(new TurntableGate { Carrier = carrier });
        gate.m_turnStarts.Fires(clutch.m_enable);
        gate.m_stop.Fires(clutch.m_disable);
        motor.rotationFinished.Fires(clutch.m_disable, gate.m_turned);

        var restores = root.Add(new SaveListener());
        restores.m_onRestoreStart.Fires(gate.m_restoring);
        restores.m_onRestorComplete.Fires(gate.m_restored);

        root.AddSound("Turn sound", TurntableSounds.Grinds, gate.m_turnStarts);
        root.AddSound("Rest sound", TurntableSounds.Rests, motor.rotationFinished);
        return (motor, gate);
    }

    /// <summary>
    /// A plate on the floor that turns the table by a step each time Verir swims onto it. A needle on it copies the
    /// string's turn, so that from the plate the player sees where the string points.
    /// </summary>
    /// <param name="local">From the room's centre.</param>
    public static SceneObject AddTurnPlate(this Room room, Vector2 local, Turntable table, string id)
    {
        var root = room.Root.AddChild($"Turn plate {id}", local.WithZ(0));
        root.AddPushPlate(room.Palette, room.SaveId($"turn plate {id}"), table.Turn);

        // The needle copies the string's angle from the start of each turn until the string has come to rest.
        var needle = root.AddChild("Needle");
        needle.Transform.Rotation = table.String.Carrier.Transform.Rotation;
        needle.Add(new SpriteRenderer { Sprite = TurntableArt.Needle, SortingOrder = Rooms.PlateOrder + 3 });
        var follower = needle.Add(new FollowMasterRotator { m_id = room.SaveId($"turn plate {id} needle") });
        follower.rotationTransform.Is(table.String.Carrier.Transform);
        table.TurnStarts.Fires(follower.startRotation);
        table.Settled.Fires(follower.finishRotation);
        return root;
    }

    /// <summary>
    /// A plate on the floor of the object, lit while Verir is on it, that fires <paramref name="pushes"/> each time
    /// that he swims onto it.
    /// </summary>
    internal static void AddPushPlate(this SceneObject root, Palette palette, string surfaceId, InputEvent pushes)
    {
        root.Add(new CircleSurface { m_radius = Rooms.PlateRadius }).m_surfaceId.value = surfaceId;
        var observer = root.Add(
            new SurfaceObserver { m_trackerTag = [TrackerTag.Verir], m_targetSurfaceId = surfaceId }
        );
        observer.m_onSurfaceEnter.Fires(pushes);

        var light = Rooms.AddPlateLook(root, palette, staysLit: false);
        observer.m_onSurfaceEnter.Fires(light.m_press);
        observer.m_onSurfaceExit.Fires(light.m_release);
    }
}
