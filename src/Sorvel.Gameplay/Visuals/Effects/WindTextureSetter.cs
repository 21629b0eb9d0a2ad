namespace Sorvel.Visuals;

/// <summary>Hands the level's caustics to every shader that ripples light.</summary>
public sealed class WindTextureSetter : Component
{
    private static readonly PropertyId Caustics = "_Caustics";

    public RenderTexture? m_Texture;

    public void SetCaustics() => Graphics.Globals.Set(Caustics, m_Texture);

    protected override void OnFirstTick() => SetCaustics();
}
