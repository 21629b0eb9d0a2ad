namespace Sorvel.Content;

/// <summary>
/// A ridge of boulders crosses the room below its middle, with a turntable set in it, and under the ridge, out of
/// reach of any wave, stand two switches: creation low on the left and destruction low on the right, each threaded with
/// light to the way on, which opens once both are thrown. The turntable's string runs straight down through the ridge,
/// between the two switches, into a ball of lightning: sung into, the note dies there with a spark. A plate high in the
/// room turns the table an eighth of a turn each time Verir swims onto it, and its needle shows where the string
/// points. One turn swings the string's lower end onto the creation switch; two more, past the ridge, bring its other
/// end down onto the destruction switch. So each switch is given its note in turn.
/// </summary>
public sealed partial class StormLevel
{
    /// <summary>An eighth of a turn, clockwise, at each push of the plate.</summary>
    public const float TurntableStep = 45;

    /// <summary>What the switch on the left asks for, and what the one on the right asks for.</summary>
    public static readonly Note[] TurntableNotes = [Notes.Creation, Notes.Destruction];

    /// <summary>Pushes of the plate from the start after which the string reaches each switch.</summary>
    public static readonly int[] TurntableSteps = [1, 3];

    public Turntable Table { get; private set; } = null!;

    /// <summary>The plate that turns the table.</summary>
    public SceneObject TurnPlate { get; private set; } = null!;

    /// <summary>Under the ridge, on the left and on the right.</summary>
    public NoteSwitch[] Gallery { get; private set; } = [];

    /// <summary>Under the table's string at the start, in the gallery's middle.</summary>
    public ElectroObstacle TableSpark { get; private set; } = null!;

    /// <summary>The whole room at once while Verir is in it, gallery included.</summary>
    public VirtualCamera TurntableShot { get; private set; } = null!;

    /// <summary>Beside the string's upper half whichever way it points, above the table, to sing into it.</summary>
    public Vector2 AboveTheTable => Turntable.At(new Vector2(0, 2.6f));

    private static readonly Vector2 TablePivot = new(0, -0.5f);

    private partial void AddTurntable()
    {
        var room = Turntable;
        scene.AddStringEffects();
        TurntableShot = room.AddAreaCamera(
            "whole",
            room.At(new Vector2(0, 0.2f)),
            size: 19.5f,
            radius: room.Radius - 0.5f,
            // Leaving, the picture eases back to the one that follows Verir rather than jumping to it.
            easesOut: true
        );
        // Overlapping boulders either side of the table, the end ones against the membrane.
        (float X, float Radius)[] ridge =
        [
            (-7.56f, 1),
            (-6.1f, 1.1f),
            (-4.65f, 0.95f),
            (-3.2f, 1.05f),
            (-1.75f, 1),
            (1.75f, 1.05f),
            (3.2f, 0.95f),
            (4.65f, 1.1f),
            (6.1f, 1),
            (7.56f, 1),
        ];
        for (var i = 0; i < ridge.Length; i++)
        {
            var at = new Vector2(ridge[i].X, TablePivot.Y + (i % 2 == 0 ? 0 : 0.12f));
            room.AddRock(at, ridge[i].Radius, seed: 50 + i);
        }

        // Its ends come down just short of the switches, whose ears still lie across them.
        Table = room.AddTurntable(TablePivot, length: 9.2f, heading: 180, TurntableStep, "ridge");
        TurnPlate = room.AddTurnPlate(new Vector2(0, 6.9f), Table, "ridge");
        TableSpark = room.Root.AddElectroObstacle(room.SaveId("spark"), new Vector2(0, -5.4f), radius: 0.85f);

        // Each switch stands where one end of the string comes down after its steps, at the same reach from the pivot.
        var way = Chain.Entrance!;
        var both = room.Root.AddChild("Both switches").Add<MultipleFlagTrigger>();
        InputBool[] flags = [both.m_Flag0, both.m_Flag1];
        foreach (var spare in new[] { both.m_Flag2, both.m_Flag3, both.m_Flag4, both.m_Flag5 })
            spare.Is(true);
        Gallery = new NoteSwitch[TurntableNotes.Length];
        for (var i = 0; i < Gallery.Length; i++)
        {
            var side = i == 0 ? -1 : 1;
            var at = TablePivot + new Vector2(side * 3.96f, -3.96f);
            var name = i == 0 ? "left" : "right";
            var sw = Gallery[i] = room.AddNoteSwitch(at, TurntableNotes[i], toggle: false, name);
            flags[i].Reads(KeptThrown(room, sw, way, name, both.m_ValidationEvent));
        }
        way.KeptOpenBy(both.m_OnTrigger, "gallery");
    }

    /// <summary>
    /// Remembers in the level's save that the switch was thrown, and runs a link of light from it to the way, lit once
    /// it is.
    /// </summary>
    private OutputBool KeptThrown(Room room, NoteSwitch sw, Gap way, string name, InputEvent thrown)
    {
        var marker = sw.Root.AddChild("Thrown");
        marker.Active = false;
        var kept = sw.Root.Add(new ActivateObject { m_id = room.SaveId($"switch {name} thrown") });
        kept.m_target.Is(marker);
        sw.Switch.m_OnTriggered.Fires(kept.m_activate);
        // Raised before the marker's own news goes out, so that the flag is up when it is read.
        var isThrown = marker.Add<OutputBoolOnObjectEnable>().m_OutputBool;
        var shown = marker.Add<EventOnObjectActivation>();
        shown.m_OnObjectEnabled.Fires(thrown);

        var from = sw.Root.Transform.Position.XY + new Vector2(0, 0.3f);
        var link = scene.AddPuzzleLink($"{room.Name} {name} link", from, way.Centre, sw.Switch.m_ParticlesColor);
        shown.m_OnObjectEnabled.Fires(link.m_OnPuzzleSolved);
        return isThrown;
    }
}
