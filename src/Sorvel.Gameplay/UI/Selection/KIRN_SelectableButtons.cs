namespace Sorvel.UI;

/// <summary>
/// The buttons that the pad can select now, and the one selected. A push picks, among the buttons lying within an
/// angle of the push, the one that is most in line and nearest.
/// </summary>
public sealed class KIRN_SelectableButtons : SingletonAsComponent<KIRN_SelectableButtons>
{
    private const float ZeroLength = 1e-5f;

    public KIRN_ButtonBehaviour[] m_Buttons = [];
    public KIRN_ButtonBehaviour? m_CurrentButton;
    public readonly List<KIRN_ButtonBehaviour> m_SearchableButtons = [];

    /// <summary>Degrees either side of the push within which a button is a candidate.</summary>
    public float m_AngleDiscrimination = 50;

    public float m_AngleWeight = 1;
    public float m_DistanceWeight = 2;
    public bool m_BlockSelection;

    // The last search's values, for whoever looks at the selection while it runs.
    public Vector2 m_Vec;
    public float m_Dot;
    public float m_Angle;
    public KIRN_ButtonBehaviour? m_Candidate;
    public float m_Weight;

    public static KIRN_SelectableButtons Instance => _Instance;

    public int CurrentSelectedButton =>
        m_CurrentButton is null ? 0 : Math.Max(0, Array.IndexOf(m_Buttons, m_CurrentButton));

    public KIRN_ButtonBehaviour[] GetButtons() => m_Buttons;

    public void SetBlockSelection(bool block) => m_BlockSelection = block;

    public void FillButtons(KIRN_ButtonBehaviour[]? buttons, int currentIndex)
    {
        m_Buttons = buttons ?? [];
        m_SearchableButtons.Clear();
        if (m_Buttons.Length == 0)
        {
            m_CurrentButton = null;
            return;
        }
        m_CurrentButton = m_Buttons[Math.Clamp(currentIndex, 0, m_Buttons.Length - 1)];
        for (var i = 1; i < m_Buttons.Length; i++)
            m_Buttons[i].OnButtonDeselected();
        m_CurrentButton.OnButtonSelected();
    }

    public void UpdateSelection(Vector2 direction)
    {
        if (m_BlockSelection || m_CurrentButton is not { } current)
            return;

        m_SearchableButtons.Clear();
        var from = current.GetPosition();
        foreach (var button in m_Buttons)
        {
            if (button == current || !button.IsVisibleInteractive())
                continue;
            var offset = button.GetPosition() - from;
            var distance = offset.Length();
            var v = distance <= ZeroLength ? Vector2.Zero : offset / distance;

            // Rounding can carry the product of two unit vectors just past one, where the arc cosine has no value.
            var dot = Math.Clamp(Vector2.Dot(direction, v), -1, 1);
            var angle = MathF.Acos(dot) * (180 / MathF.PI);
            (m_Vec, m_Dot, m_Angle) = (v, dot, angle);
            if (angle <= m_AngleDiscrimination)
            {
                button.SelectionWeight = dot * m_AngleWeight + 1 / distance * m_DistanceWeight;
                button.OnCandidacy();
                m_SearchableButtons.Add(button);
            }
        }

        KIRN_ButtonBehaviour? best = null;
        var bestWeight = 0f;
        foreach (var candidate in m_SearchableButtons)
        {
            if (candidate.SelectionWeight > bestWeight)
                (best, bestWeight) = (candidate, candidate.SelectionWeight);
        }
        (m_Candidate, m_Weight) = (best, bestWeight);
        if (best is null)
            return;
        current.OnButtonDeselected();
        m_CurrentButton = best;
        best.OnButtonSelected();
    }

    public void OverrideCurrentSelectedButton(KIRN_ButtonBehaviour button)
    {
        if (button == m_CurrentButton)
            return;
        m_CurrentButton?.OnButtonDeselected();
        m_CurrentButton = button;
        button.OnButtonSelected();
    }

    public void OverrideCurrentSelectedButton(int index)
    {
        if (m_Buttons.Length == 0)
            return;
        OverrideCurrentSelectedButton(m_Buttons[Math.Clamp(index, 0, m_Buttons.Length - 1)]);
    }

    public void ConfirmCurrentlySelectedButton() => m_CurrentButton?.OnButtonConfirmation();

    public void DeselectCurrentButton() => m_CurrentButton?.OnButtonDeselected();

    public void ReselectCurrentButton() => m_CurrentButton?.OnButtonSelected();
}
