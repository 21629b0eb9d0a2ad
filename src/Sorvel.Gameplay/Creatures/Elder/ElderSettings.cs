namespace Sorvel.Game;

/// <summary>
/// Picks the melody of the Elder's phase. A phase past the last melody, the Elder's last, picks nothing, and the melody
/// before it stays.
/// </summary>
public sealed class ElderSettings : FlowBehaviour
{
    /// <summary>One a phase: an Elder of N phases has N − 1.</summary>
    public Melody[] melodies = [];

    public readonly InputInt elderPhase = new();
    public readonly InputEvent init = new();
    public readonly InputEvent update = new();

    public readonly OutputMelody currentMelody = new();
    public readonly OutputEvent onStart = new();
    public readonly OutputEvent onMelodyChange = new();

    /// <summary>Authored, and published as it is.</summary>
    public readonly OutputInt phaseCount = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(init))
        {
            PickMelody();
            onStart.Trigger();
        }
        else if (input.name == nameof(update))
        {
            PickMelody();
        }
    }

    private void PickMelody()
    {
        if (!allVariablesResolved || elderPhase < 0 || elderPhase >= melodies.Length)
            return;
        currentMelody.value = melodies[elderPhase];
        onMelodyChange.Trigger();
    }
}
