namespace Sorvel.Game;

/// <summary>Counts the seconds of a run through the whole story, one level at a time.</summary>
public sealed class SpeedrunSystem : FlowBehaviour
{
    /// <summary>Ends the level for the run, then calls back.</summary>
    public void OnLevelCompleted(Action? callback) => throw new NotImplementedException();
}
