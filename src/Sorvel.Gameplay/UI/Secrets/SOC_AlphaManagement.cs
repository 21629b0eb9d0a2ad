/*
 * Passes the opacities that SOC_Animation works out in each tick to the panel's canvas group and
 * to the glow of the counter whose index SOC_Manager holds.
 */
namespace Sorvel.UI;

/// <summary>The secrets panel's fade, and the glow of the current level's counter.</summary>
public sealed class SOC_AlphaManagement : SingletonAsComponent<SOC_AlphaManagement>
{
    public CanvasGroup? m_HolderCanvas;
    public SOC_Slot[] m_Counters = [];

    public static SOC_AlphaManagement Instance => _Instance;

    public void SetHolderOpacity(float opacity)
    {
        if (m_HolderCanvas is not null)
            m_HolderCanvas.Alpha = opacity;
    }

    public void SetGlowOpacity(float opacity)
    {
        var level = SOC_Manager.Instance.GetLevel();
        // An index outside the counters, such as -1 after stage 1, leaves the glows as they are.
        if (level >= 0 && level < m_Counters.Length)
            m_Counters[level].SetGlowOpacity(opacity);
    }
}
