namespace Sorvel.Content;

/// <summary>
/// The Elder floats at the top of its room, facing the way in, and asks for two melodies of creation: three notes
/// with time to think, then three more in quicker time. Content, it opens its portal beside it.
/// </summary>
public sealed partial class DawnLevel
{
    /// <summary>Seconds that the second melody gives each note.</summary>
    public const float QuickSeconds = 1.6f;

    public static readonly Melody ElderFirst = Tune(Melodies.GenerousSeconds);

    public static readonly Melody ElderSecond = Tune(QuickSeconds);

    public ElderParts TheElder { get; private set; } = null!;

    /// <summary>Before the Elder, where the whole ring is in view and the Elder hears him.</summary>
    public Vector2 BeforeTheElder => Elder.At(new Vector2(-1.5f, -0.5f));

    /// <summary>
    /// Three creations. A fault starts the phrase over, which the Elder's ring shows by clearing all its notes, not only
    /// the one that failed.
    /// </summary>
    private static Melody Tune(float secondsPerNote)
    {
        var melody = Melodies.Within(secondsPerNote, Notes.Creation, Notes.Creation, Notes.Creation);
        (melody.m_onWrongNote, melody.m_onTimeout) = (
            MelodyWrongNoteEvent.ResetCurrentPattern,
            MelodyTimeoutEvent.ResetCurrentPattern
        );
        return melody;
    }

    /// <summary>Frames the Elder, its ring and Verir before it, once he is well into the room.</summary>
    public VirtualCamera ElderShot { get; private set; } = null!;

    private partial void AddElder()
    {
        ElderShot = Elder.AddAreaCamera("elder", at: Elder.At(new Vector2(0, 1.8f)), size: 17, radius: 8);
        TheElder = Elder.AddElder(
            new Vector2(0, 4.5f),
            new ElderLook("Dawn Elder", Palette, Hues.Creation),
            [ElderFirst, ElderSecond],
            Verir
        );
    }
}
