/// <summary>
/// Shows its prompt while it is enabled, at once or after a delay, and hides it when disabled. The newest switch
/// wins: a delayed show is dropped if the trigger is switched again before it comes.
/// </summary>
public sealed class TutorialTrigger : Component
{
    public UIItem_Tutorial m_Item = null!;
    public bool m_InstantEnabled;

    /// <summary>Seconds of game time.</summary>
    public float m_Delay;

    /// <summary>Counts every switch, so that a waiting show can tell whether it is still wanted.</summary>
    public byte m_Key;

    protected override void OnActivated()
    {
        if (m_InstantEnabled)
        {
            m_Item.Show();
            return;
        }

        m_Key++;
        StartRoutine(ShowLater(m_Key));
    }

    protected override void OnDeactivated()
    {
        m_Key++;
        m_Item.Hide();
    }

    private IEnumerable<Wait> ShowLater(byte key)
    {
        yield return Wait.Seconds(m_Delay);
        if (key == m_Key)
            m_Item.Show();
    }
}
