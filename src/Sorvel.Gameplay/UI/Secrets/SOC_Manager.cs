using Sorvel.Save;

namespace Sorvel.UI;

/// <summary>Starts the secrets panel of a level when a secret is found there.</summary>
public sealed class SOC_Manager : SingletonAsComponent<SOC_Manager>
{
    /// <summary>The counter of the level being played; level 2 has the first, as level 1 hides no secrets.</summary>
    public int m_CurrentLevel;

    public static SOC_Manager Instance => _Instance;

    public int GetLevel() => m_CurrentLevel;

    public void SetLevel(int level) => m_CurrentLevel = level;

    public void StartAnimation()
    {
        m_CurrentLevel = SaveSystem.Instance.GetLastStagePlayed() - 2;
        SOC_Animation.Instance.StartAnimation();
        SOC_Visuals.Instance.SetLevelVisible();
    }
}
