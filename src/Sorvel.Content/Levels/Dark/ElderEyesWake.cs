using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>Lets the eyes of the dark's Elder look at Verir from the moment that it is told to.</summary>
internal sealed class ElderEyesWake : FlowBehaviour
{
    public readonly InputEvent m_wake = new();

    public ElderLookAt[] m_looks = [];

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        foreach (var look in m_looks)
            look.AllowLookAt();
    }
}
