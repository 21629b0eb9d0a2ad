namespace Sorvel.Core;

/// <summary>A single component that the rest of the game reaches through an interface.</summary>
public interface IService
{
    /// <summary>Once, right after registration. The container is not reachable yet, so it must not look others up.</summary>
    void OnStart();
}
