namespace Sorvel.Presentation;

/// <summary>
/// Writes a look into its renderer's own copy of the material, so that no other prop changes with it. The copy is
/// made once and written over by every later look, which keeps whatever values a new look does not set.
/// </summary>
public abstract class PropIlluminationBase<TRenderer> : Component
    where TRenderer : Renderer
{
    public PropIlluminationID m_IlluminationID = new();
    public PropIlluminationData? m_Data;
    public TRenderer? m_Renderer;

    /// <summary>Kept for the props that are lit from a place; the look does not read it.</summary>
    public Transform? m_Light;
    public Material? m_Material;
    public bool m_NoteOverride;
    public PropertyBlock? m_MPB;

    public PropIlluminationID ID => m_IlluminationID;
    public TRenderer? Renderer => m_Renderer;
    public PropIlluminationData? Data => m_Data;

    public void SetLightReference(Transform? light) => m_Light = light;

    public Transform? GetLightReference() => m_Light;

    public bool HasLightReference() => m_Light is not null;

    /// <summary>Applies the current look again. Without a look or a renderer it does nothing.</summary>
    public void UpdatePropIllumination()
    {
        if (m_Data is null)
            return;
        m_Renderer ??= FindRenderer();
        if (m_Renderer is null)
            return;

        // A renderer that brings no material would otherwise get a plain one, which shows nothing of the look.
        m_Renderer.SharedMaterial ??= new Material(ToonShader.Shader);
        m_Material ??= m_Renderer.Material;
        m_Data.PrepareMaterial(m_Material);
        GiveMaterial(m_Renderer, m_Material);
    }

    private protected abstract TRenderer? FindRenderer();

    private protected virtual void GiveMaterial(TRenderer renderer, Material material)
    {
        if (renderer.SharedMaterial != material)
            renderer.Material = material;
    }
}

/// <summary>A mesh prop's look, which also puts the prop in its place among the bubble's props.</summary>
public sealed class PropIllumination : PropIlluminationBase<MeshRenderer>
{
    /// <summary>Makes the look current and applies it at once.</summary>
    public void OverridePropIllumination(PropIlluminationData data)
    {
        m_Data = data;
        UpdatePropIllumination();
    }

    protected override void OnFirstTick() => PropIlluminationStart.Run(this);

    private protected override MeshRenderer? FindRenderer() => SceneObject.Get<MeshRenderer>();
}

/// <summary>A skinned prop's look; its renderer is always handed the material, since a pose may swap it.</summary>
public sealed class PropIlluminationSkinned : PropIlluminationBase<SkinnedMeshRenderer>
{
    /// <inheritdoc cref="PropIllumination.OverridePropIllumination"/>
    public void OverridePropIllumination(PropIlluminationData data)
    {
        m_Data = data;
        UpdatePropIllumination();
    }

    protected override void OnFirstTick() => PropIlluminationStart.Run(this);

    private protected override SkinnedMeshRenderer? FindRenderer() => SceneObject.Get<SkinnedMeshRenderer>();

    private protected override void GiveMaterial(SkinnedMeshRenderer renderer, Material material) =>
        renderer.Material = material;
}

/// <summary>A particle prop's look. It keeps its own sorting order.</summary>
public sealed class PropParticleIllumination : PropIlluminationBase<ParticleRenderer>
{
    public ParticleSystem? m_Particle;

    protected override void OnFirstTick() => UpdatePropIllumination();

    private protected override ParticleRenderer? FindRenderer()
    {
        m_Particle ??= SceneObject.Get<ParticleSystem>();
        return m_Particle?.SceneObject.Get<ParticleRenderer>();
    }
}

/// <summary>Marks an object on which looks are tried out.</summary>
public sealed class PropIlluminationDesigner : Component;

internal static class PropIlluminationStart
{
    public static void Run<TRenderer>(PropIlluminationBase<TRenderer> prop)
        where TRenderer : Renderer
    {
        prop.UpdatePropIllumination();
        if (prop.Renderer is { } renderer)
            renderer.SortingOrder = prop.ID.SortingOrder;
    }
}
