namespace Sorvel.UI;

/// <summary>One secret of a level: the id under which the save system records it, and whether it is found.</summary>
public sealed class SOC_Slot_Secrets
{
    public int m_SecretRorevId;
    public bool m_Unlocked;
}
