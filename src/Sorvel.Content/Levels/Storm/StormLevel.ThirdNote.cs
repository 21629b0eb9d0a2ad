namespace Sorvel.Content;

/// <summary>
/// From the way in Verir sees the way on, high across the room, plugged by a stone that shows destruction's glyph, and
/// the link of light that runs to it from a switch of creation walled into the floor below him. A string runs from
/// the switch out through the wall, and its end is sealed in a second stone of destruction on the wall's shoulder,
/// right by the way in. Sung at that stone, creation and conservation only make it shrug: it knocks, its glyph shakes,
/// and it stands. In the middle of the room a spark of the storm comes down and gives Verir destruction, which breaks
/// either stone. The stone on the wall bares the string's end, and creation sung into it runs along the string through
/// the wall and throws the switch, which opens the membrane of the way on; the stone in the way bars it until it too is
/// broken.
/// </summary>
public sealed partial class StormLevel
{
    private const float GiftSeconds = 6;

    /// <summary>Swimming into the middle of the room, Verir is given destruction by a spark that strikes down to him.</summary>
    public Cutscene Gift { get; private set; } = null!;

    /// <summary>Fires once he has destruction, and the player has him back.</summary>
    public OutputEvent DestructionGiven => Gift.Ended;

    /// <summary>In the way on, between the two membranes.</summary>
    public BreakableParts WayStone { get; private set; } = null!;

    /// <summary>On the shoulder of the wall, with the string's end sealed in it.</summary>
    public BreakableParts SealStone { get; private set; } = null!;

    /// <summary>Walled into the floor near the way in; thrown, it opens the membrane of the way on.</summary>
    public NoteSwitch SealedSwitch { get; private set; } = null!;

    /// <summary>From the switch, through the wall, to its end in the seal stone.</summary>
    public NoteString SealedString { get; private set; } = null!;

    /// <summary>Before the seal stone, a little way in from the way in, where nothing else hears a note.</summary>
    public Vector2 BeforeTheSeal => ThirdNote.At(new Vector2(-4.9f, 0.4f));

    /// <summary>Before the stone in the way on, out of the seal stone's hearing.</summary>
    public Vector2 BeforeTheWayStone => ThirdNote.At(60, 6.4f);

    private static readonly Vector2 SealedSwitchFoot = new(-2.8f, -6f);
    private static readonly (Vector2 From, Vector2 To) SealedCord = (new(-3.3f, -5.5f), new(-5.4f, -1.7f));

    private partial void AddThirdNote()
    {
        var room = ThirdNote;
        Gift = room.AddNoteGift(
            scene,
            new NoteGift(
                "Third note",
                Stage: 3,
                Hues.Destruction.WithAlpha(0.32f),
                Height: 0.55f,
                ThirdNoteLight.Swell,
                ThirdNoteLight.Strike,
                ThirdNoteSounds.Gathers,
                ThirdNoteSounds.Given,
                DescendsAt: 2.2f,
                GivenAt: 3.2f,
                GiftSeconds
            ),
            Verir,
            Stage
        );

        var way = Crossing.Entrance!;
        // Each stone's live wire is tied into the membrane beside it, so that both read as held there, and charged.
        WayStone = room.AddBreakableRock(way.Centre - room.Centre, Rooms.Heading(40) * 8.4f, room.SaveId("way stone"))
            .ShrugsOffOtherNotes();
        SealStone = room.AddBreakableRock(SealedCord.To, Rooms.Heading(252) * 8.5f, room.SaveId("seal stone"))
            .ShrugsOffOtherNotes();
        SealedSwitch = room.AddNoteSwitch(SealedSwitchFoot, Notes.Creation, toggle: false, "sealed");
        SealedSwitch.Opens(way);
        scene.AddStringEffects();
        SealedString = room.Root.AddString(SealedCord.From, SealedCord.To);

        // The wall arches over the switch from the membrane low on the left down to a boulder on the floor: the
        // boulders overlap, and the seal stone overlaps the two on the wall's shoulder, so that no note and no swimmer
        // gets in.
        (float X, float Y, float Radius)[] wall =
        [
            (-5.5f, -2.75f, 0.8f),
            (-4.5f, -2.2f, 0.85f),
            (-3.4f, -1.95f, 0.75f),
            (-2.3f, -2.1f, 0.9f),
            (-1.3f, -2.65f, 0.75f),
            (-0.75f, -3.6f, 0.85f),
            (-0.5f, -4.7f, 0.7f),
            (-0.55f, -5.75f, 0.85f),
            (-0.5f, -6.75f, 0.65f),
        ];
        room.AddRockWall(wall, seed: 321);
        room.AddRock(at: 240, radius: 1, seed: 331);
        room.AddRock(at: 186, radius: 0.9f, seed: 332);
        // A note passes through a membrane, and one sung in the first room would come in low on the left, under the
        // arch's end, and along the floor to the switch: boulders on the floor there shade it from that side.
        room.AddRock(at: 228, radius: 0.9f, seed: 333);
        room.AddRock(at: 217, radius: 0.85f, seed: 334);
        AddDestructionPrompt();
    }
}
