using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>
/// Hands the pictures of the four depth layers to the one quad that lays them over one another. The layers make their
/// pictures anew when the window changes size, so they are handed over in every frame. The quad reads the distortion
/// only while the distortion camera has something to draw: it is judged by the frame before, and a bend that is just
/// beginning is too slight to miss. The middle ground's camera draws over the far scenery's picture, which it is
/// pointed at again whenever the layers make their pictures anew.
/// </summary>
internal sealed class LayerStack : Component
{
    private static readonly PropertyId Gameplay = "_Gameplay";
    private static readonly PropertyId Foreground = "_Foreground";

    public ConfigureRenderTargets Targets = null!;
    public MeshRenderer Quad = null!;
    public Material Bending = null!;
    public Material Still = null!;

    protected override void LateTick()
    {
        if (Targets.m_Middleground.m_Camera is { } middle)
            middle.Target = Targets.m_Background.m_CameraRender;
        var distortion = Targets.m_Gameplay.m_RenderMaterial?.GetTexture(StandardRenderConfiguration.DistortionTexture);
        var stack = Quad.SharedMaterial = WasDrawnInto(distortion) ? Bending : Still;
        stack.Set(StandardRenderConfiguration.MainTexture, PictureOf(Targets.m_Background.m_RenderMaterial));
        stack.Set(Gameplay, PictureOf(Targets.m_Gameplay.m_RenderMaterial));
        stack.Set(Foreground, PictureOf(Targets.m_Foreground.m_RenderMaterial));
        stack.Set(StandardRenderConfiguration.DistortionTexture, distortion);
    }

    private static bool WasDrawnInto(Texture? target)
    {
        var list = Graphics.DrawList;
        foreach (ref readonly var pass in list.PassesBelowEffects)
        {
            if (pass.Target is not null && pass.Target == target)
                return pass.Batches.GetOffsetAndLength(list.Batches.Length).Length > 0;
        }
        return false;
    }

    private static Texture? PictureOf(Material? layer) => layer?.GetTexture(StandardRenderConfiguration.MainTexture);
}
