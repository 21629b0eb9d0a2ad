using Sorvel.Save;

namespace Sorvel.UI;

/// <summary>
/// A plain panel for a slot conflict, for scenes without the popup system: a sync sign while the save system gets
/// ready, then the slot's file copy to choose, and the sign again until the conflict is over.
/// </summary>
public sealed class UT_ConflictPopup : Component
{
    public CanvasGroup? m_CanvasGroup;
    public UT_Option? m_Option_Local;
    public UT_Option? m_Option_Remote;
    public UT_Sync? m_Sync;
    public int m_SlotIdx;
    public SlotData? m_Data_Local;
    public bool m_Solving;

    private bool m_Subscribed;

    public void SetVisible(bool visible) => UT_Visibility.SetVisible(m_CanvasGroup, visible);

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    protected override void OnFirstTick()
    {
        Hide();
        var saves = SaveSystem.Instance;
        saves.OnConflictStart += HandleConflictStart;
        saves.OnConflictReady += HandleConflictReady;
        saves.OnConflictEnd += HandleConflictEnd;
        m_Subscribed = true;
        if (m_Option_Local?.m_Button is { } local)
            local.Clicked += HandleLocalClick;
        if (m_Option_Remote?.m_Button is { } remote)
            remote.Clicked += HandleRemoteClick;
    }

    protected override void OnRemoved()
    {
        if (!m_Subscribed || !SaveSystem.IsAlive)
            return;
        var saves = SaveSystem.Instance;
        saves.OnConflictStart -= HandleConflictStart;
        saves.OnConflictReady -= HandleConflictReady;
        saves.OnConflictEnd -= HandleConflictEnd;
    }

    private void HandleConflictStart(int slotIndex)
    {
        if (m_Solving)
            HideOptions();
        m_Solving = true;
        Show();
        m_SlotIdx = slotIndex;
        m_Sync?.Show();
    }

    /// <summary>The slot is the one remembered at the start, whatever the event carries.</summary>
    private void HandleConflictReady(int slotIndex)
    {
        m_Data_Local = SaveSystem.Instance.GetLocalSlotData(m_SlotIdx);
        m_Option_Local?.Show(m_Data_Local);
        m_Sync?.Hide();
    }

    private void HandleConflictEnd(int slotIndex)
    {
        Hide();
        m_Sync?.Hide();
        m_Solving = false;
    }

    private void HandleLocalClick() => Answer(keepRemote: false);

    private void HandleRemoteClick() => Answer(keepRemote: true);

    private void Answer(bool keepRemote)
    {
        m_Sync?.Show();
        HideOptions();
        SaveSystem.Instance.SolveConflict(keepRemote);
    }

    private void HideOptions()
    {
        m_Option_Local?.Hide();
        m_Option_Remote?.Hide();
    }
}
