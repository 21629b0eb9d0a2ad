using System.Globalization;

namespace Sorvel.Save;

/// <summary>One slot as the save system and the slot menus see it: the file's bytes and the record they hold.</summary>
public sealed class SlotData
{
    /// <summary>The bytes last read from the file or last encoded for it; none or none at all for an empty slot.</summary>
    public byte[]? rawData;

    /// <summary>The slot is in conflict. Kept in memory only.</summary>
    public bool m_Outdated;

    public SavePackage? m_SavePackage;
    public DateTime m_TimeStamp;
    public string? m_StrTimeStamp;

    /// <summary>
    /// The file is there but could not be read. The slot then counts as filled, so that nothing takes it for a free
    /// slot, and its file is put aside before anything is written over it.
    /// </summary>
    public bool m_Unreadable;

    public bool IsEmpty => rawData is not { Length: > 0 } && !m_Unreadable;

    public int SecretsFound => m_SavePackage?.secretIDs.Count ?? 0;

    public bool SandboxUnlocked => m_SavePackage?.sandboxUnlocked ?? false;

    public int SandboxMelodies => m_SavePackage?.sandboxMelodies ?? 0;

    public int UnlockIndex => m_SavePackage?.unlockIdx ?? 0;

    public void Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer))
            m_SavePackage?.Serialize(writer);
        rawData = buffer.ToArray();
    }

    /// <summary>
    /// A damaged file gives what could be read and new-game values for the rest, and leaves the time stamp as it was,
    /// so that a damaged slot is never taken for the newest.
    /// </summary>
    public void Deserialize()
    {
        var record = m_SavePackage = new SavePackage();
        try
        {
            using var reader = new BinaryReader(new MemoryStream(rawData ?? []));
            record.Deserialize(reader);
            var stamp = new DateTime(record.timeStamp);
            m_TimeStamp = stamp;
            UpdateStrings();
        }
        catch (Exception exception)
            when (exception is IOException or FormatException or ArgumentException or InvalidDataException)
        {
            Log.Warning($"A save slot is damaged, and only part of it could be read: {exception.Message}");
        }
    }

    public void Reset()
    {
        rawData = null;
        m_Unreadable = false;
        m_SavePackage?.Reset();
        m_StrTimeStamp = "";
    }

    public void UpdateStrings() => m_StrTimeStamp = m_TimeStamp.ToString(CultureInfo.CurrentCulture);
}
