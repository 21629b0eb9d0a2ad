/*
 * Places the button pool for one screen at a time. SetupContent first undoes what the slot or
 * settings screen left behind, then hands out resources and ids, and then runs the circle, asset
 * or slot placement, each of which shows the buttons it uses. The flags m_ComesFromSlots and
 * m_ComesFromSettings carry the needed clean-up from one call to the next. While the slot screen
 * is open, repaints of the slots run the back and delete button updates again. The pivot, label
 * and button arrays are read with the same index, so they have to be kept in step.
 */
using Sorvel.Save;
using Sorvel.UI;

namespace VUR;

/// <summary>
/// Lays out each screen with the one pool of bubble buttons: on a circle round the bubble by a formula, at the
/// positions of a layout asset, or on the slot menu's pivots. Button 0 is often pinned to a corner as the back button.
/// Buttons follow their pivots, whose copiers the layout switches off for a button that it places directly.
/// </summary>
public sealed class UIItem_ButtonAligner : Component
{
    private const float ZeroLength = 1e-5f;

    /// <summary>A label straight above or below its button is pushed out a little more, clear of the button.</summary>
    private const float VerticalLabelPush = 1.05f;

    public Transform[] m_Button_Pivots = [];
    public Transform[] m_Label_Pivots = [];
    public UIItem_BubbleButton[] m_BubbleButtons = [];
    public UIItem_BubbleButtonLabel[] m_BubbleLabels = [];
    public UILayout_BubbleBtns[] m_Layouts = [];

    /// <summary>
    /// Start angles in degrees: A serves up to two buttons on the circle, B three or more.
    /// </summary>
    public float m_InitialAngleA = 180;
    public float m_InitialAngleB = 180;

    /// <summary>The circle's radius, in world units.</summary>
    public float m_OffsetMagnitude = 3.825f;

    public float m_LabelDistance = 1;
    public float m_AdjustmentDistance = 0.75f;
    /// <summary>
    /// A circle does not count the pinned back button, whereas a layout asset counts each of its
    /// positions, back included. The slot screen leaves the previous count standing.
    /// </summary>
    public int m_ActiveButtons;
    /// <summary>
    /// Starts true so that the first layout through the default branch gives buttons 1 and up back
    /// to their pivots.
    /// </summary>
    public bool m_ComesFromSlots = true;
    public bool m_ComesFromSettings;

    private bool m_ListensToSlots;

    public int ActiveButtons => m_ActiveButtons;

    private int PoolSize => m_BubbleButtons.Length;

    public void SetupContent(eDistributionMode mode, UIInputResource[]? resources) => SetupContent(mode, 0, resources);

    public void SetupContent(eDistributionMode mode, float offset, UIInputResource[]? resources)
    {
        // Relies on the order of the enum: a mode outside this span is ignored, so a new one has
        // to be declared between the two.
        if (mode > eDistributionMode.Layout_Audio || mode < eDistributionMode.Formula_Circle)
            return;

        switch (mode)
        {
            case eDistributionMode.Slots:
                if (m_ComesFromSettings)
                {
                    UnfixFrom(6);
                    m_ComesFromSettings = false;
                }
                SlotPivots?.EnableCopyPosition(true);
                m_ComesFromSlots = true;
                SlotsLayout(resources);
                break;
            case eDistributionMode.Layout_Settings:
                m_ComesFromSettings = true;
                CircularLayout(mode, offset, resources);
                break;
            default:
                if (m_ComesFromSlots)
                {
                    // The slot screen placed these by hand with their copiers off, so they are
                    // released before the new layout moves their pivots. Button 0 is left out,
                    // since it may stay pinned as back.
                    UnfixFrom(1);
                    SlotPivots?.EnableCopyPosition(false);
                    m_ComesFromSlots = false;
                }
                if (m_ComesFromSettings)
                {
                    UnfixFrom(5);
                    m_ComesFromSettings = false;
                }
                CircularLayout(mode, offset, resources);
                break;
        }
    }

    public void HideButtons()
    {
        foreach (var button in m_BubbleButtons)
        {
            // A fixed button stays shown through a change of screen until it is released.
            if (button.IsVisible && !button.IsFixedButton)
                button.SetVisible(false, instantly: false);
        }
    }

    public void SetButtonsInteractable(bool interactable)
    {
        // Asking for true does not make a hidden button interactable, so call this once the layout
        // has decided which buttons show.
        foreach (var button in m_BubbleButtons)
            button.SetInteractable(interactable && button.IsVisible);
    }

    /// <summary>Gives a button back to its pivot.</summary>
    public void UnfixButton(int index)
    {
        if (index < 0 || index >= PoolSize)
            return;
        SetCopiers(index, true);
        m_BubbleButtons[index].SetAsFixedButton(false);
    }

