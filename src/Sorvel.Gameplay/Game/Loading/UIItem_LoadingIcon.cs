using Sorvel.UI;
using VUR;

namespace Sorvel.LoadIntermediary;

/// <summary>The picture of the stage that is being loaded, which fades in and out over the change of scene.</summary>
public sealed class UIItem_LoadingIcon : Component
{
    /// <summary>One a stage; the second sprite of each is the one shown while loading.</summary>
    public UIInputResource?[] m_Resources = [];

    public Image m_Icon = null!;
    public UIAnimatableComponent m_AnimComponent = null!;

    /// <summary>A stage without a picture leaves the one there was.</summary>
    public void Setup(int idx)
    {
        if (idx < 0 || idx >= m_Resources.Length || m_Resources[idx] is not { m_Sprites: [_, var sprite, ..] })
            return;
        m_Icon.Sprite = sprite;
    }

    public void Show() => m_AnimComponent.PlayAnimation((byte)eUIAnimationTag.Id_0_Show);

    public void Hide() => m_AnimComponent.PlayAnimation((byte)eUIAnimationTag.Id_1_Hide);
}
