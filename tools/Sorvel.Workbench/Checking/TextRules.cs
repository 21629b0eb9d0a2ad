/*
 * Compares the texts that a scene refers to with the language tables and the fonts. Tables and
 * text resources come from the survey's referenced assets, so a mistake names the first component
 * that led to the asset, not every user of it.
 */
using DRAVO.Language;
using Sorvel.Content;
using Sorvel.UI;

namespace Sorvel.Workbench;

/// <summary>A text that is missing or cannot be drawn shows as a placeholder or as boxes, in one language only maybe.</summary>
internal static class TextRules
{
    /// <summary>The game shows the first entry of a key; a second one is a translation that nobody will ever see.</summary>
    public static IEnumerable<Mistake> KeysAreUnique(SceneSurvey survey) =>
        from use in survey.Referenced<LanguageDictionary>()
        from duplicate in use.Asset.m_Dictionary.GroupBy(entry => entry.m_Key).Where(same => same.Count() > 1)
        select new Mistake(use.User, $"its table has the key \"{duplicate.Key}\" twice; only the first is shown");

    public static IEnumerable<Mistake> TextsAreInTheTable(SceneSurvey survey)
    {
        // The shared table is added by hand, so its keys count even in a scene where no component
        // refers to it. A key found in any one of the tables is enough.
        var keys = survey
            .Referenced<LanguageDictionary>()
            .Select(use => use.Asset)
            .Append(Texts.Table)
            .SelectMany(table => table.m_Dictionary)
            .Select(entry => entry.m_Key)
            .ToHashSet();
        return from use in survey.Referenced<UILanguageResource>()
            where !keys.Contains(use.Asset.m_LocalizationKey)
            select new Mistake(use.User, $"shows the text \"{use.Asset.m_LocalizationKey}\", which is in no table");
    }

    /// <summary>
    /// Texts are held by position, one for each language in the order of eSupportedLanguage, and
    /// fonts are looked up by the same index.
    /// </summary>
    public static IEnumerable<Mistake> EveryLanguageCanBeDrawn(SceneSurvey survey)
    {
        foreach (var (table, user) in survey.Referenced<LanguageDictionary>())
        {
            foreach (var entry in table.m_Dictionary)
            {
                // The count is also the index of the first missing language: with two texts, 0 and
                // 1 are present and the message names language 2.
                if (entry.m_Texts.Count < (int)eSupportedLanguage.MAX)
                    yield return new Mistake(
                        user,
                        $"the text \"{entry.m_Key}\" lacks {(eSupportedLanguage)entry.m_Texts.Count} and after"
                    );
                // The smaller count keeps a short entry, already reported above, from being read
                // past its end.
                for (var i = 0; i < Math.Min(entry.m_Texts.Count, Fonts.ByLanguage.Count); i++)
                {
                    if (Fonts.ByLanguage[i].Missing(entry.m_Texts[i]) is { Length: > 0 } missing)
                        yield return new Mistake(
                            user,
                            $"the font of {(eSupportedLanguage)i} cannot draw \"{missing}\" of \"{entry.m_Key}\""
                        );
                }
            }
        }
    }
}
