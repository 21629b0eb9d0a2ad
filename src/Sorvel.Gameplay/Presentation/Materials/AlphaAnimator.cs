namespace Sorvel.Presentation;

/// <summary>Fades a renderer of its own by a keyed alpha; it appears invisible until the clip lets it blend.</summary>
public sealed class AlphaAnimator : Component
{
    public Color objectColor = Color.White;
    public Renderer meshRenderer = null!;
    public float alphaBlend;
    public bool allowBlend;

    protected override void OnActivated()
    {
        objectColor.A = 0;
        meshRenderer.Material.Color = objectColor;
    }

    protected override void Tick()
    {
        if (!allowBlend)
            return;
        objectColor.A = alphaBlend;
        meshRenderer.Material.Color = objectColor;
    }
}
