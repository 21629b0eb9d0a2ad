using DRAVO.Language;

namespace Sorvel.Content;

/// <summary>
/// A font for each script. They differ in which file they ask first, since Japanese and the two kinds of Chinese draw
/// the same characters differently; each falls back on all the others.
/// </summary>
/// <remarks>
/// The Japanese, Korean and Chinese files hold only the characters that the content uses. Run tools/subset-fonts.py
/// after changing a text in one of those languages.
/// </remarks>
public static class Fonts
{
    // Light text on a dark ground looks thin at the regular weight. Dense ideographs can take less thickening.
    private static readonly FontFace LatinFace = Embedded("NotoSans.ttf", thickening: 0.018f);
    private static readonly FontFace ArabicFace = Embedded("NotoSansArabic.ttf", thickening: 0.018f);
    private static readonly FontFace JapaneseFace = Embedded("NotoSansJP.otf", thickening: 0.012f);
    private static readonly FontFace KoreanFace = Embedded("NotoSansKR.otf", thickening: 0.012f);
    private static readonly FontFace SimplifiedFace = Embedded("NotoSansSC.otf", thickening: 0.012f);
    private static readonly FontFace TraditionalFace = Embedded("NotoSansTC.otf", thickening: 0.012f);

    /// <summary>Cyrillic too.</summary>
    public static Font Latin { get; } = new(Led(LatinFace)) { Name = "Latin" };

    public static Font Arabic { get; } =
        new(Led(ArabicFace))
        {
            Name = "Arabic",
            LineHeight = 1.5f,
            IsRightToLeft = true,
        };

    public static Font Japanese { get; } = EastAsian("Japanese", JapaneseFace);
    public static Font Korean { get; } = EastAsian("Korean", KoreanFace);
    public static Font SimplifiedChinese { get; } = EastAsian("Simplified Chinese", SimplifiedFace);
    public static Font TraditionalChinese { get; } = EastAsian("Traditional Chinese", TraditionalFace);

    /// <summary>The font of each language, in the order of <see cref="eSupportedLanguage"/>.</summary>
    public static IReadOnlyList<Font> ByLanguage { get; } =
    [
        Latin,
        Latin,
        Latin,
        Latin,
        Arabic,
        Latin,
        Latin,
        Japanese,
        Korean,
        Latin,
        Latin,
        Latin,
        SimplifiedChinese,
        TraditionalChinese,
        Latin,
    ];

    private static Font EastAsian(string name, FontFace face) => new(Led(face)) { Name = name, LineHeight = 1.4f };

    private static FontFace[] Led(FontFace first) =>
        [.. new[] { first }.Union([LatinFace, ArabicFace, JapaneseFace, KoreanFace, SimplifiedFace, TraditionalFace])];

    private static FontFace Embedded(string file, float thickening) =>
        new(
            () => typeof(Fonts).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(null, file),
            thickening
        );
}
