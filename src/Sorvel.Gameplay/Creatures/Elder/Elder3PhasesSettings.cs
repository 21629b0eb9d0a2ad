namespace Sorvel.Game;

/// <summary>The two melodies of a three-phase Elder, as they are authored.</summary>
public sealed class Elder3PhasesSettings : FlowBehaviour
{
    public readonly OutputMelody phase0Melody = new();
    public readonly OutputMelody phase1Melody = new();
}
