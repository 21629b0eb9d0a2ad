namespace Sorvel.Game;

/// <summary>Stops the run's count for as long as its object is enabled, as a menu over the level does.</summary>
public sealed class SpeedRunBlocker : Component
{
    /// <summary>False when the blocker comes on, true when it goes.</summary>
    public event Action<bool>? OnSpeedRunAllowed;

    protected override void OnActivated() => OnSpeedRunAllowed?.Invoke(false);

    protected override void OnDeactivated() => OnSpeedRunAllowed?.Invoke(true);
}
