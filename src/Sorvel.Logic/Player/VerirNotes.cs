namespace Sorvel.Logic;

public readonly record struct VerirNotesPlayEventArgs(VerirNotes verirNotes, int lane, Note? note);

public readonly record struct VerirNotesEventArgs(VerirNotes verirNotes);

/// <summary>
/// The player's instrument: lanes of equal length with one position between them. Playing any lane moves them all on;
/// a broken lane sounds its broken note and moves nothing. Lanes can be filled only while the position is 0.
/// </summary>
public sealed class VerirNotes
{
    private readonly Note?[][] m_lanes;
    private readonly Note?[] m_topNotes;
    private Note?[]? m_brokenNotes;
    private int m_laneMask;
    private int m_brokenMask;

    /// <param name="laneCount">31 at most.</param>
    public VerirNotes(int laneCount, int laneSize)
    {
        this.laneCount = Math.Max(laneCount, 1);
        this.laneSize = Math.Max(laneSize, 1);
        m_lanes = [.. Enumerable.Range(0, this.laneCount).Select(_ => new Note?[this.laneSize])];
        m_topNotes = new Note?[this.laneCount];
        topNotes = m_topNotes.AsReadOnly();
    }

    /// <summary>Before the position moves.</summary>
    public event Action<VerirNotesPlayEventArgs>? OnNoteActivated;

    /// <summary>It carries no note if none were set.</summary>
    public event Action<VerirNotesPlayEventArgs>? OnBrokenNoteActivated;
    public event Action<VerirNotesEventArgs>? OnReset;

    public int laneCount { get; }
    public int laneSize { get; }
    public int currentIndex { get; private set; }

    /// <summary>The note that each lane would play now, were it not broken.</summary>
    public IReadOnlyList<Note?> topNotes { get; }

    public bool isFull => m_laneMask == (1 << laneCount) - 1;

    public void SetLane(int lane, IReadOnlyCollection<Note?> _notes)
    {
        RequireUnplayed();
        RequireLane(lane);
        if (_notes.Count != laneSize)
        {
            throw new ArgumentException(
                $"Note collection should have the same size as this object. Size:{laneSize}",
                nameof(_notes)
            );
        }

        m_lanes[lane] = [.. _notes];
        m_laneMask |= 1 << lane;
        if (isFull)
            MoveTo(0);
    }

    public void SetBrokenNotes(IReadOnlyCollection<Note?> _brokenNotes)
    {
        RequireUnplayed();
        if (_brokenNotes.Count != laneCount)
        {
            throw new ArgumentException(
                $"Broken Note collection should have the same size as this object. Count:{laneCount}",
                nameof(_brokenNotes)
            );
        }
        m_brokenNotes = [.. _brokenNotes];
    }

    public void SetBroken(int lane, bool broken)
    {
        RequireLane(lane);
        m_brokenMask = broken ? m_brokenMask | (1 << lane) : m_brokenMask & ~(1 << lane);
    }

    /// <summary>Whether the lane sounds its broken note now.</summary>
    public bool IsBroken(int lane)
    {
        RequireLane(lane);
        return (m_brokenMask & (1 << lane)) != 0;
    }

    public void ActivateNote(int lane)
    {
        RequireLane(lane);
        if (!isFull)
            throw new InvalidOperationException("Cannot activate notes until the player is filled and initialized");

        if ((m_brokenMask & (1 << lane)) != 0)
        {
            OnBrokenNoteActivated?.Invoke(new(this, lane, m_brokenNotes?[lane]));
            return;
        }
        OnNoteActivated?.Invoke(new(this, lane, m_topNotes[lane]));
        MoveTo((currentIndex + 1) % laneSize);
    }

    /// <summary>The player has paused for too long: the lanes start over.</summary>
    public void Timeout()
    {
        if (!isFull)
            throw new InvalidOperationException("Cannot reset until the player is filled and initialized");

        MoveTo(0);
        OnReset?.Invoke(new(this));
    }

    private void MoveTo(int index)
    {
        currentIndex = index;
        for (var lane = 0; lane < laneCount; lane++)
            m_topNotes[lane] = m_lanes[lane][index];
    }

    private void RequireUnplayed()
    {
        if (currentIndex > 0)
            throw new InvalidOperationException("Cannot set lanes after activating a note");
    }

    private void RequireLane(int lane)
    {
        if (lane < 0 || lane >= laneCount)
            throw new IndexOutOfRangeException("Index should be less than the lane count");
    }
}
