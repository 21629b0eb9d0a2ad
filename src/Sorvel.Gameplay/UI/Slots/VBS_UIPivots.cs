/*
 * Looks up the transforms of bubbles, buttons and labels by slot index, and switches the copiers
 * that make one follow another. Copying is off from the first tick until a caller allows it.
 */
using VUR;

namespace Sorvel.UI;

/// <summary>Where the menu puts the slot buttons and their labels, which follow the slot bubbles while they move.</summary>
public sealed class VBS_UIPivots : SingletonAsComponent<VBS_UIPivots>
{
    public Transform[] m_SlotsPivots = [];
    public Transform[] m_ButtonPivots = [];
    public Transform[] m_LabelPivots = [];
    public CopyPosition[] m_PositionCopiers = [];

    public static VBS_UIPivots Instance => _Instance;

    protected override void OnCreated() => ClaimInstance();

    /// <summary>
    /// Null for an index without a pivot, so the caller has to check, unlike with the button and
    /// label pivots.
    /// </summary>
    public Transform? GetSlotPivot(int slotIndex) => At(m_SlotsPivots, slotIndex);

    /// <summary>
    /// Falls back to this component's own transform, so callers get a place even for a slot without
    /// a button pivot.
    /// </summary>
    public Transform GetButtonPivot(int slotIndex) => At(m_ButtonPivots, slotIndex) ?? Transform;

    public Transform GetLabelPivot(int slotIndex) => At(m_LabelPivots, slotIndex) ?? Transform;

    public void EnableCopyPosition(bool allow)
    {
        foreach (var copier in m_PositionCopiers)
            copier.AllowCopyPosition(allow);
    }

    protected override void OnFirstTick() => EnableCopyPosition(false);

    private static Transform? At(Transform[] pivots, int index) =>
        index >= 0 && index < pivots.Length ? pivots[index] : null;
}
