namespace Sorvel.Presentation;

/// <summary>Drains the colour out of a material as a clip keys the share; it starts fully grey.</summary>
public sealed class GrayscaleMaterialAnimationHelper : Component
{
    private static readonly PropertyId Grayscale = "_Grayscale";

    public Material m_GrayscaleMaterial = null!;
    public float m_GrayscalePercentage;

    protected override void OnFirstTick() => m_GrayscalePercentage = 1;

    protected override void Tick() => m_GrayscaleMaterial.Set(Grayscale, Maths.Clamp01(m_GrayscalePercentage));
}
