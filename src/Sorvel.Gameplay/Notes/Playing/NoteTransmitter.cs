namespace Sorvel.Core;

/// <summary>A transmitter that the flow graph can play.</summary>
public sealed class NoteTransmitter : Transmitter
{
    public readonly InputEvent m_createWaveRequest = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => CreateWave();
}