    public void SelectButton(int index)
    {
        for (var i = 0; i < PoolSize; i++)
        {
            // Hidden buttons are passed over, because the highlight would start an animation on
            // them. An index of -1 clears the highlight of the visible ones.
            if (m_BubbleButtons[i].IsVisible)
                m_BubbleButtons[i].SetHighlight(i == index);
        }
    }

    public void AdjustLabelPosition()
    {
        for (var i = 0; i < m_Label_Pivots.Length && i < m_BubbleLabels.Length; i++)
        {
            // Keeps the direction and resets the distance: with the default of 0.75, a pivot at
            // (3, 0, 0) goes to (0.75, 0, 0). The side is negated, unlike in the layouts, so that
            // label's text lies left of its anchor.
            var direction = Direction(m_Label_Pivots[i].LocalPosition);
            m_Label_Pivots[i].LocalPosition = direction * m_AdjustmentDistance;
            m_BubbleLabels[i].SetupAlignment(-direction.X);
        }
    }

    protected override void OnFirstTick()
    {
        if (!VBS_Manager.IsAlive)
            return;
        VBS_Manager.Instance.m_OnRepaintSlots += UpdateDeleteButtons;
        VBS_Manager.Instance.m_OnRepaintSlots += UpdateBackButton;
        // Recorded so that OnRemoved undoes only a subscription that was made.
        m_ListensToSlots = true;
    }

    protected override void OnRemoved()
    {
        if (!m_ListensToSlots || !VBS_Manager.IsAlive)
            return;
        VBS_Manager.Instance.m_OnRepaintSlots -= UpdateDeleteButtons;
        VBS_Manager.Instance.m_OnRepaintSlots -= UpdateBackButton;
    }

    private static VBS_UIPivots? SlotPivots => VBS_UIPivots.IsAlive ? VBS_UIPivots.Instance : null;

    private static KIRN_ButtonSetter Setter => KIRN_ButtonSetter.Instance;

    private void UnfixFrom(int start)
    {
        for (var index = start; index < PoolSize; index++)
        {
            SetCopiers(index, true);
            m_BubbleButtons[index].SetAsFixedButton(false);
            m_BubbleButtons[index].SetVisible(false, instantly: false);
        }
    }

    private void AssignResources(UIInputResource[] resources)
    {
        // The index doubles as the id that a button reports to the menu's input handler. Resources
        // beyond the pool are ignored, and buttons beyond the list keep their old resource.
        for (var k = 0; k < resources.Length && k < PoolSize; k++)
        {
            m_BubbleButtons[k].SetupPackage(resources[k]);
            m_BubbleButtons[k].SetupID(k);
        }
    }

    private void CircularLayout(eDistributionMode mode, float offset, UIInputResource[]? resources)
    {
        if (resources is null)
            return;
        AssignResources(resources);
        var n = resources.Length;
        switch (mode)
        {
            case eDistributionMode.Formula_Circle:
                // The offset is not used by the plain circle.
                CircleFormula(n, 0, 0);
                break;
            case eDistributionMode.Circle_With_BackButton:
                FixedBackButton();
                // Button 0 is the pinned back button, so n - 1 remain for the circle, starting at
                // index 1. With back alone that is 0, and the rest of the pool is hidden.
                CircleFormula(n - 1, 1, offset);
                break;
            case eDistributionMode.Layout_Settings:
                // The two last buttons fall outside the circle, and so are hidden.
                FixedBackButton();
                CircleFormula(n - 3, 1, offset);
                break;
            case eDistributionMode.Layout_Language:
            case eDistributionMode.Layout_Audio:
                LayoutFromAsset(mode);
                break;
        }
        if (n > 0)
            Setter.LimitSelectableButtons(n);
    }

    private void SlotsLayout(UIInputResource[]? resources)
    {
        if (resources is null)
            return;
        AssignResources(resources);
        // The limit is set first, because the steps after it add and remove single entries through
        // the same setter.
        if (resources.Length > 0)
            Setter.LimitSelectableButtons(resources.Length);
        FixedBackButton();
        SlotButtons();
    }

