using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// The storm's Elder floats at the top of its room with a ring of small eyes about its great one, and the great eye
/// follows Verir wherever he swims. It asks for two tunes that take all three of his notes. The first is slow and
/// plain: creation, conservation, destruction, with time to find each. The second is longer and quicker, and turns back
/// on itself: destruction, creation, conservation, destruction, creation. The obvious try is to sing the notes that he
/// has sung the most, or the first tune again; a wrong note cracks its icon on the ring, the ring clears, and the tune
/// starts over from its first note, at no other cost. Content, the Elder wakes the power in him, which bursts out of him
/// in four steps, and then its portal opens beside it into the sealed exit room.
/// </summary>
public sealed partial class StormLevel
{
    /// <summary>Where the Elder floats, from the room's centre.</summary>
    public static readonly Vector2 ElderPlace = new(0, 4.5f);

    /// <summary>Seconds that the first tune gives each note: less than a first melody's, for a player who has three.</summary>
    public const float FirstTuneSeconds = 2.6f;

    /// <summary>Seconds that the second tune gives each note: quicker, and still generous.</summary>
    public const float SecondTuneSeconds = 1.6f;

    public static readonly Note[] FirstTune = [Notes.Creation, Notes.Conservation, Notes.Destruction];

    public static readonly Note[] SecondTune =
    [
        Notes.Destruction,
        Notes.Creation,
        Notes.Conservation,
        Notes.Destruction,
        Notes.Creation,
    ];

    public static readonly Melody ElderFirst = Tune(FirstTuneSeconds, FirstTune);

    public static readonly Melody ElderSecond = Tune(SecondTuneSeconds, SecondTune);

    /// <summary>A wide look of violet with a spiked crown of rays, and cold light in its eyes.</summary>
    public static ElderLook ElderLook { get; } =
        new("Storm Elder", Palette, Color.Hex(0x8FE8FF), Size: 2.4f)
        {
            Crown = ElderCrown.Spikes,
            Petals = 14,
            Plates = 3,
            Tendrils = 11,
            Gaze = ElderGaze.Following,
            SmallEyes = 4,
        };

    /// <summary>Frames the Elder, its ring and Verir before it, once he is well into the room.</summary>
    public VirtualCamera ElderShot { get; private set; } = null!;

    public ThreePhaseElderParts TheElder { get; private set; } = null!;

    /// <summary>Opens once the power has burst out of Verir, and sets him down in the exit room.</summary>
    public ElderGateway ExitPortal { get; private set; } = null!;

    /// <summary>Before the Elder, where the whole ring is in view and the Elder hears him.</summary>
    public Vector2 BeforeTheElder => Elder.At(new Vector2(-1, 0.5f));

    /// <summary>
    /// A single phrase: a fault, wrong or late, starts it over, which the ring shows by clearing all its notes, not only
    /// the one that failed.
    /// </summary>
    private static Melody Tune(float secondsPerNote, Note[] notes)
    {
        var melody = Melodies.Within(secondsPerNote, notes);
        (melody.m_onWrongNote, melody.m_onTimeout) = (
            MelodyWrongNoteEvent.ResetCurrentPattern,
            MelodyTimeoutEvent.ResetCurrentPattern
        );
        return melody;
    }

    private partial void AddElder()
    {
        ElderShot = Elder.AddAreaCamera("elder", at: Elder.At(new Vector2(0, 1.8f)), size: 17, radius: 8);
        TheElder = Elder.AddThreePhaseElder(ElderPlace, ElderLook, ElderFirst, ElderSecond, Verir);
        ExitPortal = Elder.AddElderPortal(Elder.At(115, 6), to: Exit.At(270, 2.5f));

        // A pale link runs from the Elder to where its portal will open, and takes the Elder's glow once it is content.
        var (from, mouth) = (TheElder.Transform.Position.XY, ExitPortal.Centre);
        var link = scene.AddPuzzleLink(
            "Elder to its portal",
            from + (mouth - from).Normalized * 3,
            mouth,
            Palette.Glow
        );
        LinkerStates waiting = new() { isVisible = true };
        link.FollowsPhase(TheElder.Elder.m_phaseNumber, waiting, waiting, new() { isVisible = true, isSolved = true });

        AddBurst();
    }
}
