namespace Sorvel.Content;

/// <summary>
/// The Elder floats at the top of its room, facing the way in, and asks for a melody that Verir cannot sing himself: a
/// leaf note, then a moon note. The strip at the top of the screen shows whom to bring; once both kinds follow him and
/// float before the Elder, he has them sing in turn. Content, the Elder opens its portal below and beside it, which sets
/// Verir down in the sealed exit room, a little short of the level's end.
/// </summary>
public sealed partial class KelpLevel
{
    /// <summary>Where the Elder floats, from the room's centre.</summary>
    public static readonly Vector2 ElderPlace = new(0, 4.5f);

    /// <summary>
    /// A leaf and a moon, with time between them to press the next follower. His own notes do not break it, and a late
    /// note starts it over.
    /// </summary>
    public static readonly Melody ElderTune = ElderMelody();

    /// <summary>Frames the Elder's place, its ring and Verir before it, once he is well into the room.</summary>
    public VirtualCamera ElderShot { get; private set; } = null!;

    public ElderParts TheElder { get; private set; } = null!;

    public MelodyTracker Tracker { get; private set; } = null!;

    public ElderGateway ExitPortal { get; private set; } = null!;

    /// <summary>Before the Elder, where his followers gather within its hearing and the whole ring is in view.</summary>
    public Vector2 BeforeTheElder => Elder.At(new Vector2(-1, 0.5f));

    private partial void AddElder()
    {
        ElderShot = Elder.AddAreaCamera("elder", at: Elder.At(new Vector2(0, 1.8f)), size: 17, radius: 8);
        TheElder = Elder.AddElder(ElderPlace, new ElderLook("Kelp Elder", Palette, Hues.Leaf), [ElderTune], Verir);
        Tracker = TheElder.AddMelodyTracker(Elder, Verir);
        ExitPortal = TheElder.AddExitPortal(Elder, Elder.At(115, 6), to: Exit.At(270, 2.5f));
    }

    private static Melody ElderMelody()
    {
        var melody = Melodies.Within(Melodies.GenerousSeconds + 2, Notes.Leaf, Notes.Moon);
        (melody.m_onWrongNote, melody.m_onTimeout) = (
            MelodyWrongNoteEvent.None,
            MelodyTimeoutEvent.ResetCurrentPattern
        );
        return melody;
    }
}
