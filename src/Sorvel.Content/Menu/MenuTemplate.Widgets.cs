using DRAVO.Language;
using Sorvel.UI;
using VUR;

namespace Sorvel.Content;

public static partial class MenuTemplate
{
    /// <summary>The menu's text colour, a warm pearl that reads on the night behind it and on the panels.</summary>
    private static readonly Color TextColor = Hues.Pearl;

    /// <summary>Headings and what is chosen: the gold of the highlighted button.</summary>
    private static readonly Color TitleColor = Hues.Creation.Toward(Hues.Pearl, 0.35f);

    private static readonly Color QuietText = Hues.ColdStar.WithAlpha(0.75f);

    /// <summary>The deep violet of a solid cortex, the shade that also rims a level's picture.</summary>
    private const string CortexGlass = "vec3(0.165, 0.094, 0.275)";

    /// <summary>
    /// A picture inside the bubble, under its cortex: "_T" is the cortex's opacity, so at 1 the bubble is solid glass
    /// that hides the picture, and at a preview's low value the level shows through clearly.
    /// </summary>
    private static readonly Shader CoreShader = new(
        "Menu core",
        $$"""
        uniform float _T = 1.0;
        vec4 shade() {
            vec4 c = art();
            return vec4(mix(c.rgb, {{CortexGlass}} * c.a, clamp(_T, 0.0, 1.0)), c.a);
        }
        """
    )
    {
        IsClearWithClearTexture = true,
    };

    /// <summary>
    /// A slot's picture under its cortex, as in the bubble: solid over a slot never played or in conflict, clear over
    /// one that has a level to show; grey while the slot has never been played.
    /// </summary>
    private static readonly Shader SlotShader = new(
        "Menu slot",
        $$"""
        uniform float _T = 1.0;
        uniform float _Grayscale = 0.0;
        vec4 shade() {
            vec4 c = art();
            c.rgb = mix(c.rgb, {{CortexGlass}} * c.a, clamp(_T, 0.0, 1.0));
            c.rgb = mix(c.rgb, vec3(luminance(c.rgb)), clamp(_Grayscale, 0.0, 1.0));
            return c;
        }
        """
    )
    {
        IsClearWithClearTexture = true,
    };

    /// <summary>A text of the table that follows the language, in its font; the rectangle is centred on its anchors.</summary>
    private static Label AddText(
        SceneObject parent,
        string name,
        UILanguageResource? text,
        Vector2 size,
        Vector2 at,
        float fontSize,
        Color? color = null,
        TextAlignment alignment = TextAlignment.Center,
        Anchors? anchors = null
    )
    {
        var label = parent
            .AddRect(name, size, at, anchors)
            .Add(
                new Label
                {
                    FontSize = fontSize,
                    MinFontSize = fontSize * 0.6f,
                    Alignment = alignment,
                    VerticalAlignment = VerticalAlignment.Middle,
                    Color = color ?? TextColor,
                }
            );
        if (text is not null)
            label.SceneObject.Add(new LanguageSetter { m_Resource = text, m_Text = label });
        return label;
    }

    /// <summary>
    /// A panel of its own: a canvas that the menu switches with it, a group that fades it, and the animation that the
    /// panel's item plays, 0 to show and 1 to hide. It eases on real time, since the overlay's world stands still.
    /// </summary>
    private static (SceneObject Panel, Canvas Canvas, UIAnimatableComponent Fade) AddPanel(
        SceneObject parent,
        string name,
        Vector2 size,
        Vector2 at,
        bool backing = true
    )
    {
        var panel = parent.AddRect(name, size, at);
        var canvas = panel.Add(
            new Canvas
            {
                Enabled = false,
                OverridesSorting = true,
                SortingOrder = PanelOrder,
            }
        );
        var group = panel.Add<CanvasGroup>();
        group.Alpha = 0;
        if (backing)
            panel
                .AddRect("Backing", anchors: Anchors.Fill)
                .Add(
                    new Image
                    {
                        Sprite = MenuArt.Panel,
                        Border = MenuArt.PanelBorder,
                        Color = PanelTint,
                    }
                );
        var fade = Fade(panel, group);
        return (panel, canvas, fade);
    }

    private static readonly Color PanelTint = Color.White.WithAlpha(0.92f);

    /// <summary>Fades a group in and out: 0 shows, 1 hides.</summary>
    private static UIAnimatableComponent Fade(SceneObject owner, CanvasGroup group, float seconds = FadeSeconds) =>
        Animated(
            owner,
            new UIAnimation_CanvasGroupAlpha
            {
                m_Target = group,
                m_AnimPkgs = [Fades.Fade(0, 1, seconds), Fades.Fade(1, 0, seconds)],
            }
        );

    /// <summary>An animation set that runs on real time, as every animation of the menu does.</summary>
    private static UIAnimatableComponent Animated(SceneObject owner, params UIAnimation[] tweens)
    {
        foreach (var tween in tweens)
            owner.Add(tween);
        return owner.Add(new UIAnimatableComponent { m_Animatables = tweens, m_AnimateOnPause = true });
    }

    private static UIAnimPackage_Vector3 Scale(float from, float to, float seconds, Curve? curve = null) =>
        new()
        {
            m_InitV3 = new Vector3(from),
            m_EndV3 = new Vector3(to),
            m_AnimCurve_Loop = new()
            {
                m_Curve = curve ?? Curve.EaseInOut(),
                m_Duration = seconds,
                m_LoopCycles = 1,
            },
        };

    /// <summary>A short rise past the goal and back, for a button that pops up or is chosen.</summary>
    private static Curve Overshoot => Curve.Smooth((0, 0), (0.7f, 1.08f), (1, 1));

    private static Image AddImage(SceneObject parent, string name, Sprite sprite, Vector2 at = default) =>
        parent.AddImage(name, sprite, at);

    private const float FadeSeconds = 0.3f;
}
