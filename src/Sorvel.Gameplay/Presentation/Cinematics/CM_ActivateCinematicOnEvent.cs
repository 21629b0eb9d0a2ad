/*
 * Matches the incoming event's name against its one port and plays the sequence, or does nothing
 * if none is assigned.
 */
namespace Sorvel.Presentation;

/// <summary>Plays a cutscene when told to.</summary>
public sealed class CM_ActivateCinematicOnEvent : FlowBehaviour
{
    public readonly InputEvent enterEvent = new();

    public SequencePlayer? cinematic;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(enterEvent))
            cinematic?.Play();
    }
}
