namespace Sorvel.Game;

/// <summary>The three melodies of a four-phase Elder, as they are authored.</summary>
public sealed class Elder4PhasesSettings : FlowBehaviour
{
    public readonly OutputMelody phase0Melody = new();
    public readonly OutputMelody phase1Melody = new();
    public readonly OutputMelody phase2Melody = new();
}
