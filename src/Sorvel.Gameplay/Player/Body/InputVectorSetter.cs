namespace Sorvel.Game;

/// <summary>Lets a scene choose the vector that Verir's body follows, at once and past the toggle's buffer.</summary>
public sealed class InputVectorSetter : FlowBehaviour
{
    public readonly InputEvent SetVerirVisualsDirectionInput = new();

    public InputVectorToggle verirToggleComponent = null!;
    public _VerirDirectionInput selectedDirectionInput;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(SetVerirVisualsDirectionInput))
            verirToggleComponent.currentInput = selectedDirectionInput;
    }
}
