/*
 * Builds two bars under a rect that fills the canvas, one beyond the top edge and one beyond the
 * bottom, and hands the rect, image and animation of each to a single CinematicBars. The stage
 * calls this before it adds the on-screen controls, because they take the result.
 */
using Sorvel.Presentation;
using VUR;

namespace Sorvel.Content;

/// <summary>The bars that slide over the top and bottom of the screen while the player has no control.</summary>
internal static class LetterboxBars
{
    private const float SlideSeconds = 0.45f;

    public static CinematicBars AddTo(SceneObject canvas)
    {
        var owner = canvas.AddRect("Letterbox", anchors: Anchors.Fill);
        var bars = owner.Add(new CinematicBars { m_CanvasScaler = canvas.Require<CanvasScaler>() });
        (bars.m_RecT_BarTop, bars.m_TopBar, bars.m_AnimComponent_BarTop) = AddBar(
            owner,
            "Top bar",
            Anchors.TopEdge,
            ControlArt.TopBar,
            pivotY: 0
        );
        (bars.m_RecT_BarBot, bars.m_BotBar, bars.m_AnimComponent_BarBot) = AddBar(
            owner,
            "Bottom bar",
            Anchors.BottomEdge,
            ControlArt.BottomBar,
            pivotY: 1
        );
        return bars;
    }

    /// <summary>It rests just beyond its edge; the bars learn at their first frame how far in to slide.</summary>
    private static (AnchoredRect, Image, UIAnimatableComponent) AddBar(
        SceneObject owner,
        string name,
        Anchors edge,
        Sprite art,
        float pivotY
    )
    {
        var bar = owner.AddRect(name, anchors: edge);
        var rect = bar.Require<AnchoredRect>();
        // With y pointing up, a pivot of 0 sets the top bar's lower side on the screen's top edge,
        // and 1 sets the bottom bar's upper side on the bottom edge.
        rect.Pivot = new Vector2(0.5f, pivotY);
        var image = bar.Add(new Image { Sprite = art, Border = ControlArt.BarBorder });
        var slide = bar.Add(new UIAnimation_RectTransformPosition { m_Target = rect, m_AnimPkgs = [Slide(), Slide()] });
        return (rect, image, bar.Add(new UIAnimatableComponent { m_Animatables = [slide] }));
    }

    /// <summary>
    /// Sets only the timing, one eased cycle, and no end points. Each call makes a new package, so
    /// a bar's two slides can hold different ends.
    /// </summary>
    private static UIAnimPackage_Vector2 Slide() =>
        new()
        {
            m_AnimCurve_Loop = new()
            {
                m_Curve = Curve.EaseInOut(),
                m_Duration = SlideSeconds,
                m_LoopCycles = 1,
            },
        };
}
