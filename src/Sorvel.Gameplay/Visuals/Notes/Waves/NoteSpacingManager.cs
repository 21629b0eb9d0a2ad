using static Sorvel.Core.GlobalSorvelValues.Constants;

namespace Sorvel.Visuals;

/// <summary>Hands out places in a row that are far enough apart for fillers not to overlap.</summary>
public sealed class NoteSpacingManager : SingletonAsComponent<NoteSpacingManager>
{
    private const int Slots = REGULAR_NOTE_FILLER_MAXIMUM_PARTICLES;

    private readonly Queue<int> m_UnusedPositions = new(Enumerable.Range(0, Slots));
    private readonly Queue<int> m_ActivePositions = new(Slots);
    private readonly Vector3[] m_Spaces =
    [
        .. Enumerable.Range(0, Slots).Select(slot => new Vector3(2 * NOTE_RADIUS * slot, 0, 0)),
    ];

    /// <summary>The origin when every place is taken.</summary>
    public Vector3 GetNotePosition()
    {
        if (!m_UnusedPositions.TryDequeue(out var slot))
        {
            Log.Warning("You ran out of alloted note filler spaces!");
            return Vector3.Zero;
        }
        m_ActivePositions.Enqueue(slot);
        return m_Spaces[slot];
    }

    /// <summary>Frees the place that has been taken longest.</summary>
    public void CleanNotePosition()
    {
        if (m_ActivePositions.TryDequeue(out var slot))
            m_UnusedPositions.Enqueue(slot);
    }
}
