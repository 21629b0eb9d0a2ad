/*
 * Builds a canvas's cinematic bars for tests: AddTo puts the component on the canvas and wires
 * into it the two bars that Bar creates, each with its rect, image and slide animation. The canvas
 * has to carry a CanvasScaler beforehand.
 */
using Sorvel.Presentation;
using VUR;

namespace Sorvel.Tests;

/// <summary>A letterbox whose bars take a fifth of a second to slide.</summary>
internal static class Letterbox
{
    public static CinematicBars AddTo(SceneObject canvas)
    {
        var bars = canvas.Add(new CinematicBars { m_CanvasScaler = canvas.Require<CanvasScaler>() });
        (bars.m_RecT_BarTop, bars.m_TopBar, bars.m_AnimComponent_BarTop) = Bar(canvas, Anchors.TopEdge, pivotY: 0);
        (bars.m_RecT_BarBot, bars.m_BotBar, bars.m_AnimComponent_BarBot) = Bar(canvas, Anchors.BottomEdge, pivotY: 1);
        return bars;
    }

    private static (AnchoredRect, Image, UIAnimatableComponent) Bar(SceneObject canvas, Anchors edge, float pivotY)
    {
        var bar = canvas.AddRect("Bar", anchors: edge);
        var rect = bar.Require<AnchoredRect>();
        // The pivot is on the bar's inner edge, 0 for the top bar and 1 for the bottom one, so an
        // unmoved bar lies outside the canvas.
        rect.Pivot = new Vector2(0.5f, pivotY);
        var slide = bar.Add(new UIAnimation_RectTransformPosition { m_Target = rect, m_AnimPkgs = [Slide(), Slide()] });
        return (rect, bar.Add<Image>(), bar.Add(new UIAnimatableComponent { m_Animatables = [slide] }));
    }

    private static UIAnimPackage_Vector2 Slide() =>
        new()
        {
            m_AnimCurve_Loop = new()
            {
                m_Curve = Curve.Linear(),
                m_Duration = 0.2f,
                m_LoopCycles = 1,
            },
        };
}
