using Sorvel.Game.Save;
using Sorvel.Game.UI;
using Sorvel.Presentation;
using Sorvel.UI;

namespace Sorvel.Content;

public static partial class MenuTemplate
{
    /// <summary>
    /// The small marks of the menu: the version at the bottom right, which the settings show, clear of the back button's
    /// name in the other corner, and the level selector's count of secrets, low inside the bubble, over the level's
    /// picture.
    /// </summary>
    private static void AddCounters(SceneObject screen, MenuBubbleController bubble)
    {
        var version = screen.AddRect("Version", new Vector2(300, 28), new Vector2(470, -338));
        var versionGroup = version.Add<CanvasGroup>();
        versionGroup.Alpha = 0;
        var versionText = version.Add(
            new Label
            {
                FontSize = 18,
                Alignment = TextAlignment.Right,
                VerticalAlignment = VerticalAlignment.Middle,
                Color = QuietText,
            }
        );
        version.Add(new VersionControl { versionText = versionText });

        var counter = screen.AddRect("Secrets", new Vector2(240, 44), BubbleAt + new Vector2(0, -118));
        var counterGroup = counter.Add<CanvasGroup>();
        counterGroup.Alpha = 0;
        counter
            .AddRect("Backing", anchors: Anchors.Fill)
            .Add(
                new Image
                {
                    Sprite = MenuArt.Panel,
                    Border = 20,
                    Color = Hues.Shade.WithAlpha(0.7f),
                }
            );
        var counterText = AddText(counter, "Text", null, new Vector2(220, 40), default, 22, TitleColor);

        (bubble.m_Version, bubble.m_VersionCanvas) = (versionText, versionGroup);
        (bubble.m_SOC_Text, bubble.m_SOC_Canvas) = (counterText, counterGroup);
    }

    /// <summary>
    /// The turning mark in the top right corner of a screen canvas while a level saves, with its word beside it. It
    /// belongs to the level rather than to its overlay, which is off whenever the level plays and saves.
    /// </summary>
    public static void AddSaveIndicator(SceneObject canvas, SceneObject logic)
    {
        var owner = canvas.AddRect("Saving", new Vector2(260, 60), new Vector2(-150, -50), Anchors.TopRight);
        var group = owner.Add<CanvasGroup>();
        group.Alpha = 0;
        var mark = owner
            .AddRect("Mark", new Vector2(MenuArt.ButtonSize / 2), new Vector2(100, 0))
            .Add(new Image { Sprite = MenuArt.SaveIndicator(0) });
        AddText(
            owner,
            "Text",
            Texts.Menu.Saving,
            new Vector2(190, 40),
            new Vector2(-30, 0),
            22,
            QuietText,
            TextAlignment.Right
        );
        var turning = owner.Add(
            new AnimateSpritesLoop
            {
                m_Image = mark,
                // A save may come as the overlay opens, which pauses the world.
                m_UnscaledTime = true,
                m_Sprites =
                [
                    .. Enumerable
                        .Range(0, MenuArt.SaveIndicatorFrames)
                        .Select(frame => (Sprite)MenuArt.SaveIndicator(frame)),
                ],
            }
        );
        var sign = logic
            .AddChild("Saving")
            .Add(new SaveWarning { m_AnimComponent = Fade(owner, group, 0.35f), m_SpriteAnimation = turning });
        var saves = logic.AddChild("Saves").Add<SaveListener>();
        saves.m_onSaveStart.Fires(sign.OnSaveStart);
        saves.m_onSaveComplete.Fires(sign.OnSaveEnd);
    }
}
