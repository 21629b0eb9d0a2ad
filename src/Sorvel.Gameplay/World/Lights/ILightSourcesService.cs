namespace Sorvel.Game;

/// <summary>The scene's list of lights, in the order they were lit.</summary>
public interface ILightSourcesService : IService
{
    /// <summary>A live view: whoever holds it sees lights that come and go later.</summary>
    IReadOnlyList<ILightSource> lightObjects { get; }

    /// <summary>A light that is listed already is left where it is.</summary>
    void AddSource(ILightSource _lightSource);

    void RemoveSource(ILightSource _lightSource);
}
