namespace Sorvel.Game;

public interface ISceneProgress
{
    /// <summary>0 to 1.</summary>
    float progress { get; }
}
