using Sorvel.Game;
using Sorvel.Save;

namespace Sorvel.Content;

/// <summary>
/// Verir in the lobby as the slot's furthest level has made him: he grows a stage a level, as the levels bring him
/// in, until he sings all three notes; a finished story leaves him grown.
/// </summary>
public sealed class LobbyVerirStage : Component
{
    public VerirStageSwitcher m_stages = null!;

    /// <summary>The stage that Verir starts the level at, by the level's number.</summary>
    public static int StageFor(int furthestLevel) => Math.Clamp(furthestLevel - 1, 0, LevelRows.SingerStage);

    /// <summary>The furthest level of the current slot: the last one unlocked, or the last of all once the story is done.</summary>
    public static int FurthestLevel =>
        SaveSystem.Instance.IsStoryComplete()
            ? Secrets.LastLevel
            : Math.Max(1, SaveSystem.Instance.GetUnlockProgress());

    /// <summary>Before the first frame, when the switcher takes its first stage and the save remembers it.</summary>
    protected override void OnActivated() => m_stages.initialStage.value = StageFor(FurthestLevel);
}
