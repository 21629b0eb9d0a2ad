namespace Sorvel.Game;

/// <summary>Hands the minion-factory Elder's one melody to its trigger whenever it is asked to.</summary>
public sealed class MinionFactoryElderSettings : FlowBehaviour
{
    public Melody? melody;
    public readonly InputEvent update = new();
    public readonly OutputMelody currentMelody = new();
    public readonly OutputEvent onAllowMelody = new();

    /// <summary>Every input asks for the melody.</summary>
    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (!allVariablesResolved)
            return;
        currentMelody.value = melody;
        onAllowMelody.Trigger();
    }
}
