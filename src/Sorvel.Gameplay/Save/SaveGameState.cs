namespace Sorvel.Game.Save;

/// <summary>Saves the level into its own file of the debug folder, for trying a scene out.</summary>
public sealed class SaveGameState : FlowBehaviour
{
    public string m_levelName = "";
    public readonly InputEvent m_saveGame = new();

    [Injectable]
    private IGameSaveService m_gameSaveService = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_saveGame))
            m_gameSaveService.SaveState(m_levelName);
    }
}