    /// <summary>Buttons follow each other clockwise from the base angle, a whole number of degrees apart.</summary>
    private void CircleFormula(int amount, int indexOffset, float angleOffset)
    {
        m_ActiveButtons = amount;
        // Whole division: 4 buttons give 90, while 7 give 51 and leave 54 degrees between the last
        // and the first. The guard avoids dividing by zero when back is the only button.
        var step = amount < 1 ? 0 : 360 / amount;
        var baseAngle = (amount > 2 ? m_InitialAngleB : m_InitialAngleA) + angleOffset;

        for (var i = 0; i < PoolSize && i + indexOffset < PoolSize; i++)
        {
            var b = i + indexOffset;
            if (i >= amount)
            {
                // Unused buttons have their pivots parked at the centre and are hidden at once,
                // without the closing animation.
                m_Button_Pivots[b].LocalPosition = Vector3.Zero;
                m_Label_Pivots[b].LocalPosition = Vector3.Zero;
                m_BubbleButtons[b].SetVisible(false, instantly: true);
                continue;
            }
            // Reached only by the plain circle, where button 0 may still be pinned as back from an
            // earlier screen. With an index offset of 1 the loop starts past it and leaves it
            // pinned.
            if (b == 0)
                Release(0);

            var radians = (baseAngle - step * i) * (MathF.PI / 180);
            var p = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * m_OffsetMagnitude;
            var button = m_BubbleButtons[b];
            button.EnableLocalSorting(false);
            button.SetupParticleScale(Vector3.One);
            button.SetupCustomScale(Vector3.One);
            // Half a step to either side keeps the shown buttons' ranges from overlapping: 45
            // degrees for 4 buttons, and 22.5 for a neighbour of the focused one.
            button.SetupFocusData(p.X, p.Y, step / 2f);
            button.m_NeighbourThreshold = step / 4f;
            m_Button_Pivots[b].LocalPosition = new Vector3(p, 0);

            var r = p.Length();
            var u = r <= ZeroLength ? Vector2.Zero : p / r;
            var reach = r + m_LabelDistance;
            var x = reach * u.X;
            // The cosine of 90 degrees comes out as a tiny number rather than zero, hence the
            // tolerance of 0.1. At the top, with radius 3.825 and label distance 1, the label
            // lands at 4.825 * 1.05, about 5.07.
            var y = MathF.Abs(x) < 0.1f ? reach * u.Y * VerticalLabelPush : reach * u.Y;
            m_Label_Pivots[b].LocalPosition = new Vector3(x, y, 0);
            button.SetVisible(true, instantly: false);
            m_BubbleLabels[b].SetupAlignment(p.X);
        }
    }

    private void LayoutFromAsset(eDistributionMode mode)
    {
        var layout = Array.Find(m_Layouts, each => each.m_Mode == mode);
        // Without an asset for the mode the previous placement stays as it is.
        if (layout is null)
            return;
        m_ActiveButtons = layout.m_Positions.Length;
        var threshold = 180f / Math.Max(1, m_ActiveButtons);

        for (var j = 0; j < PoolSize; j++)
        {
            if (j >= m_ActiveButtons)
            {
                m_Button_Pivots[j].LocalPosition = Vector3.Zero;
                m_Label_Pivots[j].LocalPosition = Vector3.Zero;
                m_BubbleButtons[j].SetVisible(false, instantly: true);
                continue;
            }
            if (j == 0 && layout.m_UsesFixedBackButton)
            {
                // The count is already this layout's here, so back gets the same threshold as the
                // other buttons. Its place comes from the positional helper, and position 0 of the
                // asset goes unused.
                FixedBackButton();
                continue;
            }
            if (j == 0)
                Release(0);

            var p = layout.m_Positions[j];
            var button = m_BubbleButtons[j];
            // The asset's arrays may be shorter than its positions: a missing entry means no
            // sorting override and a scale of one.
            button.EnableLocalSorting(At(layout.m_UseLocalSorting, j));
            button.SetupParticleScale(At(layout.m_ParticleScale, j, Vector3.One));
            button.SetupCustomScale(At(layout.m_Scales, j, Vector3.One));
            button.SetupFocusData(p.X, p.Y, threshold);
            button.m_NeighbourThreshold = threshold / 2;
            m_Button_Pivots[j].LocalPosition = p;
            m_Label_Pivots[j].LocalPosition = p + Direction(p) * m_LabelDistance;
            button.SetVisible(true, instantly: false);
            m_BubbleLabels[j].SetupAlignment(p.X);
        }
    }

    private void FixedBackButton()
    {
        var q = KIRN_PositionalHelpers.Instance.GetHelperPosition(0, 0);
        var button = m_BubbleButtons[0];
        button.EnableLocalSorting(false);
        button.SetupParticleScale(Vector3.One);
        button.SetupCustomScale(Vector3.One);

        // The count is the previous placement's, since the circle is laid out afterwards; after a screen with no other
        // buttons it is none, and the back button then takes the widest angle.
        var threshold = 180f / Math.Max(1, m_ActiveButtons);
        button.SetupFocusData(q.X, q.Y, threshold);
        button.m_NeighbourThreshold = threshold / 2;

        // The copiers go off before the move, or the pivots would pull the button and its label
        // back.
        SetCopiers(0, false);
        button.SetManualPosition(q);
        m_BubbleLabels[0].SetManualPosition(q + Vector3.UnitX);
        button.SetVisible(true, instantly: false);
        // Far beyond the label's default threshold of 0.5, so the text lies to the right of the
        // button wherever that stands.
        m_BubbleLabels[0].SetupAlignment(100);
        button.SetAsFixedButton(true);
        // Comes last, since on the slot screen it may hide the button that was just shown.
        UpdateBackButton();
    }

