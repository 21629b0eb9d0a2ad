namespace Sorvel.Content;

/// <summary>
/// Four spokes of boulders part the room into four bays round a wheel: a ring of boulders with one mouth and a plate at
/// its hub. Verir comes into the left bay, where the ring's mouth faces him. From there he sees the way on, low in the
/// right bay, held shut, and a thread of light running to it from a destruction switch up in the top bay. Each time he
/// swims onto the hub, the wheel turns a quarter, counter-clockwise, and the whole room turns on the screen with it, and
/// his controls with the screen: up on the stick stays up on the screen, wherever the room has turned to. The obvious
/// try: turn the mouth to the way on, two quarters round, and swim out to it; it is shut, and the switch cannot be
/// heard from there, behind its spoke. The insight: the switch comes first. One quarter more faces the mouth to the top
/// bay, where the switch is sung, and then the wheel must go on round, three quarters, to the way on, which now stands
/// open.
/// </summary>
public sealed partial class ClockworkLevel
{
    /// <summary>A quarter, counter-clockwise, at each push of the hub.</summary>
    public const float WheelStep = 90;

    public static readonly Note WheelSwitchNote = Notes.Destruction;

    /// <summary>Of the ring's boulders' middles, from the room's.</summary>
    public const float WheelRing = 5.5f;

    /// <summary>
    /// The middle of each spoke's inner boulder, and its size: its inner edge is just inside the ring's outer one.
    /// </summary>
    private const float SpokeAt = 7.3f,
        SpokeRadius = 1;

    /// <summary>Where the ring's mouth faces at first, in degrees clockwise from up: the entrance's bay.</summary>
    public const float WheelMouthAt = 270;

    public TurningWheel TheWheel { get; private set; } = null!;

    public SceneObject HubPlate { get; private set; } = null!;

    public NoteSwitch WheelSwitch { get; private set; } = null!;

    public VirtualCamera WheelShot { get; private set; } = null!;

    /// <summary>Where the ring's mouth faces now, in degrees clockwise from up.</summary>
    public float WheelMouth => Maths.Repeat(WheelMouthAt - TheWheel.Angle, 360);

    /// <summary>Just outside the ring's mouth, and just inside it, wherever it faces now.</summary>
    public Vector2 OutsideWheelMouth => Wheel.At(WheelMouth, WheelRing + 1.6f);

    public Vector2 InsideWheelMouth => Wheel.At(WheelMouth, WheelRing - 1.8f);

    /// <summary>In the top bay, before the switch.</summary>
    public Vector2 BeforeWheelSwitch => Wheel.At(0, 6.9f);

    private partial void AddWheel()
    {
        var room = Wheel;
        TheWheel = room.AddWheel(WheelStep, "hub");
        var rim = TheWheel.Rim;
        // The ring, of overlapping boulders of brass round a brass rim and its spokes, with a mouth wide enough to swim
        // through.
        rim.AddChild("Tyre")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ClockworkArt.Tyre(
                        WheelRing - 1.1f,
                        0.32f,
                        WheelMouthAt + 16,
                        WheelMouthAt + 344,
                        hub: 1.9f,
                        WheelMouthAt + 90,
                        WheelMouthAt + 180,
                        WheelMouthAt + 270
                    ),
                    SortingOrder = Rocks.Order - 1,
                }
            );
        for (var i = 0; i < 21; i++)
        {
            var at = WheelMouthAt + 22 + 16 * i;
            rim.AddRock(Rooms.Heading(at) * WheelRing, 0.85f, ClockworkArt.Brass, seed: 640 + i);
        }
        rim.AddChild("Hub cog")
            .Add(new SpriteRenderer { Sprite = ClockworkArt.Cog(1.9f, 14), SortingOrder = Rooms.PlateOrder - 1 });
        HubPlate = room.AddHubPlate(TheWheel, "hub");

        // The spokes, which stay, from the ring to the membrane: too close for him to slip between, and for a note to
        // slip between either. The inner boulder grazes the ring as it turns, so that no note sung in one bay creeps
        // along the ring's rim, under the spoke, into the next.
        foreach (var (index, at) in new[] { 45f, 135, 225, 315 }.Index())
        {
            room.Root.AddRock(Rooms.Heading(at) * SpokeAt, SpokeRadius, ClockworkArt.Brass, seed: 670 + 2 * index);
            room.Root.AddRock(Rocks.Seat(room.Radius, at, 0.85f), 0.85f, ClockworkArt.Brass, seed: 671 + 2 * index);
        }

        WheelSwitch = room.AddNoteSwitch(Rooms.Heading(0) * 7.5f, WheelSwitchNote, toggle: false, "top");
        var way = Lungs.Entrance!;
        way.KeptOpenBy(
            WheelSwitch.Switch.m_OnTriggered,
            "switch",
            link: (WheelSwitch.Root.Transform.Position.XY, WheelSwitchNote.mainColor)
        );
        WheelShot = room.AddWheelShot(TheWheel, size: 21, Verir);
    }
}
