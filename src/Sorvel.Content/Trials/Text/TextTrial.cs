using DRAVO.Language;
using Sorvel.UI;

namespace Sorvel.Content;

/// <summary>
/// Text and widgets. A screen canvas has two pages of specimens and a button that turns them; a ring in the world chooses
/// a language, and a slider sets the width at which its sentence wraps. The sheet's seal is the logo of the chosen
/// language's script, with a picture of its own standing in for each of the six.
/// </summary>
public sealed class TextTrial
{
    private const float PanelWidth = 640;
    private const float Margin = 32;

    private TextTrial(Scene scene)
    {
        // The ring's canvas has a camera to itself, because bloom would haze its lettering.
        var camera = TrialStage.AddCamera(scene);
        camera.CullingMask = ~(1 << LanguageRing.Layer);
        camera
            .SceneObject.AddChild("Lettering camera")
            .Add(
                new Camera
                {
                    FieldOfView = camera.FieldOfView,
                    CullingMask = ~camera.CullingMask,
                    Background = null,
                    IsAboveEffects = true,
                }
            );

        TrialStage.AddSky(scene);
        Ring = new LanguageRing(scene, at: new Vector3(8.35f, 0.9f, 0));

        var screen = scene.Add("Screen").AsScreenCanvas();
        var sheet = screen.AddRect("Sheet", new(PanelWidth, 720 - 2 * Margin), new(Margin, 0), Anchors.Left);
        AddTitle(sheet);
        Seal = AddSeal(sheet);
        Pages = AddPages(sheet);
        TurnButton = AddTurnButton(sheet);
        Slider = AddSlider(screen);
    }

    public static SceneDefinition Definition { get; } = new("trial-text", scene => new TextTrial(scene));

    public LanguageRing Ring { get; }
    public PageTurner Pages { get; }
    public Button TurnButton { get; }
    public WidthSlider Slider { get; }

    /// <summary>The chosen script's logo: the common one, then simplified and traditional Chinese, Japanese, Russian, Korean.</summary>
    public UILogoSelectionByLanguage Seal { get; }

    private static UILogoSelectionByLanguage AddSeal(SceneObject sheet)
    {
        var seal = sheet.AddRect("Seal", new(72, 72), new(-200, -8), Anchors.TopRight);
        var logos = new UIInputResource { m_Sprites = [.. Enumerable.Range(1, 6).Select(MenuArt.LevelPicture)] };
        return seal.Add(new UILogoSelectionByLanguage { m_logoImage = seal.Add(new Image()), m_logos = logos });
    }

    private static void AddTitle(SceneObject sheet)
    {
        var title = sheet.AddRect("Title", new(330, 80), new(8, 6), Anchors.TopLeft);
        title.Add(
            new Label
            {
                Text = "S O R V E L",
                FontSize = 60,
                Wraps = false,
                Color = Hues.WarmStar,
            }
        );
        title.AddImage("Ornament", WidgetArt.Ornament, at: new(0, -52));
    }

    private static PageTurner AddPages(SceneObject sheet)
    {
        var panel = sheet.AddRect("Panel", new(0, 532), anchors: Anchors.BottomEdge);
        panel.Add(new Image { Sprite = WidgetArt.Panel, Border = WidgetArt.PanelBorder }).IsPointerTarget = true;
        return panel.Add(new PageTurner { Shown = Specimens.Languages(panel), Hidden = Specimens.Typography(panel) });
    }

    private Button AddTurnButton(SceneObject sheet)
    {
        var face = sheet.AddRect("Turn", new(176, 44), new(0, -62), Anchors.TopRight);
        face.AddRect("Caption").Add(new Label { Text = "Turn the page", FontSize = 18 });
        return face.Add(new Image { Sprite = WidgetArt.Pill, Border = WidgetArt.PillBorder }).AsButton(Pages.Turn);
    }

    private WidthSlider AddSlider(SceneObject screen)
    {
        const float Length = 300;
        var slider = screen.AddRect("Slider", new(Length, 48), new(337, 42), Anchors.Bottom);
        slider.Add(new Image { Color = Color.Clear, IsPointerTarget = true });
        slider.AddRect("Track", new(Length, 3)).Add(new Image { Color = WidgetArt.Violet.WithAlpha(0.35f) });
        slider
            .AddRect("Caption", at: new(0, -30))
            .Add(new Label { Text = "Drag to wrap the sentence", FontSize = 15 })
            .Color = WidgetArt.Violet;

        var filled = slider.AddRect("Filled", new(Length, 3), anchors: Anchors.Left).Add<Image>();
        filled.Color = Hues.Creation;
        var thumb = filled.SceneObject.AddImage("Thumb", WidgetArt.GoldBead);
        (thumb.Rect.Anchors, thumb.Rect.Size, thumb.IsPointerTarget) = (Anchors.Right, new(28), true);

        return slider.Add(
            new WidthSlider
            {
                Resized = Ring.Sentence.Rect,
                Filled = filled.Rect,
                Narrowest = 150,
                Widest = LanguageRing.WidestSentence,
            }
        );
    }
}