    /// <summary>On the slot screen back exists only while the current slot can be played.</summary>
    private void UpdateBackButton()
    {
        // This also runs for the back button of other screens, which must stay visible even when
        // the current slot is empty.
        if (!VBS_Manager.IsAlive || !VBS_Manager.Instance.ShowingSlotsUI || PoolSize == 0)
            return;
        var saves = SaveSystem.Instance;
        var usable = !saves.IsCurrentSlotEmpty && !saves.CurrentSlotIsOutdated;
        var back = m_BubbleButtons[0];
        if (back.SceneObject.Get<KIRN_ButtonBehaviour>() is { } entry)
        {
            // A repaint keeps the pad on the button it was on: a slot written as a new game is continued by the next
            // press, as it is by a second click.
            if (usable)
                Setter.AddToList(entry, keepCurrent: true);
            else
                Setter.RemoveFromList(entry, keepCurrent: true);
        }
        back.SetVisible(usable, instantly: true);
        back.SetInteractable(usable);
    }

    private void SlotButtons()
    {
        for (var s = 0; s < SaveSystemGlobals.SlotCount && s + 1 < PoolSize; s++)
        {
            var button = m_BubbleButtons[s + 1];
            button.EnableLocalSorting(false);
            button.SetupParticleScale(Vector3.One);
            button.SetupCustomScale(new Vector3(2, 2, 2));
            // As with the back button, the copiers have to be off before the button is put on its
            // slot's pivot.
            SetCopiers(s + 1, false);
            if (SlotPivots?.GetSlotPivot(s) is { } pivot)
                button.SetManualPosition(pivot.Position);
            button.SetVisible(true, instantly: true);
        }
        UpdateDeleteButtons();
    }

    private void UpdateDeleteButtons()
    {
        if (!VBS_Manager.IsAlive)
            return;
        var slots = VBS_Manager.Instance;
        for (var s = 0; s < SaveSystemGlobals.SlotCount && s + 4 < PoolSize; s++)
        {
            // Delete buttons start at 4, after back at 0 and three slots at 1 to 3, as the
            // resources are handed in. Another number of slots would need another start.
            var index = s + 4;
            var button = m_BubbleButtons[index];
            var entry = button.SceneObject.Get<KIRN_ButtonBehaviour>();
            if (!slots.DeleteableSlot(s))
            {
                button.SetVisible(false, instantly: true);
                // Taken out of the setter's list as well, so that a hidden button is not left
                // among the selectable ones.
                if (entry is not null)
                    Setter.RemoveFromList(entry, keepCurrent: true);
                continue;
            }
            button.EnableLocalSorting(false);
            button.SetupParticleScale(Vector3.One);
            button.SetupCustomScale(Vector3.One);
            SetCopiers(index, false);
            if (SlotPivots is { } pivots)
            {
                button.SetManualPosition(pivots.GetButtonPivot(s).Position);
                m_BubbleLabels[index].SetManualPosition(pivots.GetLabelPivot(s).Position);
            }
            m_BubbleLabels[index].SetupCenterAlignment();
            button.SetVisible(true, instantly: false);
            // A slot that becomes deletable while the screen is open, as the one left by a switch does, can be deleted
            // at once, like the back button that a repaint brings.
            button.SetInteractable(true);
            if (entry is not null)
                Setter.AddToList(entry, keepCurrent: true);
        }
    }

    /// <summary>
    /// Does the same as UnfixButton without the range check, so the index must lie within the pool.
    /// </summary>
    private void Release(int index)
    {
        SetCopiers(index, true);
        m_BubbleButtons[index].SetAsFixedButton(false);
    }

    private void SetCopiers(int index, bool allow)
    {
        // An index past the pivots, or a pivot without a copier, is passed over.
        if (index < m_Button_Pivots.Length && m_Button_Pivots[index].SceneObject.Get<CopyPosition>() is { } button)
            button.AllowCopyPosition(allow);
        if (index < m_Label_Pivots.Length && m_Label_Pivots[index].SceneObject.Get<CopyPosition>() is { } label)
            label.AllowCopyPosition(allow);
    }

    private static Vector3 Direction(Vector3 p)
    {
        var length = p.Length();
        // Close to the origin there is no usable direction; zero avoids dividing by almost nothing
        // and leaves a label on its button.
        return length <= ZeroLength ? Vector3.Zero : p / length;
    }

    private static T At<T>(T[] values, int index, T fallback = default!) =>
        index < values.Length ? values[index] : fallback;
}
