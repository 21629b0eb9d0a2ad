using Sorvel.Save;

namespace Sorvel.UI;

/// <summary>The panel's counters, one per level that has secrets.</summary>
public sealed class SOC_Visuals : SingletonAsComponent<SOC_Visuals>
{
    public SOC_Slot[] m_LevelSlots = [];

    public static SOC_Visuals Instance => _Instance;

    public void SetLevelVisible()
    {
        var current = SOC_Manager.Instance.GetLevel();
        for (var i = 0; i < m_LevelSlots.Length; i++)
        {
            var slot = m_LevelSlots[i];
            for (var j = 0; j < slot.m_Secrets.Length; j++)
                slot.SetVisible(
                    j,
                    i == current,
                    SaveSystem.Instance.IsRorevDiscovered(slot.m_Secrets[j].m_SecretRorevId)
                );
        }
    }

    public void CountSecretRorev() => CountSecretRorev(SOC_Manager.Instance.GetLevel());

    /// <summary>A level without a counter, such as one reached from a damaged slot, counts nothing.</summary>
    public void CountSecretRorev(int slotIndex)
    {
        if (slotIndex >= 0 && slotIndex < m_LevelSlots.Length)
            m_LevelSlots[slotIndex].ObtainSecret();
    }
}
