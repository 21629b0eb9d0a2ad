namespace Sorvel.Game;

/// <summary>A point that creatures can be drawn to.</summary>
public interface IFollowAttractor
{
    Transform attractor { get; }
}
