/*
 * Keys one shader value, read from the first place that has it: the renderer's own block, then its
 * shared material, then the unlit shader's default. Writes go only to the block, so the value
 * counts as inherited while the block has no entry for it, and Inherit removes that entry.
 */
using System.Collections.Concurrent;

namespace Sorvel.Engine;

/// <summary>A shader value of an object's renderer. It goes into the renderer's block, so the material stays shared.</summary>
internal sealed class MaterialProperty(PropertyId id) : AnimatedProperty
{
    private static readonly ConcurrentDictionary<string, MaterialProperty> Known = new();

    /// <summary>
    /// Threads that race here may each build an instance, but all get the stored one, which keeps
    /// identity by name intact.
    /// </summary>
    public static MaterialProperty Of(string name) =>
        Known.GetOrAdd(name, static name => new MaterialProperty(name) { Name = $"{name} of a renderer" });

    public override Destroyable? FindOwner(SceneObject sceneObject) => sceneObject.Get<Renderer>();

    public override Vector4 Read(Destroyable owner)
    {
        var renderer = (Renderer)owner;
        return renderer.PropertiesIfAny?.Find(id)?.Numbers
            ?? renderer.SharedMaterial?.GetVector(id)
            ?? Shader.Unlit.DefaultOf(id);
    }

    public override void Write(Destroyable owner, Vector4 keyed, Vector4 rest) =>
        ((Renderer)owner).Properties.Set(id, keyed);

    public override bool IsInherited(Destroyable owner) => ((Renderer)owner).PropertiesIfAny?.Find(id) is null;

    public override void Inherit(Destroyable owner) => ((Renderer)owner).PropertiesIfAny?.Remove(id);
}
