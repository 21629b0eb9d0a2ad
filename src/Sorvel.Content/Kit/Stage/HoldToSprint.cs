using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Sprints for as long as a finger rests on the button, as Shift and the triggers do, so a thumb on it and another on
/// the stick are all it takes. The <see cref="TouchButtonSprint"/> beside it shows whether the player really sprints.
/// </summary>
/// <remarks>
/// The lift always releases, rather than toggling from the player's state: that state changes only at the next
/// physics step, and a quick tap would otherwise leave the sprint on with no finger there.
/// </remarks>
internal sealed class HoldToSprint : InjectableBehaviour, IPressHandler
{
    [Injectable]
    private IInputService m_inputService = null!;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => m_inputService.SendToggleSprint(InputSource.UI, true);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => m_inputService.SendToggleSprint(InputSource.UI, false);
}
