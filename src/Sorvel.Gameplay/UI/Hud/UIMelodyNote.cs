using VUR;

namespace Sorvel.Game.UI;

/// <summary>
/// One icon of the melody tracker: gray while no Minion carries its note, shining while one does, and fully lit while
/// that Minion stands where it must sing.
/// </summary>
public sealed class UIMelodyNote : FlowBehaviour
{
    public const byte ANIM_SHOW = 0;
    public const byte ANIM_HIDE = 1;
    public const byte ANIM_SHINE = 2;
    public const byte ANIM_GRAY = 3;

    public UIAnimatableComponent? m_AnimComponent;
    public Image? m_Background;
    public Image? m_Icon;
    public LayoutElement? m_LayoutElement;
    public UINoteResource? m_NoteResource;
    public bool m_InRange;
    public bool m_IsRorevActive;
    public Color m_White = new(1, 1, 1, 1);
    public Color m_Gray = new(0.25f, 0.25f, 0.25f, 1);

    /// <summary>Without a resource the slot gives up its place in the strip.</summary>
    public void Setup(UINoteResource? resource)
    {
        if (m_LayoutElement is not null)
            m_LayoutElement.IgnoresLayout = resource is null;
        if (resource is null)
            return;
        m_NoteResource = resource;
        m_IsRorevActive = false;
    }

    public void Show() => m_AnimComponent?.PlayAnimation(ANIM_SHOW);

    public void Hide() => m_AnimComponent?.PlayAnimation(ANIM_HIDE);

    public void SetAsShiny(bool shiny)
    {
        m_AnimComponent?.PlayAnimation(shiny ? ANIM_SHINE : ANIM_GRAY);
        m_IsRorevActive = shiny;
        UpdateSprites();
    }

    public void SetInRange(bool inRange)
    {
        m_InRange = inRange;
        UpdateSprites();
    }

    public void UpdateSprites()
    {
        if (m_NoteResource is null)
            return;
        var lit = m_IsRorevActive && m_InRange;
        Paint(m_Background, lit ? m_NoteResource.m_Background_On : m_NoteResource.m_Background_Off);
        Paint(m_Icon, lit ? m_NoteResource.m_Icon_On : m_NoteResource.m_Icon_Off);
    }

    private void Paint(Image? image, Sprite? sprite)
    {
        if (image is null)
            return;
        image.Sprite = sprite;
        image.Color = m_IsRorevActive ? m_White : m_Gray;
        image.SetNativeSize();
    }
}
