namespace Sorvel.Game;

public enum EntityTag
{
    None,
    Verir,
    Rorev,
    RorevEater,
    String,
}

/// <summary>Something that creatures or strings look for. A flow component that is one is registered while it is active.</summary>
public interface IEntity
{
    Transform transform { get; }
    EntityTag entityTag { get; }
}

/// <summary>What every entity tagged as an eater or a string has to be.</summary>
public interface IReachingEntity : IEntity
{
    float Reach { get; }
}
