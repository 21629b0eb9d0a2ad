namespace Sorvel.Logic;

public readonly record struct ElderEventArgs(Elder elder);

/// <summary>Counts an Elder's phases. Reaching the last completes it, so N phases ask for N − 1 melodies.</summary>
public sealed class Elder(int totalPhaseCount)
{
    public event Action<ElderEventArgs>? OnPhaseChanged;
    public event Action<ElderEventArgs>? OnElderComplete;

    public int phaseNumber { get; private set; }
    public int totalPhaseCount { get; } = totalPhaseCount;

    private int LastPhase => totalPhaseCount - 1;

    public void NextPhase()
    {
        if (phaseNumber >= LastPhase)
            return;

        phaseNumber++;
        OnPhaseChanged?.Invoke(new(this));
        if (phaseNumber == LastPhase)
            OnElderComplete?.Invoke(new(this));
    }

    /// <summary>Restores a saved phase, and raises nothing.</summary>
    public void ResetState(int phase)
    {
        if (phaseNumber < totalPhaseCount)
            phaseNumber = phase;
    }
}
