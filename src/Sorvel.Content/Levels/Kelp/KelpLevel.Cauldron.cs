namespace Sorvel.Content;

/// <summary>
/// A ripple egg and a spiral egg lie either side of a cauldron in the floor. Raised, and brought over the cauldron
/// together, the two are drawn in and spent, and a moon Varuva comes out of it; a door of moon stands in the way on.
/// The spent pair come back as eggs where they lay, so the cauldron can be used again.
/// </summary>
public sealed partial class KelpLevel
{
    /// <summary>How often the moon Varuva that the cauldron makes can sing: once for the door, twice for the Elder.</summary>
    public const int MoonNotes = 3;

    public VaruvaSpawn RippleEgg { get; private set; } = null!;

    public VaruvaSpawn SpiralEgg { get; private set; } = null!;

    public MixerParts TheCauldron { get; private set; } = null!;

    public NoteDoor MoonDoor { get; private set; } = null!;

    private partial void AddCauldron()
    {
        var room = Cauldron;
        RippleEgg = room.AddRorevSpawnPoint(
            new Vector2(-5, 1.5f),
            VaruvaKinds.Ripple.Identifier,
            BreathHatch,
            BreathGrow,
            name: "ripple"
        );
        SpiralEgg = room.AddRorevSpawnPoint(
            new Vector2(5, 1.5f),
            VaruvaKinds.Spiral.Identifier,
            BreathHatch,
            BreathGrow,
            name: "spiral"
        );
        TheCauldron = room.AddMixer(
            new Vector2(0, -2.5f),
            [VaruvaKinds.Ripple, VaruvaKinds.Spiral],
            VaruvaKinds.Moon,
            BreathHatch,
            BreathGrow,
            MoonNotes
        );
        var way = Elder.Entrance!;
        MoonDoor = room.AddNoteDoor(way, Notes.Moon, "moon door");
        way.KeptOpenBy(MoonDoor.Door.m_OnDoorOpened, "moon door");
    }
}
