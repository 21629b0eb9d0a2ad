namespace Sorvel.Game.Save;

/// <summary>Restores the level from its own file of the debug folder, as <see cref="SaveGameState"/> left it.</summary>
public sealed class RestoreGameState : FlowBehaviour
{
    public string m_levelName = "";
    public readonly InputEvent m_restore = new();

    [Injectable]
    private IGameSaveService m_gameSaveService = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_restore))
            m_gameSaveService.RestoreState(m_levelName);
    }
}
