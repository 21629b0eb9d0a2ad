using DRAVO.Language;
using Sorvel.LoadIntermediary;
using Sorvel.UI;
using VUR;

namespace Sorvel.Content;

/// <summary>
/// The scene between any two others: it shows the coming stage's icon and name, asks for that stage, and keeps them on
/// screen for a moment over the stage once it is there.
/// </summary>
public static class LoadingScene
{
    private const float FadeSeconds = 0.35f;

    public static SceneDefinition Definition { get; } = new(ScenePaths.Loading, Build) { Name = "loading" };

    private static object? Build(Scene scene)
    {
        scene.Add("Camera", new Vector3(0, 0, -10)).Add(new Camera { IsMain = true, Background = Hues.Space });

        // The controller outlives this scene, and what it shows goes with it.
        var root = scene.Add("Loading");
        var canvas = root.AddChild("Screen").AsScreenCanvas(order: 90);
        var panel = canvas.AddRect("Stage", anchors: Anchors.Fill);
        var group = panel.Add<CanvasGroup>();
        group.Alpha = 0;
        // Over a level, the title rises out of the first room's way to the screen's top edge, the icon beside the
        // name in one line half as tall as the icon was, still large enough to be read over the rim of the room.
        var title = panel.AddRect("Title");
        var rise = title.Add(new LoadingTitleRise { m_end = new Vector2(0, 2), m_scale = 0.5f });
        var icon = title.AddImage("Icon", LoadingArt.Icon(Palette.Levels[0]), at: new Vector2(0, 40));
        rise.m_beside = icon.SceneObject.Require<AnchoredRect>();
        rise.m_besideDrop = 150;
        rise.m_besideRadius = LoadingArt.IconRadius;
        rise.m_besideGap = 24;
        // A soft pool of the night under the name: lost in the dark of the loading screen, it holds the name apart
        // from the brightest room once the title lingers over a level.
        title
            .AddRect("Shade", size: new Vector2(540, 140), at: new Vector2(0, -110))
            .Add(new Image { Sprite = MenuArt.Pool, Color = Hues.Space.WithAlpha(0.75f) });
        var name = title
            .AddRect("Name", size: new Vector2(900, 80), at: new Vector2(0, -110))
            .Add(
                new Label
                {
                    FontSize = 44,
                    Alignment = TextAlignment.Center,
                    VerticalAlignment = VerticalAlignment.Middle,
                    Color = Hues.Rim,
                    Enabled = false,
                }
            );

        rise.m_name = name;

        var fade = panel.Add(
            new UIAnimation_CanvasGroupAlpha
            {
                m_Target = group,
                m_AnimPkgs = [Fades.Fade(0, 1, FadeSeconds), Fades.Fade(1, 0, FadeSeconds)],
            }
        );
        var loadingIcon = panel.Add(
            new UIItem_LoadingIcon
            {
                m_Icon = icon,
                m_AnimComponent = panel.Add(new UIAnimatableComponent { m_Animatables = [fade] }),
                m_Resources =
                [
                    .. ScenePaths.Loadable.Select(
                        (_, stage) =>
                            new UIInputResource
                            {
                                m_Sprites = [icon.Sprite!, LoadingArt.Icon(LoadingArt.PaletteOf(stage))],
                            }
                    ),
                ],
            }
        );
        var setter = panel.Add(new LanguageSetter_Multiple { m_Text = name, m_Resources = [.. Texts.StageNames] });
        return root.Add(
            new LoadIntermediaryController
            {
                m_Scene_Paths = [.. ScenePaths.Loadable],
                m_UIItem_LoadingIcon = loadingIcon,
                m_StageName_Setter = setter,
            }
        );
    }
}
