namespace Sorvel.Presentation;

/// <summary>A <see cref="MaterialFade"/> that can also be set to a value at once.</summary>
public sealed class MaterialColorInterpolator : MaterialFade
{
    public void ForceMaterialColorValue() => Apply(progress);

    /// <summary>Does nothing while inactive, when nobody would put the materials back.</summary>
    public void ForceMaterialColorValue(float value) => Apply(value);
}
