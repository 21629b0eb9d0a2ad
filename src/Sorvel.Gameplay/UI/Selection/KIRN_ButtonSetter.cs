namespace Sorvel.UI;

/// <summary>Narrows the pad's choice to the buttons of the current screen, and adds or takes away single ones.</summary>
public sealed class KIRN_ButtonSetter : SingletonAsComponent<KIRN_ButtonSetter>
{
    /// <summary>Every selectable button of the scene, in the order of the menu's buttons.</summary>
    public KIRN_ButtonBehaviour[] m_SelectableButtons = [];

    public List<KIRN_ButtonBehaviour>? m_LimitedButtons;

    public static KIRN_ButtonSetter Instance => _Instance;

    private List<KIRN_ButtonBehaviour> Limited => m_LimitedButtons ??= new(m_SelectableButtons.Length);

    public void LimitSelectableButtons(int limit)
    {
        Limited.Clear();
        Limited.Capacity = Math.Max(Limited.Capacity, m_SelectableButtons.Length);
        if (limit == 0)
        {
            Log.Error("Can't set 0 buttons as a limit on selection");
            return;
        }
        if (limit < 0 || limit > m_SelectableButtons.Length)
            return;
        Limited.AddRange(m_SelectableButtons.AsSpan(0, limit));
        Refill();
    }

    public void AddToList(KIRN_ButtonBehaviour? button)
    {
        if (button is null || Limited.Contains(button))
            return;
        Limited.Add(button);
        Refill();
    }

    public void RemoveFromList(KIRN_ButtonBehaviour? button)
    {
        if (button is null || m_LimitedButtons is null)
            return;
        m_LimitedButtons.Remove(button);
        Refill();
    }

    public void UpdateButtons(KIRN_ButtonBehaviour[] buttons, bool updateAll)
    {
        m_SelectableButtons = buttons;
        if (updateAll)
            KIRN_SelectableButtons.Instance.FillButtons(buttons, 0);
        Limited.Clear();
    }

    protected override void OnFirstTick() => m_LimitedButtons ??= new(m_SelectableButtons.Length);

    private void Refill()
    {
        KIRN_ButtonBehaviour[] buttons = [.. Limited];
        KIRN_SelectableButtons.Instance.FillButtons(buttons, 0);
        KIRN_StashedButtons.Instance.ReplaceButtons(buttons);
    }
}
