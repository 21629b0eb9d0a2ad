using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// Hands the pictures of the four depth layers to the one quad that lays them over one another. The layers make their
/// pictures anew when the window changes size, so they are handed over in every frame.
/// </summary>
internal sealed class LayerStack : Component
{
    private static readonly PropertyId Middleground = "_Middleground";
    private static readonly PropertyId Gameplay = "_Gameplay";
    private static readonly PropertyId Foreground = "_Foreground";

    public ConfigureRenderTargets Targets = null!;
    public Material Stack = null!;

    protected override void LateTick()
    {
        Stack.Set(StandardRenderConfiguration.MainTexture, PictureOf(Targets.m_Background.m_RenderMaterial));
        Stack.Set(Middleground, PictureOf(Targets.m_Middleground.m_RenderMaterial));
        Stack.Set(Gameplay, PictureOf(Targets.m_Gameplay.m_RenderMaterial));
        Stack.Set(Foreground, PictureOf(Targets.m_Foreground.m_RenderMaterial));
        Stack.Set(
            StandardRenderConfiguration.DistortionTexture,
            Targets.m_Gameplay.m_RenderMaterial?.GetTexture(StandardRenderConfiguration.DistortionTexture)
        );
    }

    private static Texture? PictureOf(Material? layer) => layer?.GetTexture(StandardRenderConfiguration.MainTexture);
}
