namespace Sorvel.Engine;

/// <summary>A component that plays authored animation, whose targets a tool can verify without starting the scene.</summary>
public interface IAnimationPlayer
{
    /// <summary>One line for each thing that would be keyed or called but is not there.</summary>
    IEnumerable<string> FindUnboundTargets();
}
