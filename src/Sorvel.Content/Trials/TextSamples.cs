/*
 * Supplies the text that the ring's beads and both specimen pages show. Order matters, because a
 * bead keeps its sample as an index into All, and the same index sets its place on the ring and
 * its row on the Languages page.
 */
namespace Sorvel.Content;

/// <param name="Language">What the language calls itself.</param>
public sealed record TextSample(string Code, string Language, Font Font, string Sentence);

/// <summary>Sentences that put the fonts, the shaping and the line breaking to work.</summary>
public static class TextSamples
{
    /// <summary>
    /// Each Code must name a member of eSupportedLanguage, because LanguageBead.Pick parses it and
    /// Enum.Parse throws on an unknown name. Codes must also differ, as they are the ring's
    /// dictionary keys, and EN must be present for the ring to open on. Sentences must differ too:
    /// a bead knows it is chosen by comparing the shown sentence with its own, so two equal ones
    /// would both turn gold.
    /// </summary>
    public static IReadOnlyList<TextSample> All { get; } =
    [
        new("EN", "English", Fonts.Latin, "Play the first note, and Verir’s song will find 3 of 12 secrets."),
        new("ES", "Español", Fonts.Latin, "¿Oyes la canción? ¡La pequeña Verir halló 3 de 12 secretos!"),
        new("FR", "Français", Fonts.Latin, "Écoute « le cœur de l’océan » : voilà déjà 3 secrets sur 12 !"),
        new("IT", "Italiano", Fonts.Latin, "La melodia è già più vicina, perché Verir ha 3 segreti su 12."),
        new("AR", "العربية", Fonts.Arabic, "وجدت Verir في المرحلة 7 (الأخيرة) 3 أسرار من 12، أحسنتَ!"),
        new("NL", "Nederlands", Fonts.Latin, "Eén melodie uit de zeeën, en Verir vindt 3 van de 12 geheimen."),
        new("DE", "Deutsch", Fonts.Latin, "Schöne Klänge öffnen die größte Tür: 3 von 12 Geheimnissen."),
        new("JA", "日本語", Fonts.Japanese, "「星のメロディー」を奏でると、Verirは12個の秘密のうち3個を見つけます。"),
        new("KO", "한국어", Fonts.Korean, "별의 멜로디를 연주하면 Verir가 비밀 12개 중 3개를 찾습니다."),
        new("PT", "Português", Fonts.Latin, "A canção do coração já revelou a você 3 dos 12 segredos."),
        new("RU", "Русский", Fonts.Latin, "Сыграй ещё одну мелодию — и Верир найдёт 3 из 12 секретов."),
        new("TR", "Türkçe", Fonts.Latin, "İlk ezgiyi çal: Işığın şarkısı 12 sırdan üçünü gösterir."),
        new("ZH_CN", "简体中文", Fonts.SimplifiedChinese, "奏响“星之旅”的旋律，Verir就会发现12个秘密中的3个。"),
        new("ZH_TW", "繁體中文", Fonts.TraditionalChinese, "奏響「星之旅」的旋律，Verir就會發現12個祕密中的3個。"),
        new("PL", "Polski", Fonts.Latin, "Zagraj pieśń głębin, a dźwięk wskaże 3 z 12 sekretów mórz."),
    ];

    /// <summary>Arabic with the digits, Latin words and brackets that are easy to put in the wrong order.</summary>
    public static IReadOnlyList<string> MixedDirections { get; } =
    [
        "الأسرار: 3 / 12",
        "الوقت 12:34.56 (رقم قياسي)",
        "اضغط [Esc] أو (Start 2) للعودة",
        "Sorvel لعبة موسيقية، الإصدار 1.0",
    ];
}
