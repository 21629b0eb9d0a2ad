using DRAVO.Language;
using Sorvel.UI;

namespace Sorvel.Content;

/// <summary>
/// Every text that the player reads, in all fifteen languages: a text is one line of the table. Code and scenes take
/// the resources declared below and in <see cref="Menu"/>, which fail at start-up when their key is not in the
/// table.
/// </summary>
/// <remarks>Run tools/subset-fonts.py after adding Japanese, Korean or Chinese characters.</remarks>
public static partial class Texts
{
    private const char Separator = '|';

    // The key, then EN ES FR IT AR NL DE JA KO PT RU TR ZH_CN ZH_TW PL.
    private const string Lines = """
        LOADING         | Loading   | Cargando      | Chargement   | Caricamento | جارٍ التحميل  | Laden       | Laden          | 読み込み中      | 불러오는 중 | Carregando     | Загрузка  | Yükleniyor | 加载中 | 載入中 | Ładowanie
        STAGE_MENU      | Menu      | Menú          | Menu         | Menu        | القائمة      | Menu        | Menü           | メニュー        | 메뉴       | Menu           | Меню      | Menü       | 菜单   | 選單   | Menu
        STAGE_DAWN      | Dawn      | Alba          | Aube         | Alba        | الفجر        | Dageraad    | Morgenröte     | 夜明け          | 새벽       | Alvorada       | Рассвет   | Şafak      | 黎明   | 黎明   | Świt
        STAGE_KELP      | Kelp      | Algas         | Varech       | Alghe       | عشب البحر    | Kelp        | Seetang        | 海藻            | 해초       | Algas          | Водоросли | Yosun      | 海藻   | 海藻   | Wodorosty
        STAGE_STORM     | Storm     | Tormenta      | Tempête      | Tempesta    | العاصفة      | Storm       | Sturm          | 嵐              | 폭풍       | Tempestade     | Буря      | Fırtına    | 风暴   | 風暴   | Burza
        STAGE_THE_DARK  | The Dark  | La Oscuridad  | Les Ténèbres | L’Oscurità  | الظلام       | Het Duister | Die Finsternis | 暗闇            | 어둠       | A Escuridão    | Тьма      | Karanlık   | 黑暗   | 黑暗   | Ciemność
        STAGE_REEF      | Reef      | Arrecife      | Récif        | Scogliera   | الشعاب       | Rif         | Riff           | サンゴ礁        | 산호초     | Recife         | Риф       | Resif      | 珊瑚礁 | 珊瑚礁 | Rafa
        STAGE_CLOCKWORK | Clockwork | Engranajes    | Rouages      | Ingranaggi  | التروس       | Raderwerk   | Uhrwerk        | 歯車            | 톱니바퀴   | Engrenagens    | Механизм  | Çarklar    | 齿轮   | 齒輪   | Mechanizm
        STAGE_CROWN     | Crown     | Corona        | Couronne     | Corona      | التاج        | Kroon       | Krone          | 王冠            | 왕관       | Coroa          | Корона    | Taç        | 王冠   | 王冠   | Korona
        STAGE_LOBBY     | Lobby     | Vestíbulo     | Hall         | Atrio       | الردهة       | Hal         | Foyer          | ロビー          | 로비       | Saguão         | Холл      | Lobi       | 大厅   | 大廳   | Hol
        STAGE_SANDBOX   | Sandbox   | Caja de arena | Bac à sable  | Sandbox     | الساحة الحرة | Zandbak     | Sandkasten     | サンドボックス  | 샌드박스   | Caixa de areia | Песочница | Kum havuzu | 沙盒   | 沙盒   | Piaskownica
        """;

    /// <summary>The whole table, in the order of its lines. All games share it, so nothing may write to it.</summary>
    public static LanguageDictionary Table { get; } =
        new() { Name = "Texts", m_Dictionary = [.. Parse(Lines), .. Parse(MenuLines), .. Parse(CreditLines)] };

    public static UILanguageResource Loading { get; } = Resource("LOADING");

    /// <summary>In the order of the loading screen's list: the menu, levels 1 to 7, the lobby, the sandbox.</summary>
    public static IReadOnlyList<UILanguageResource> StageNames { get; } =
    [
        Resource("STAGE_MENU"),
        Resource("STAGE_DAWN"),
        Resource("STAGE_KELP"),
        Resource("STAGE_STORM"),
        Resource("STAGE_THE_DARK"),
        Resource("STAGE_REEF"),
        Resource("STAGE_CLOCKWORK"),
        Resource("STAGE_CROWN"),
        Resource("STAGE_LOBBY"),
        Resource("STAGE_SANDBOX"),
    ];

    private static IEnumerable<LanguageEntry> Parse(string lines)
    {
        foreach (var line in lines.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var cells = line.Split(Separator, StringSplitOptions.TrimEntries);
            if (cells.Length != 1 + (int)eSupportedLanguage.MAX)
                throw new FormatException($"The text {cells[0]} has {cells.Length - 1} languages.");
            yield return new LanguageEntry { m_Key = cells[0], m_Texts = [.. cells[1..]] };
        }
    }

    private static UILanguageResource Resource(string key) =>
        Table.m_Dictionary.Exists(entry => entry.m_Key == key)
            ? new UILanguageResource { Name = key, m_LocalizationKey = key }
            : throw new KeyNotFoundException($"The texts have no line {key}.");
}
