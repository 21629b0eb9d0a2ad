namespace Sorvel.Game;

/// <summary>Ends the run's level in a scene that finishes without the level's states, as soon as the scene starts.</summary>
public sealed class SpeedRunCompletionAuxiliar : Component
{
    protected override void OnFirstTick()
    {
        Log.Info("[SPEEDRUN] Calling OnLevelCompleted by SpeedRunCompletionAuxiliar");
        if (Scenes.Find<SpeedrunSystem>() is { IsActiveAndEnabled: true } speedrun)
            speedrun.OnLevelCompleted(null);
    }
}
