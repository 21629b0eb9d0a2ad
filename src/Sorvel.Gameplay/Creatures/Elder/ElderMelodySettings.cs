namespace Sorvel.Game;

/// <summary>
/// What both kinds of Elder settings do: on "init" and "update" they pick the melody for the Elder's phase and publish
/// it, and "init" then announces the start. Nothing is picked until every input is resolved.
/// </summary>
public abstract class ElderMelodySettings : FlowBehaviour
{
    public Melody[] melodies = [];

    public readonly InputInt elderPhase = new();
    public readonly InputEvent init = new();
    public readonly InputEvent update = new();

    public readonly OutputMelody currentMelody = new();
    public readonly OutputEvent onStart = new();
    public readonly OutputEvent onMelodyChange = new();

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

    /// <summary>The melody for the phase as it stands, or none to leave the one before it.</summary>
    protected abstract Melody? MelodyForPhase();

    private void PickMelody()
    {
        if (!allVariablesResolved || MelodyForPhase() is not { } melody)
            return;
        currentMelody.value = melody;
        onMelodyChange.Trigger();
    }
}
