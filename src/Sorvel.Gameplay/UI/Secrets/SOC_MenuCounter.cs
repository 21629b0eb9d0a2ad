/*
 * Keeps a found flag for each secret in secretsList and counts those flags by level. RefreshData
 * copies the flags from the save system, while GetSecretsByLevel only reads them, so the counts
 * follow a new discovery or another slot only after a refresh.
 */
using System.Globalization;
using Sorvel.Save;

namespace Sorvel.UI;

/// <summary>How many secrets of each level the current slot has found, for the level selector.</summary>
public sealed class SOC_MenuCounter : SingletonAsComponent<SOC_MenuCounter>
{
    public sealed class SOC_SecretsByLevels
    {
        public int level;
        public SOC_Slot_Secrets[] slot_Secrets = [];
    }

    public List<SOC_SecretsByLevels>? secretsList;

    public static SOC_MenuCounter Instance => _Instance;

    public void Initialze() => RefreshData();

    public void RefreshData()
    {
        if (secretsList is null)
            return;
        foreach (var record in secretsList)
        {
            foreach (var secret in record.slot_Secrets)
                secret.m_Unlocked = SaveSystem.Instance.IsRorevDiscovered(secret.m_SecretRorevId);
        }
    }

    /// <summary>Found and total; a level without a record has none of either.</summary>
    public (int x, int y) GetSecretsByLevel(int level)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[SOC] get secrets for level {0}", level));
        // Find stops at the first record with this level, so a second record for it would not be
        // counted. With a null list there is no record, and the pair stays (0, 0).
        var record = secretsList?.Find(each => each.level == level);
        var pair = (0, 0);
        if (record is not null)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[SOC] found {0}", record.level));
            pair = (record.slot_Secrets.Count(secret => secret.m_Unlocked), record.slot_Secrets.Length);
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[SOC] return value {0}", pair));
        return pair;
    }
}
