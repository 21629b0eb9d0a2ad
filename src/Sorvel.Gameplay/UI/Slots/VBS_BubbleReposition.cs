/*
 * Moves the bubbles from a start pivot to a finish pivot, position and rotation together.
 * PrepareMovement chooses the pivots and puts each bubble at its start, EvaluateMovement places
 * them for a given progress, and EndMovement sets them exactly on their finish. The paths in
 * m_Slots and the direction in m_IsAppearing last between these calls, so PrepareMovement has to
 * come first.
 */
namespace Sorvel.UI;

/// <summary>One slot bubble's path: the object moved, and the pivots it travels between.</summary>
public sealed class VBS_BubblePivotsTranslation
{
    public Transform? m_Transform;
    public Transform? m_Start;
    public Transform? m_Finish;
}

/// <summary>
/// Moves the three slot bubbles between the pivots inside the menu's bubble and those outside it. The current slot
/// comes from the centre, the others from beside it, so the row always reads in slot order.
/// </summary>
public sealed class VBS_BubbleReposition : SingletonAsComponent<VBS_BubbleReposition>
{
    public Transform? m_Pivot_Out_Leftmost;
    public Transform? m_Pivot_Out_Left;
    public Transform? m_Pivot_Out_Central;
    public Transform? m_Pivot_Out_Right;
    public Transform? m_Pivot_Out_Rightmost;
    public Transform? m_Pivot_In_Slot1Position;
    public Transform? m_Pivot_In_Slot2Position;
    public Transform? m_Pivot_In_Slot3Position;
    public Transform? m_Pivot_Slot1;
    public Transform? m_Pivot_Slot2;
    public Transform? m_Pivot_Slot3;

    /// <summary>May overshoot: the bubbles spring into place.</summary>
    public Curve m_ShowSlotsAnimCurve = Curve.EaseInOut();

    public Curve m_HideSlotsAnimCurve = Curve.EaseInOut();
    public bool m_IsAppearing;
    public VBS_BubblePivotsTranslation[] m_Slots = [];

    public static VBS_BubbleReposition Instance => _Instance;

    public void PrepareMovement(int currentSlot, bool appear)
    {
        m_IsAppearing = appear;
        EnsureSlots();
        // For any other slot the pivots of the previous movement stay in place, and the bubbles
        // return to those starts.
        if (currentSlot is >= 0 and <= 2)
        {
            Transform?[] inside = [m_Pivot_In_Slot1Position, m_Pivot_In_Slot2Position, m_Pivot_In_Slot3Position];
            Transform?[] outside =
            [
                m_Pivot_Out_Leftmost,
                m_Pivot_Out_Left,
                m_Pivot_Out_Central,
                m_Pivot_Out_Right,
                m_Pivot_Out_Rightmost,
            ];
            for (var k = 0; k < m_Slots.Length && k < 3; k++)
            {
                // The current slot gets index 2, the centre, and the others keep their distance
                // from it. With slot 0 current, slots 0, 1 and 2 take indices 2, 3 and 4; with
                // slot 2 current they take 0, 1 and 2. As k and currentSlot both lie in 0 to 2,
                // the index stays within the five pivots.
                var outer = outside[k - currentSlot + 2];
                (m_Slots[k].m_Start, m_Slots[k].m_Finish) = appear ? (outer, inside[k]) : (inside[k], outer);
            }
        }
        foreach (var slot in m_Slots)
        {
            if (slot is { m_Transform: { } moved, m_Start: { } start })
                Place(moved, start);
        }
    }

    public void EvaluateMovement(float t)
    {
        var lerp = (m_IsAppearing ? m_ShowSlotsAnimCurve : m_HideSlotsAnimCurve).Evaluate(t);
        foreach (var slot in m_Slots)
        {
            if (slot is not { m_Transform: { } moved, m_Start: { } start, m_Finish: { } finish })
                continue;
            // The curve value is not clamped here: 1.1 carries the bubble a tenth of the path
            // beyond its finish.
            moved.Position = start.Position + (finish.Position - start.Position) * lerp;
            moved.Rotation = Quaternion.Lerp(start.Rotation, finish.Rotation, lerp);
        }
    }

    public void EndMovement()
    {
        // Lands each bubble on its finish whatever progress was evaluated last.
        foreach (var slot in m_Slots)
        {
            if (slot is { m_Transform: { } moved, m_Finish: { } finish })
                Place(moved, finish);
        }
    }

    protected override void OnFirstTick() => EnsureSlots();

    private static void Place(Transform moved, Transform pivot)
    {
        moved.Position = pivot.Position;
        moved.Rotation = pivot.Rotation;
    }

    private void EnsureSlots()
    {
        // Paths that already exist are kept, so the call from OnFirstTick does not wipe pivots
        // chosen by an earlier PrepareMovement.
        if (m_Slots.Length > 0)
            return;
        m_Slots =
        [
            new() { m_Transform = m_Pivot_Slot1 },
            new() { m_Transform = m_Pivot_Slot2 },
            new() { m_Transform = m_Pivot_Slot3 },
        ];
    }
}
