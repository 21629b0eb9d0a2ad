namespace Sorvel.Core;

/// <summary>
/// The frame loop of the flow components. A component that is not updated each frame runs every third frame (every
/// second late or physics pass) and is given only that frame's step, so its own clock runs that much slower.
/// </summary>
public interface IGlobalUpdater : IService
{
    float time { get; }
    float smoothDeltaTime { get; }

    /// <summary>Joins each pass whose interface the component implements.</summary>
    void Register(Component component, bool updateEachFrame);

    /// <summary>Removes nothing unless the flag is the one that the component registered with.</summary>
    void Unregister(Component component, bool updateEachFrame);
}

public interface IUpdateable
{
    void OnUpdate(float deltaTime);
}

public interface ILateUpdateable
{
    void OnLateUpdate(float deltaTime);
}

public interface IFixedUpdateable
{
    void OnFixedUpdate(float fixedDeltaTime);
}

/// <summary>The pass in which a component works, where the scene may choose.</summary>
public enum UpdateType
{
    Update,
    LateUpdate,
    FixedUpdate,
}
