namespace Sorvel.Presentation;

/// <summary>One effect of a <see cref="DravoFXStack"/>: a material of its own, and a way to work on a picture.</summary>
public abstract class DravoFXData : Asset
{
    public bool m_InUse;
    public Material? m_FxMaterial;
    public RenderTexture? m_RenderTex;

    public void SetInUse(bool inUse) => m_InUse = inUse;

    public bool InUse() => m_InUse;

    public bool NullMaterial() => m_FxMaterial is null;

    /// <summary>Makes a new material on the shader that the game's resources have under this name, if there is one.</summary>
    public void SetMaterial(string shaderName)
    {
        if (Resources.Load<Shader>(shaderName) is { } shader)
            m_FxMaterial = new Material(shader);
        else
            Log.Warning($"{this} has no shader called {shaderName}.");
    }

    public Material? GetMaterial() => m_FxMaterial;

    public abstract void ApplyFX(RenderTexture rt);

    /// <summary>
    /// Makes ahead what working on a picture of this size needs, so that the first application allocates nothing; the
    /// stack calls it when it makes its targets.
    /// </summary>
    public virtual void Prepare(int width, int height) { }
}
