namespace Sorvel.Presentation;

/// <summary>Makes a sprite material opaque when the scene loads, whatever a fade left in it last time.</summary>
public sealed class SpriteMaterialSetOnLoad : Component
{
    private static readonly PropertyId Alpha = "_A";

    public Material m_SpriteMaterial = null!;

    protected override void OnCreated() => m_SpriteMaterial.Set(Alpha, 1);
}
