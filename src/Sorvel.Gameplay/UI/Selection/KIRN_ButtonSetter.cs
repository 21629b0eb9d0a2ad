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

    /// <summary>The first button of the new list becomes current.</summary>
    public void AddToList(KIRN_ButtonBehaviour? button) => AddToList(button, keepCurrent: false);

    /// <summary>
    /// With <paramref name="keepCurrent"/>, the current button stays current while it is still listed: a screen that
    /// gains or loses a button under the player's hand does not move the choice away from where it was.
    /// </summary>
    public void AddToList(KIRN_ButtonBehaviour? button, bool keepCurrent)
    {
        if (button is null || Limited.Contains(button))
            return;
        Limited.Add(button);
        Refill(keepCurrent);
    }

    /// <summary>The first button of the new list becomes current.</summary>
    public void RemoveFromList(KIRN_ButtonBehaviour? button) => RemoveFromList(button, keepCurrent: false);

    public void RemoveFromList(KIRN_ButtonBehaviour? button, bool keepCurrent)
    {
        if (button is null || m_LimitedButtons is null)
            return;
        m_LimitedButtons.Remove(button);
        Refill(keepCurrent);
    }

    public void UpdateButtons(KIRN_ButtonBehaviour[] buttons, bool updateAll)
    {
        m_SelectableButtons = buttons;
        if (updateAll)
            KIRN_SelectableButtons.Instance.FillButtons(buttons, 0);
        Limited.Clear();
    }

    protected override void OnFirstTick() => m_LimitedButtons ??= new(m_SelectableButtons.Length);

    private void Refill(bool keepCurrent = false)
    {
        KIRN_ButtonBehaviour[] buttons = [.. Limited];
        var selection = KIRN_SelectableButtons.Instance;
        var current = keepCurrent && selection.m_CurrentButton is { } button ? Array.IndexOf(buttons, button) : -1;
        selection.FillButtons(buttons, Math.Max(0, current));
        KIRN_StashedButtons.Instance.ReplaceButtons(buttons);
    }
}
