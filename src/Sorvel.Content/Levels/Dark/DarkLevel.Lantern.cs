namespace Sorvel.Content;

/// <summary>
/// Sees: a dark room with a lamp by each of its ways, the way on shut, and a light Rorev waiting in the entrance's
/// lamplight. High in the room, past the Obscure that drifts there, a switch of conservation stands unlit, and a link
/// runs from it down to the shut way. Creation sends the light Rorev on from stop to stop, up to the switch, down to
/// the way on and home along the floor; the Obscure keeps out of its light, so Verir crosses the dark in it.
/// Wrong try: at the switch, creation again, the note that has moved the light so far. The light swims on, the switch
/// sinks back into the dark, deaf, and he is left by it with the Obscure coming; the way stays shut. Harmless: he
/// follows the light, and it comes round again.
/// Insight: the switch hears only while the light waits beside it. So, in order: conservation for the switch while the
/// light is there, which opens the way; only then creation, and down with the light to the way on.
/// </summary>
public sealed partial class DarkLevel
{
    /// <summary>The light Rorev's light: wide enough that the Obscure flees it before it can strike.</summary>
    public const float LanternReach = 4;

    /// <summary>The lamps by the ways: enough to stand in, and to keep the Obscure in the room.</summary>
    public const float LanternLampReach = 3;

    /// <summary>The light Rorev's stops, in the order it swims to them: the entrance, the switch, the way on.</summary>
    public IReadOnlyList<Vector2> LanternStops { get; private set; } = [];

    public LightRorev LanternLight { get; private set; } = null!;

    /// <summary>The switch that opens the way on; it hears only while the light waits at the second stop.</summary>
    public NoteSwitch LanternSwitch { get; private set; } = null!;

    public ObscureHunter LanternObscure { get; private set; } = null!;

    public Lamp LanternEntranceLamp { get; private set; } = null!;
    public Lamp LanternExitLamp { get; private set; } = null!;

    private partial void AddLantern()
    {
        var room = Lantern;
        var way = Undertow.Entrance!;

        // A lamp just inside each way: the Obscure that comes at either one meets the light before the membrane, and is
        // driven back into the room.
        LanternEntranceLamp = scene.AddLamp(
            room.Entrance!.FarSide,
            LanternLampReach,
            LanternLampReach,
            name: "Lantern entrance lamp"
        );
        LanternExitLamp = scene.AddLamp(way.NearSide, LanternLampReach, LanternLampReach, name: "Lantern exit lamp");

        // The switch stands high in the room, out of reach of a note from either lamp; the light waits below and left
        // of it, so that the prop and its icon stand clear in its light.
        LanternSwitch = room.AddNoteSwitch(new Vector2(0.6f, 3.6f), Notes.Conservation, toggle: false, "lantern");
        LanternSwitch.Opens(way);
        LanternStops =
        [
            room.At(new Vector2(-5.4f, -2.3f)),
            room.At(new Vector2(-1.4f, 3f)),
            room.At(new Vector2(5.4f, -2.3f)),
        ];
        LanternLight = scene.AddLightRorev(
            LanternStops,
            room.SaveId("light rorev"),
            reach: LanternReach,
            name: "Lantern light",
            loops: true
        );
        LanternLight.Wakes(LanternSwitch, LanternStops[1]);

        // Its lair lies up on the right, where it has the switch and the middle of the room, and is far enough from the
        // entrance that it lets him be as he comes in.
        LanternObscure = scene.AddObscure(
            Verir,
            room.At(new Vector2(4.2f, 2.6f)),
            room.SaveId("obscure"),
            name: "Lantern obscure"
        );
    }
}
