namespace Sorvel.Game;

/// <summary>A Rorev as spawn points, the eater, mixers and saves see it.</summary>
public interface IRorev : IEntity
{
    int identifier { get; }
    Logic.Rorev.State rorevState { get; }

    /// <summary>Both a death by the rule object and a kill raise it.</summary>
    event Action? OnDeath;
    event Action? OnStateChange;

    void FollowVerir(bool follow);
    bool IsFollowingVerir();
}
