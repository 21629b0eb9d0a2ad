namespace VUR;

/// <summary>The picture inside the bubble: a level's, or black. A new picture fades in over the old one.</summary>
public sealed class UIItem_BubbleCore : Component
{
    public const byte ANIM_HIDE = (byte)eUIAnimationTag.Id_1_Hide;

    /// <summary>Sprite i is the picture of level i; sprite 0 is black.</summary>
    public Sorvel.UI.UIInputResource? m_ARP_Levels;

    public Image? m_PreviewImage;
    public Image? m_PreviewImage_Fade;
    public UIAnimatableComponent? m_AnimComponent_Fade;

    /// <summary>A level beyond the pictures keeps the previous picture; the fade still runs.</summary>
    public void SetupPreviewAsLevel(int level)
    {
        if (m_PreviewImage_Fade is not null && m_PreviewImage is not null)
            m_PreviewImage_Fade.Sprite = m_PreviewImage.Sprite;
        m_ARP_Levels?.ShowPicture(m_PreviewImage, level);
        m_AnimComponent_Fade?.PlayAnimation(ANIM_HIDE);
    }

    public void SetAsBlackBG(bool visible)
    {
        SetImagesVisible(visible);
        SetupPreviewAsLevel(0);
        m_AnimComponent_Fade?.StopAnimation();
    }

    public void SetImagesVisible(bool visible)
    {
        if (m_PreviewImage is not null)
            m_PreviewImage.Enabled = visible;
        if (m_PreviewImage_Fade is not null)
            m_PreviewImage_Fade.Enabled = visible;
    }

    protected override void OnFirstTick() => m_AnimComponent_Fade?.PlayAnimation(ANIM_HIDE);
}
