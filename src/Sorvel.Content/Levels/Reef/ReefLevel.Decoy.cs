using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Sees: the way on, barred by a door that asks for the ripple's note, and right before it an eater in its den, a
/// ripple's glyph on its head: it eats ripples and nothing else. Its wide red ring runs along the membrane on either
/// side of the door as far as the door can hear. Near the way in, well out of its ring, a ripple's egg whose ring shows
/// the leaf's glyph.
/// Wrong try: Verir takes the ripple that the Cradle Elder gave him straight to the door. The eater growls and swallows
/// it; the leaf it leaves alone, and the leaf's song does not open the door. Pressed on the way in, the ripple sings
/// in vain: while the eater hunts, the door is deaf and shivers grey, and once caught the ripple is past singing.
/// Harmless: the Cradle Elder, next door, wakes again and gives another ripple. Nor does the Mouth's trick work here:
/// round the ring, from outside it, the ripple sings out of the door's hearing.
/// Insight, in two steps: one ripple is not enough, for the eater takes the first that comes. So first a second ripple:
/// the leaf sings the egg here open and creation grows it, and the Cradle Elder gives another. Then both to the door:
/// the eater swallows one, and as soon as it has it in its mouth the other sings the door open, and Verir takes the
/// leaf and the ripple that is left on into the Wall.
/// </summary>
public sealed partial class ReefLevel
{
    /// <summary>The egg here hatches to the leaf's song.</summary>
    public static readonly Melody DecoyHatchTune = Melodies.Of(Notes.Leaf);

    /// <summary>A ripple of its own number, so that it never fuses with the Cradle Elder's.</summary>
    public const int DecoyRippleIdentifier = 8;

    /// <summary>The den, on the near side of the door, a little in from the membrane.</summary>
    public const float DecoyDenIn = 2.5f;

    /// <summary>
    /// A Varuva's note is heard by the door from as far as a wave's reach and the door's ear. The ring reaches along the
    /// membrane to where the door is further than that by more than a follower keeps behind Verir, so that wherever a
    /// ripple can sing the door open, Verir with it has woken the eater.
    /// </summary>
    public const float DecoyReach = 10;

    public Eater DecoyEater { get; private set; } = null!;
    public VaruvaSpawn DecoyRipple { get; private set; } = null!;
    public NoteDoor DecoyDoor { get; private set; } = null!;

    /// <summary>Active while the eater chases; the door is deaf meanwhile.</summary>
    public SceneObject DecoyHunting { get; private set; } = null!;

    private partial void AddDecoy()
    {
        var room = Decoy;
        var way = Wall.Entrance!;
        DecoyDoor = room.AddNoteDoor(way, Notes.Ripple, "door");
        way.KeptOpenBy(DecoyDoor.Door.m_OnDoorOpened, "door", link: (Decoy.At(new Vector2(-3.5f, 4.5f)), Hues.Ripple));
        DecoyEater = room.AddRorevEater(
                way.Centre - way.Outward * DecoyDenIn - room.Centre,
                reach: DecoyReach,
                hunts: [VaruvaKinds.Ripple.Identifier, DecoyRippleIdentifier]
            )
            .WithReachDrawnIn(room);
        // Deaf while the eater hunts, so that a lone ripple pressed as it comes in cannot sing before it is caught; a
        // caught one is past singing: the door hears only once the eater has another in its mouth.
        var watch = room.Root.AddChild("Door deaf while the eater hunts");
        DecoyHunting = watch.AddChild("Hunting");
        DecoyHunting.Active = false;
        watch.Add(new HuntWatch { Eater = DecoyEater, Hunting = DecoyHunting });
        DecoyDoor.Ear.BlockedBy(DecoyHunting, inverted: true, radius: Doors.EarRadius + 0.3f);
        DecoyRipple = room.AddRorevSpawnPoint(
            new Vector2(-3.5f, 4.5f),
            DecoyRippleIdentifier,
            DecoyHatchTune,
            GrowTune,
            name: "ripple"
        );
    }
}

/// <summary>
/// Keeps <see cref="Hunting"/> active while the eater chases, from its state, so that nothing need be saved. A song is
/// let in or kept out as it sets off, so one sung during the chase stays unheard when it arrives after the catch.
/// </summary>
internal sealed class HuntWatch : FlowBehaviour
{
    public Eater Eater = null!;
    public SceneObject Hunting = null!;

    protected override void Tick() => Hunting.Active = Eater.State == RorevEater.State.Follow;
}
