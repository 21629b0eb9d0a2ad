namespace Sorvel.Game;

/// <summary>A follower whose target something else can take over, as a mixer does while it mixes.</summary>
public interface ITargetOverridable
{
    /// <summary>Follows this instead of its own target; none gives its own target back.</summary>
    void OverrideTarget(Transform? target);
}
