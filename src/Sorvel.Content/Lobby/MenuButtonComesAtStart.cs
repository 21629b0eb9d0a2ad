using Sorvel.Game.UI;

namespace Sorvel.Content;

/// <summary>
/// Brings the on-screen menu button as the lobby or the sandbox starts. In a level it comes when the opening hands the input back;
/// these have no opening, so without this a finger would never find its way back to the menu.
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
