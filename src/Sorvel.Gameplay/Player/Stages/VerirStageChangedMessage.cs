/*
 * Tells listeners the new stage, before Verir's body changes to it.
 */
namespace Sorvel.Game;

public sealed class VerirStageChangedMessage(int verirStage, SceneObject? source)
    : GameMessage(GameMessageId.VerirStageChanged, source)
{
    public int verirStage { get; } = verirStage;
}
