/*
 * Compares each frame's distance test with the last one and calls back only on a change.
 */
namespace Sorvel.Core.Flow;

/// <summary>Calls back as the player comes and goes.</summary>
public sealed class PlayerProximityTrigger : PlayerProximity
{
    public Action? OnProximityEnter;
    public Action? OnProximityExit;

    /// <summary>
    /// Starts false, so a player already near counts as entering.
    /// </summary>
    private bool inProximity;

    protected override void Tick()
    {
        var isNear = IsPlayerNear;
        if (isNear != inProximity)
            (isNear ? OnProximityEnter : OnProximityExit)?.Invoke();
        inProximity = isNear;
    }
}
