namespace Sorvel.Content;

/// <summary>
/// The Elder floats at the top of its room, facing the way in, a crown of thin rays ringed by small eyes, most of them
/// shut. From the entrance Verir sees the ring of three notes it asks for, one of each lane: what the dark took from him
/// and what he has mended. The obvious try, creation thrice as the first level's Elder asked, breaks on the second
/// note: the ring cracks it and the phrase starts over, and nothing else is lost. Each melody played wakes two more eyes
/// and the next is harder: two phrases in less time, then three in less again, but never less than a second and a half
/// a note. Content, every eye open, the Elder opens its portal below and beside it, which sets Verir down in the sealed
/// exit room, a little short of the level's end.
/// </summary>
public sealed partial class DarkLevel
{
    /// <summary>Where the Elder floats, from the room's centre.</summary>
    public static readonly Vector2 ElderPlace = new(0, 4.5f);

    /// <summary>Seconds for each note of the second melody.</summary>
    public const float SecondTuneSeconds = 2.2f;

    /// <summary>Seconds for each note of the third: quick, for all three lanes are his again, yet generous.</summary>
    public const float ThirdTuneSeconds = 1.5f;

    /// <summary>Each lane once, in their order, with time to think.</summary>
    public static readonly Note[][] FirstTune =
    [
        [Notes.Creation, Notes.Conservation, Notes.Destruction],
    ];

    public static readonly Note[][] SecondTune =
    [
        [Notes.Destruction, Notes.Creation, Notes.Conservation],
        [Notes.Conservation, Notes.Destruction, Notes.Destruction],
    ];

    public static readonly Note[][] ThirdTune =
    [
        [Notes.Conservation, Notes.Creation, Notes.Destruction],
        [Notes.Destruction, Notes.Destruction, Notes.Creation],
        [Notes.Creation, Notes.Conservation, Notes.Conservation],
    ];

    /// <summary>
    /// A wrong note or a late one costs only the phrase that it is in, which the ring shows by clearing the phrase.
    /// </summary>
    public static readonly Melody[] ElderTunes =
    [
        Tune(FirstTune, Melodies.GenerousSeconds),
        Tune(SecondTune, SecondTuneSeconds),
        Tune(ThirdTune, ThirdTuneSeconds),
    ];

    /// <summary>Frames the Elder's place, its ring and Verir before it, once he is well into the room.</summary>
    public VirtualCamera ElderShot { get; private set; } = null!;

    public ElderParts TheElder { get; private set; } = null!;

    /// <summary>The small eyes round its crown, which wake as Verir comes in and open as it is sung to.</summary>
    public ElderEyes Eyes { get; private set; } = null!;

    public ElderGateway ExitPortal { get; private set; } = null!;

    /// <summary>Before the Elder, where the whole ring is in view and the Elder hears him.</summary>
    public Vector2 BeforeTheElder => Elder.At(new Vector2(-1, 0.5f));

    private partial void AddElder()
    {
        ElderShot = Elder.AddAreaCamera("elder", at: Elder.At(new Vector2(0, 1.8f)), size: 17, radius: 8);
        var look = new ElderLook("Dark Elder", Palette, Hues.ColdStar)
        {
            Crown = ElderCrown.Spikes,
            Petals = 14,
            PetalCrust = true,
            Tendrils = 11,
        };
        TheElder = Elder.AddElder(ElderPlace, look, ElderTunes, Verir);
        Eyes = AddElderEyes(TheElder, look);
        // They wake as he comes in, and after a restore as the level puts him back in the room.
        CheckpointOf(Elder).Used().Fires(Eyes.Wake);
        ExitPortal = TheElder.AddExitPortal(Elder, Elder.At(115, 6), to: Exit.At(270, 2.5f));
    }

    private static Melody Tune(Note[][] phrases, float secondsPerNote)
    {
        var melody = Melodies.InPhrases(phrases, secondsPerNote);
        (melody.m_onWrongNote, melody.m_onTimeout) = (
            MelodyWrongNoteEvent.ResetCurrentPattern,
            MelodyTimeoutEvent.ResetCurrentPattern
        );
        return melody;
    }
}
