namespace Sorvel.Game;

/// <summary>Something that follows Verir: the nodes service tells it where to go, and it goes there by itself.</summary>
public interface INodeFollower
{
    /// <summary>The anchor that it was last given, which it may no longer count for.</summary>
    VerirNode? node { get; }

    Transform @object { get; }
    float objectRadius { get; }
    Transform? target { get; }

    /// <summary>How close to its target it has to come, as its movement reads it.</summary>
    float targetRadius { get; }
}
