namespace Sorvel.Core.Flow;

/// <summary>The game is paused while this is active. It has no ports, so it skips the wiring.</summary>
public sealed class GamePauseController : FlowBehaviour
{
    protected override void OnActivated() => Time.Scale = 0;

    protected override void OnDeactivated() => Time.Scale = 1;
}
