using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Starts hints while Verir is in a place and a door there is shut, and stops them once he leaves or it opens. The
/// door is looked at every frame, since a restore or a respawn sets it open or shut without a word.
/// </summary>
public sealed class HintsWhileShut : UpdatedFlowBehaviour
{
    public MelodyObjectVisual_DoorBase m_door = null!;
    public readonly InputEvent m_enter = new();
    public readonly InputEvent m_exit = new();
    public readonly OutputEvent m_onStart = new();
    public readonly OutputEvent m_onStop = new();

    private bool m_inside;
    private bool m_running;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_enter))
            m_inside = true;
        else if (input.name == nameof(m_exit))
            m_inside = false;
    }

    public override void OnUpdate(float deltaTime)
    {
        var wanted = m_inside && !m_door.DoorIsOpen;
        if (wanted == m_running)
            return;

        m_running = wanted;
        (wanted ? m_onStart : m_onStop).Trigger();
    }
}
