using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>Turns Verir's controls and his sense of up with a frame while told to, and straightens them when told.</summary>
public sealed class ControlFrame : FlowBehaviour
{
    public readonly InputEvent m_turn = new();
    public readonly InputEvent m_straighten = new();

    public Transform? Frame;
    public PlayerMovementInput? Steering;
    public VerirRotate? Figure;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        var frame = input.name == nameof(m_turn) ? Frame : null;
        Steering?._gTransform.value = frame;
        Figure?._gTransform.value = frame;
    }
}
