namespace Sorvel.Logic;

public readonly record struct RorevEventArgs(Rorev rorev);

/// <summary>
/// A Rorev's life: egg, larva, tadpole and minion, one step at a time. Nothing leads back from dead or grounded; to
/// restore a Rorev is to make a new one.
/// </summary>
public sealed class Rorev(Note note, Rorev.State state = Rorev.State.Egg, int noteCount = 1)
{
    /// <summary>The numbers are saved, and are not the order of life.</summary>
    public enum State
    {
        Egg,
        Larva,
        Minion,
        Dead,
        Tadpole,
        Grounded,
    }

    /// <summary>With the new state set, and before the event of that particular change.</summary>
    public event Action<RorevEventArgs>? OnStateChange;
    public event Action<RorevEventArgs>? OnNoteUsedSuccess;
    public event Action<RorevEventArgs>? OnNoteUsedFail;
    public event Action<RorevEventArgs>? OnHatchSuccess;
    public event Action<RorevEventArgs>? OnHatchFail;
    public event Action<RorevEventArgs>? OnTadpole;
    public event Action<RorevEventArgs>? OnEvolve;
    public event Action<RorevEventArgs>? OnDeath;
    public event Action<RorevEventArgs>? OnGrounded;

    public Note note { get; } = note;
    public State state { get; private set; } = state;

    /// <summary>How often it can still sing.</summary>
    public int noteCount { get; private set; } = noteCount;
    public bool infiniteNotes { get; set; }

    public void AddNotes(int _amount)
    {
        if (_amount < 0)
            throw new ArgumentException("Amount can not be less than zero", nameof(_amount));
        noteCount += _amount;
    }

    /// <summary>Only a minion sings, and it dies of its last note.</summary>
    public void UseNote()
    {
        if (state != State.Minion || (noteCount <= 0 && !infiniteNotes))
        {
            OnNoteUsedFail?.Invoke(new(this));
            return;
        }

        if (!infiniteNotes)
            noteCount--;
        OnNoteUsedSuccess?.Invoke(new(this));
        if (noteCount == 0 && !infiniteNotes)
            Die();
    }

    public void TryHatch()
    {
        if (TryGrow(State.Egg, State.Larva))
            OnHatchSuccess?.Invoke(new(this));
        else
            OnHatchFail?.Invoke(new(this));
    }

    public void TryTadpole()
    {
        if (TryGrow(State.Larva, State.Tadpole))
            OnTadpole?.Invoke(new(this));
    }

    public void TryEvolve()
    {
        if (TryGrow(State.Tadpole, State.Minion))
            OnEvolve?.Invoke(new(this));
    }

    public void Die()
    {
        Become(State.Dead);
        OnDeath?.Invoke(new(this));
    }

    public void Grounded()
    {
        Become(State.Grounded);
        OnGrounded?.Invoke(new(this));
    }

    private bool TryGrow(State from, State to)
    {
        if (state != from)
            return false;
        Become(to);
        return true;
    }

    private void Become(State next)
    {
        state = next;
        OnStateChange?.Invoke(new(this));
    }
}
