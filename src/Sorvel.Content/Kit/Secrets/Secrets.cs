using Sorvel.UI;

namespace Sorvel.Content;

/// <summary>
/// The secret Varuva of the story: two in every level from the second on, twelve in all, each under an id of its own
/// by which the save records it as found. The ids run on from the four kinds' own, so that each secret's kind follows
/// from its number (see <see cref="VaruvaKinds.Of"/>): the second level's are 7 and 8, a leaf and a ripple.
/// </summary>
public static class Secrets
{
    /// <summary>The first level hides none; it teaches.</summary>
    public const int FirstLevel = 2;

    public const int LastLevel = 7;

    public const int PerLevel = 2;

    /// <summary>The first secret's id, just past the four kinds'.</summary>
    public const int FirstId = VaruvaKinds.First + 4;

    /// <summary>The levels that hide secrets, in order: the panel's counters and the menu's records follow it.</summary>
    public static IEnumerable<int> Levels => Enumerable.Range(FirstLevel, LastLevel - FirstLevel + 1);

    /// <summary>The id of the level's <paramref name="index"/>th secret, counting from 0.</summary>
    public static int Id(int level, int index)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, FirstLevel);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, LastLevel);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, PerLevel);
        return FirstId + (level - FirstLevel) * PerLevel + index;
    }

    public static IEnumerable<int> Ids(int level) => Enumerable.Range(0, PerLevel).Select(index => Id(level, index));

    /// <summary>The level's secrets as a counter holds them, none found until the save is read.</summary>
    public static SOC_Slot_Secrets[] Of(int level) =>
        [.. Ids(level).Select(id => new SOC_Slot_Secrets { m_SecretRorevId = id })];

    /// <summary>What the level selector counts, a record for each level that hides secrets.</summary>
    public static List<SOC_MenuCounter.SOC_SecretsByLevels> ForMenu() =>
        [
            .. Levels.Select(level => new SOC_MenuCounter.SOC_SecretsByLevels
            {
                level = level,
                slot_Secrets = Of(level),
            }),
        ];
}
