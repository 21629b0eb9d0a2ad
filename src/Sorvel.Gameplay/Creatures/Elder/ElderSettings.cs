namespace Sorvel.Game;

/// <summary>
/// Picks the melody of the Elder's phase from <see cref="ElderMelodySettings.melodies"/>, one a phase: an Elder of N
/// phases has N − 1. A phase past the last melody, the Elder's last, picks nothing, and the melody before it stays.
/// </summary>
public sealed class ElderSettings : ElderMelodySettings
{
    /// <summary>Authored, and published as it is.</summary>
    public readonly OutputInt phaseCount = new();

    protected override Melody? MelodyForPhase() =>
        elderPhase >= 0 && elderPhase < melodies.Length ? melodies[elderPhase] : null;
}
