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
        Vector2[] low =
        [
            new(-6.6f, 2.5f),
            new(-5.4f, 2.2f),
            new(-4.2f, 2.05f),
            new(-3f, 2f),
            new(-1.8f, 2.05f),
            new(-0.6f, 2.15f),
            new(0.6f, 2.3f),
            new(1.8f, 2.5f),
            new(2.9f, 2.8f),
            new(3.6f, 3.6f),
            new(4f, 4.6f),
            new(4.3f, 5.6f),
        ];
        for (var i = 0; i < low.Length; i++)
            room.AddRock(low[i], radius: i % 3 == 1 ? 0.85f : 0.75f, seed: 301 + i);
        room.AddRock(at: 282, radius: 1, seed: 313);
        room.AddRock(at: 36, radius: 1, seed: 314);
    }
}
