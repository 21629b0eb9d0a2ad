namespace Sorvel.Content;

/// <summary>
/// Sees: the way on, barred by a door that asks for the ripple's note, and right by it an eater in its den, a ripple's
/// glyph on its head: it eats ripples and nothing else. Near the way in, well out of its ring, a ripple's egg whose ring
/// shows the leaf's glyph.
/// Wrong try: Verir takes the ripple that the Cradle Elder gave him straight to the door. The eater growls and swallows
/// it before it can sing; the leaf it leaves alone, and the leaf's song does not open the door. Harmless: the Cradle
/// Elder, next door, wakes again and gives another ripple.
/// Insight, in two steps: one ripple is not enough, for the eater takes the first that comes. So first a second ripple:
/// the leaf sings the egg here open and creation grows it, and the Cradle Elder gives another. Then both to the door:
/// the eater swallows one, and while it eats and rests the other sings the door open, and Verir takes the leaf and the
/// ripple that is left on into the Wall.
/// </summary>
public sealed partial class ReefLevel
{
    /// <summary>The egg here hatches to the leaf's song.</summary>
    public static readonly Melody DecoyHatchTune = Melodies.Of(Notes.Leaf);

    /// <summary>A ripple of its own number, so that it never fuses with the Cradle Elder's.</summary>
    public const int DecoyRippleIdentifier = 8;

    public const float DecoyReach = 4.5f;

    public Eater DecoyEater { get; private set; } = null!;
    public VaruvaSpawn DecoyRipple { get; private set; } = null!;
    public NoteDoor DecoyDoor { get; private set; } = null!;

    private partial void AddDecoy()
    {
        var room = Decoy;
        var way = Wall.Entrance!;
        DecoyDoor = room.AddNoteDoor(way, Notes.Ripple, "door");
        way.KeptOpenBy(DecoyDoor.Door.m_OnDoorOpened, "door", link: (Decoy.At(new Vector2(-3.5f, 4.5f)), Hues.Ripple));
        DecoyEater = room.AddRorevEater(
            room.At(way.Degrees - 15, 5.9f) - room.Centre,
            reach: DecoyReach,
            hunts: [VaruvaKinds.Ripple.Identifier, DecoyRippleIdentifier]
        );
        DecoyRipple = room.AddRorevSpawnPoint(
            new Vector2(-3.5f, 4.5f),
            DecoyRippleIdentifier,
            DecoyHatchTune,
            GrowTune,
            name: "ripple"
        );
    }
}
