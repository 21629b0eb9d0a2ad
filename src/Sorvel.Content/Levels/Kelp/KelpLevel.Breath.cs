namespace Sorvel.Content;

/// <summary>
/// Two leaf eggs lie low in the room, each of a Varuva that can sing only twice. High in the room a guard of
/// conservation asks for three leaf notes: one follower sings its two and is spent, so the player raises both, and the
/// two that follow him fuse into one that can sing four. Answered, the guard raises a button on the floor to the left,
/// and the button opens the way on.
/// </summary>
public sealed partial class KelpLevel
{
    /// <summary>How often each of the room's leaf Varuva can sing.</summary>
    public const int BreathNotes = 2;

    /// <summary>One creation wakes an egg; two more grow the larva.</summary>
    public static readonly Melody BreathHatch = Melodies.Of(Notes.Creation);

    public static readonly Melody BreathGrow = Melodies.Of(Notes.Creation, Notes.Creation);

    /// <summary>
    /// Three leaf notes, each within a few seconds of the last. His own notes do not break it, so he can call his
    /// followers before the guard.
    /// </summary>
    public static readonly Melody GuardTune = GuardMelody();

    public VaruvaSpawn LeftLeaf { get; private set; } = null!;

    public VaruvaSpawn RightLeaf { get; private set; } = null!;

    public ConservationRorev Guard { get; private set; } = null!;

    /// <summary>Where Verir calls his followers before the guard, with the whole room in view.</summary>
    public Vector2 BeforeTheGuard => Breath.At(new Vector2(0, 1.2f));

    private partial void AddBreath()
    {
        var room = Breath;
        LeftLeaf = room.AddRorevSpawnPoint(
            new Vector2(-3, -4),
            VaruvaKinds.Leaf.Identifier,
            BreathHatch,
            BreathGrow,
            notes: BreathNotes,
            name: "left leaf"
        );
        RightLeaf = room.AddRorevSpawnPoint(
            new Vector2(3, -4),
            VaruvaKinds.Leaf.Identifier,
            BreathHatch,
            BreathGrow,
            notes: BreathNotes,
            name: "right leaf"
        );
        Guard = room.AddConservationRorev(new Vector2(0, 4.5f), GuardTune, button: new Vector2(-5, 1));
        // A link from the guard's button to the way on shows what opens it.
        var (button, way) = (Guard.Button.Transform.Position.XY, Cauldron.Entrance!.Centre);
        Cauldron.Entrance.KeptOpenBy(
            Guard.Used,
            "guard",
            link: (button + (way - button).Normalized * ConservationVaruva.ButtonRadius, Palette.Glow)
        );
    }

    private static Melody GuardMelody()
    {
        var melody = Melodies.Within(4, Notes.Leaf, Notes.Leaf, Notes.Leaf);
        (melody.m_onWrongNote, melody.m_onTimeout) = (
            MelodyWrongNoteEvent.None,
            MelodyTimeoutEvent.ResetCurrentPattern
        );
        return melody;
    }
}
