namespace Sorvel.Presentation;

/// <summary>Fades sprites by a keyed opacity: its own material's, and the global one that every sprite shader reads.</summary>
public sealed class AnimateSpriteMaterial : Component
{
    private static readonly PropertyId Alpha = "_A";
    private static readonly PropertyId GlobalOpacity = "_GO";

    public Material? SpriteMaterial;
    public float OpacitySlider;

    protected override void Tick()
    {
        SpriteMaterial?.Set(Alpha, OpacitySlider);
        Graphics.Globals.Set(GlobalOpacity, OpacitySlider);
    }
}
