namespace Sorvel.UI;

/// <summary>
/// A stack of the pad's button sets: a popup pushes its own and takes the selection, and on closing gives back the
/// set beneath with the button that was selected in it.
/// </summary>
public sealed class KIRN_StashedButtons : SingletonAsComponent<KIRN_StashedButtons>
{
    public readonly Stack<KIRN_ButtonBehaviour[]> m_StashedButtons = new();
    public readonly Stack<int> m_LastSelectedButton = new();
    public bool m_StackInitialized;

    public static KIRN_StashedButtons Instance => _Instance;

    protected override void OnCreated() => ClaimInstance();

    public void ReplaceButtons(KIRN_ButtonBehaviour[] buttons)
    {
        Initialize();
        m_StashedButtons.TryPop(out _);
        m_StashedButtons.Push(buttons);
    }

    public void StashButtons(KIRN_ButtonBehaviour[] buttons)
    {
        Initialize();
        var selection = KIRN_SelectableButtons.Instance;
        m_StashedButtons.Push(buttons);
        m_LastSelectedButton.Push(selection.CurrentSelectedButton);
        selection.FillButtons(buttons, 0);
    }

    /// <summary>The index popped with the popup's set is the one selected beneath it when the popup opened.</summary>
    public void GetButtons()
    {
        Initialize();
        // The scene's own set stays at the bottom whatever is given back.
        if (m_StashedButtons.Count <= 1)
            return;
        m_StashedButtons.Pop();
        var selected = m_LastSelectedButton.Count > 1 ? m_LastSelectedButton.Pop() : 0;
        KIRN_SelectableButtons.Instance.FillButtons(m_StashedButtons.Peek(), selected);
    }

    protected override void OnFirstTick() => Initialize();

    private void Initialize()
    {
        if (m_StackInitialized)
            return;
        m_StackInitialized = true;
        m_StashedButtons.Push(KIRN_SelectableButtons.Instance.GetButtons());
        m_LastSelectedButton.Push(0);
    }
}
