using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Two rooms west of the main one. In the hall a melody switch opens the way on into the den and a conservation switch
/// turns a surface of light on and off; in the den a destruction switch opens a window onto space and a melody switch
/// turns a second surface on and off at each playing. Links of light run from the once switches to the ways they open.
/// </summary>
public sealed partial class LocksTrial
{
    public static readonly Note[] GateTune = [Notes.Conservation, Notes.Creation, Notes.Destruction];
    public static readonly Note[] ChimeTune = [Notes.Creation, Notes.Destruction];

    public Room SwitchHall { get; private set; } = null!;
    public Room SwitchDen { get; private set; } = null!;

    /// <summary>The way from the hall into the den, which the gate switch opens.</summary>
    public Gap DenWay { get; private set; } = null!;

    /// <summary>The den's window onto space, which the window switch opens.</summary>
    public Gap DenWindow { get; private set; } = null!;

    public MelodySwitch GateSwitch { get; private set; } = null!;
    public NoteSwitch LampSwitch { get; private set; } = null!;
    public NoteSwitch WindowSwitch { get; private set; } = null!;
    public MelodySwitch ChimeSwitch { get; private set; } = null!;
    public TriggerSurface HallSurface { get; private set; } = null!;
    public TriggerSurface DenSurface { get; private set; } = null!;
    public MoveObjectThroughPath GateLink { get; private set; } = null!;
    public MoveObjectThroughPath WindowLink { get; private set; } = null!;

    private partial void AddSwitches()
    {
        SwitchHall = scene.AddRoom("Switch hall", BubbleId.Bubble_5, Palette.Levels[1], 8, beside: Room, at: 270);
        SwitchHall.AddScenery(Grove.Levels[1], seed: 11);
        SwitchDen = scene.AddRoom(
            "Switch den",
            BubbleId.Bubble_6,
            Palette.Levels[1],
            8,
            beside: SwitchHall,
            at: 270,
            open: false
        );
        SwitchDen.AddScenery(Grove.Levels[1], seed: 12);
        DenWay = SwitchDen.Entrance!;
        DenWindow = SwitchDen.AddOpening(270, open: false);

        // The switches stand far enough apart, in a room and across the wall, that what is played at one does not
        // reach another.
        GateSwitch = SwitchHall.AddMelodySwitch(new Vector2(-2.5f, 3.5f), GateTune, once: true, "gate");
        GateLink = GateSwitch.Opens(DenWay);
        LampSwitch = SwitchHall.AddNoteSwitch(new Vector2(3.5f, -3), Notes.Conservation, toggle: true, "lamp");
        HallSurface = SwitchHall.AddTriggerSurface(new Vector2(3.8f, 1.8f), 1.4f, "lamp", Hues.Conservation);
        LampSwitch.Flips(HallSurface);

        WindowSwitch = SwitchDen.AddNoteSwitch(new Vector2(-4, -2.5f), Notes.Destruction, toggle: false, "window");
        WindowLink = WindowSwitch.Opens(DenWindow);
        ChimeSwitch = SwitchDen.AddMelodySwitch(new Vector2(3.5f, -3.5f), ChimeTune, once: false, "chime");
        DenSurface = SwitchDen.AddTriggerSurface(new Vector2(2.5f, 2.5f), 1.4f, "chime", Hues.Creation);
        ChimeSwitch.Flips(DenSurface);
    }
}
