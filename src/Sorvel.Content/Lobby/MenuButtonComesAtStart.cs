using Sorvel.Game.UI;

namespace Sorvel.Content;

/// <summary>
/// Brings the on-screen menu button as the lobby or the sandbox starts, under its opening dark, a moment before the
/// button would come by itself as play begins.
/// </summary>
public sealed class MenuButtonComesAtStart : FlowBehaviour
{
    public LevelMenuButton m_button = null!;

    public readonly InputEvent m_started = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_started))
            m_button.ManualVisibilityControl(true);
    }
}
