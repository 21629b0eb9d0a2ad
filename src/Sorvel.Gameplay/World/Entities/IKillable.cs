namespace Sorvel.Game;

/// <summary>A creature that can be eaten, or drawn into a mixer and spent there.</summary>
public interface IKillable
{
    void OnKill();

    /// <summary>The mixer has begun and pulls the creature toward this point.</summary>
    void OnMixStart(Vector3 destination);

    void OnMixComplete();
}
