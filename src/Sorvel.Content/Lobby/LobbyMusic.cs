using Sorvel.Save;

namespace Sorvel.Content;

/// <summary>As the lobby starts, the rest of its theme joins the bed when a found secret lives there.</summary>
public sealed class LobbyMusic : FlowBehaviour
{
    public readonly InputEvent m_started = new();
    public readonly OutputEvent m_inhabited = new();

    public static bool IsInhabited => SaveSystem.Instance.IsLobbyUnlocked();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_started) && IsInhabited)
            m_inhabited.Trigger();
    }
}
