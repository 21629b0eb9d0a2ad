namespace Sorvel.Core;

/// <summary>Recycles copies of templates. A template needs its pool set up before copies can be taken.</summary>
public interface IPoolService : IService
{
    void SetupPool(SceneObject? template);

    /// <summary>Also makes the template findable by a key, such as a note. The first template of a key stays.</summary>
    void SetupPool(SceneObject? template, object key);

    /// <summary>An active copy with no parent; null when the template has no pool.</summary>
    SceneObject? Get(SceneObject? template, Vector3 position, Quaternion rotation);

    /// <summary>An active copy under a parent, still at the world's origin; null when the template has no pool.</summary>
    SceneObject? Get(SceneObject? template, Transform? parent);

    SceneObject? GetTemplate(object key);

    /// <summary>Does nothing to an object that is not out on loan from a pool.</summary>
    void Recycle(SceneObject? copy);
}
