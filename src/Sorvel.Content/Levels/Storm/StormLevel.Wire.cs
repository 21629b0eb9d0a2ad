namespace Sorvel.Content;

/// <summary>
/// Verir wakes in the storm before a wall of boulders that closes off the top of the room. Behind it, out of reach, a
/// switch of creation stands with a link of light running from it to the shut way on; a string runs from the switch
/// along the inside of the wall and out through its far corner, where its end hangs in the open beside the way on.
/// Sung from below the switch, where it seems nearest, creation breaks on the wall, whose shadow falls over the switch
/// and over the string behind it, and nothing answers. Sung beside the string's end, the note runs along the string
/// through the wall and throws the switch, which opens the way.
/// </summary>
public sealed partial class StormLevel
{
    /// <summary>Behind the wall, high on the left.</summary>
    public NoteSwitch WireSwitch { get; private set; } = null!;

    /// <summary>From the switch's ear, behind the wall, to its end in the open by the way on.</summary>
    public NoteString WireString { get; private set; } = null!;

    /// <summary>Right below the switch, where it seems nearest and the wall shades it.</summary>
    public Vector2 BelowTheWire => Wire.At(new Vector2(-3.2f, 0.6f));

    /// <summary>Beside the string's end, where a wave meets the string and nothing else.</summary>
    public Vector2 AtTheWireEnd => Wire.At(new Vector2(4.4f, 1.8f));

    private static readonly Vector2 WireSwitchFoot = new(-3.4f, 3.9f);
    private static readonly (Vector2 From, Vector2 To) WireCord = (new(-2.6f, 4.1f), new(5.6f, 3.1f));

    private partial void AddWire()
    {
        var room = Wire;
        scene.AddStringEffects();
        WireSwitch = room.AddNoteSwitch(WireSwitchFoot, Notes.Creation, toggle: false, "wire");
        WireSwitch.Opens(ThirdNote.Entrance!);
        WireString = room.Root.AddString(WireCord.From, WireCord.To);

        // The wall: a low run of boulders from the left of the membrane to the right of the switch, then a rise up to
        // the membrane that the string crosses. They overlap, so that neither a note nor Verir slips between them.
        (float X, float Y, float Radius)[] wall =
        [
            (-6.6f, 2.45f, 0.95f),
            (-5.4f, 2.3f, 0.7f),
            (-4.3f, 2f, 0.85f),
            (-3.1f, 2.1f, 0.75f),
            (-1.9f, 1.95f, 0.9f),
            (-0.7f, 2.2f, 0.65f),
            (0.4f, 2.2f, 0.85f),
            (1.6f, 2.5f, 0.75f),
            (2.8f, 2.75f, 0.9f),
            (3.6f, 3.65f, 0.75f),
            (4f, 4.6f, 0.7f),
            (4.35f, 5.5f, 0.6f),
        ];
        room.AddRockWall(wall, seed: 301);
        room.AddRock(at: 282, radius: 1, seed: 313);
        room.AddRock(at: 37, radius: 0.75f, seed: 314);
    }
}
