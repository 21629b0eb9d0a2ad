namespace Sorvel.Game;

/// <summary>Turns the endless Elder's melody index into its melody, from the sequence or, once looping, the loop.</summary>
public sealed class InfiniteElderSettings : FlowBehaviour
{
    public Melody[] melodies = [];
    public Melody[] loopMelodies = [];

    public readonly OutputInt sequenceCount = new();
    public readonly OutputInt loopCount = new();

    /// <summary>The Elder's melody index.</summary>
    public readonly InputInt elderPhase = new();
    public readonly InputBool elderInfiniteLoop = new();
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

    protected override void OnActivated()
    {
        (sequenceCount.value, loopCount.value) = (melodies.Length, loopMelodies.Length);
        base.OnActivated();
    }

    /// <summary>The Elder's index always lies within the list that it is for.</summary>
    private void PickMelody()
    {
        if (!allVariablesResolved)
            return;
        currentMelody.value = (elderInfiniteLoop ? loopMelodies : melodies)[elderPhase];
        onMelodyChange.Trigger();
    }
}
