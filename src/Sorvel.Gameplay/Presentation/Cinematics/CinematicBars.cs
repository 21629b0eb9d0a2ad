using VUR;

namespace Sorvel.Presentation;

/// <summary>
/// The letterbox. Each bar rests just outside its edge of the screen, and the first tween of each is the
/// <see cref="UIAnimation_RectTransformPosition"/> that slides it in and out.
/// </summary>
public sealed class CinematicBars : Component
{
    private const byte ANIM_SHOW = (byte)eUIAnimationTag.Id_0_Show;
    private const byte ANIM_HIDE = (byte)eUIAnimationTag.Id_1_Hide;

    public CanvasScaler m_CanvasScaler = null!;
    public UIAnimatableComponent m_AnimComponent_BarTop = null!;
    public UIAnimatableComponent m_AnimComponent_BarBot = null!;
    public AnchoredRect m_RecT_BarTop = null!;
    public AnchoredRect m_RecT_BarBot = null!;
    public Image m_TopBar = null!;
    public Image m_BotBar = null!;

    /// <summary>The screen's height over its width at which the bars are thinnest.</summary>
    public float m_MIN_AspectFactor = 0.462f;

    public float m_MAX_AspectFactor = 0.75f;

    /// <summary>A bar's share of the reference height on the widest screens.</summary>
    public float m_MIN_HeightFactor = 0.1f;

    public float m_MAX_HeightFactor = 0.2f;

    private Vector2 m_RectTSize;
    private bool m_Visible;

    public void SetVisible(bool visible)
    {
        if (visible == m_Visible)
            return;

        m_Visible = visible;
        var animation = visible ? ANIM_SHOW : ANIM_HIDE;
        m_AnimComponent_BarBot.PlayAnimation(animation);
        m_AnimComponent_BarTop.PlayAnimation(animation);
    }

    /// <summary>For a menu that covers the level: the bars go on sliding unseen, and are in the right place afterwards.</summary>
    public void AllowBarsVisibility(bool allow) => m_TopBar.Enabled = m_BotBar.Enabled = allow;

    protected override void OnFirstTick() => SetupSize();

    private static void SetShownPosition(UIAnimatableComponent bar, float y)
    {
        var slides = ((UIAnimation_RectTransformPosition)bar.m_Animatables![0]).m_AnimPkgs;
        slides[ANIM_SHOW].m_EndV2.Y = y;
        slides[ANIM_HIDE].m_InitV2.Y = y;
    }

    private void SetupSize()
    {
        var tallness = Maths.InverseLerp(m_MIN_AspectFactor, m_MAX_AspectFactor, (float)Screen.Height / Screen.Width);
        var height =
            Maths.Lerp(m_MIN_HeightFactor, m_MAX_HeightFactor, tallness) * m_CanvasScaler.ReferenceResolution.Y;

        m_RectTSize = new Vector2(0, height);
        m_RecT_BarTop.SizeDelta = m_RecT_BarBot.SizeDelta = m_RectTSize;
        SetShownPosition(m_AnimComponent_BarTop, -height);
        SetShownPosition(m_AnimComponent_BarBot, height);
    }
}
