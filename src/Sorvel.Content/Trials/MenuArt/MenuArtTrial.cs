using Sorvel.UI;
using VUR;

namespace Sorvel.Content;

/// <summary>
/// The menu's pictures by themselves, for judging them by eye: the backdrop under the logo, a ring of buttons round the
/// bubble with the first level inside, and a second page, turned by a click anywhere, with every icon in both states and
/// every other picture of the family. Turning to the second page plays its badge's entrance, which tints, turns, grows
/// and lifts it at once; a hint meant for a set-top box is taken off the first page before it is ever seen.
/// </summary>
public sealed class MenuArtTrial
{
    /// <summary>Where the bubble sits on the main screen, and how far out its buttons stand.</summary>
    private static readonly Vector2 Bubble = new(290, -24);

    private const float Orbit = 258;

    private MenuArtTrial(Scene scene)
    {
        scene
            .Add("Camera", new Vector3(0, 0, -MenuBackdrop.CameraDistance))
            .Add(new Camera { IsMain = true, Background = Hues.Space });
        var root = scene.Add("Menu art");
        MenuBackdrop.AddTo(root);

        var screen = root.AddChild("Screen").AsScreenCanvas();
        Main = AddMain(screen);
        Gallery = AddGallery(screen);
        Gallery.Active = false;

        var turn = screen.AddRect("Turn", anchors: Anchors.Fill).Add(new Image { Color = Color.Clear });
        Turn = turn.AsButton(() => (Main.Active, Gallery.Active) = (Gallery.Active, Main.Active));

        Badge = AddBadge(root, Gallery);
        SetTopBoxHint = Main.AddRect("Set-top box hint", new(200, 40), new(-303, 40));
        SetTopBoxHint.Add(new Label { Text = "Press the remote's surface", FontSize = 18 });
        SetTopBoxReceiver = Main.AddChild("Set-top box receiver");
        SetTopBoxReceiver.Add<MenutvOSInputReceiver>();
        Main.Add(
            new PlatformDeactivator
            {
                m_Target = SetTopBoxHint,
                m_AliveIfPlatform = PlatformDeactivator.ePlatformType.tvOS,
            }
        );
    }

    public static SceneDefinition Definition { get; } = new("trial-menu-art", scene => new MenuArtTrial(scene));

    public SceneObject Main { get; }
    public SceneObject Gallery { get; }
    public Button Turn { get; }

    /// <summary>The gallery's badge, which comes in each time the gallery is turned to.</summary>
    public Image Badge { get; }

    /// <summary>Where the badge's entrance ends.</summary>
    public static readonly (Color Tint, float Turn, Vector2 Size, Vector3 Lift) BadgeEnd = (
        new Color(0.72f, 0.62f, 1f),
        12,
        new Vector2(96),
        new Vector3(560, 300, 0)
    );

    /// <summary>A hint that only a set-top box would need; nothing of ours leaves it on.</summary>
    public SceneObject SetTopBoxHint { get; }

    /// <summary>The remote's receiver, which takes itself away as well.</summary>
    public SceneObject SetTopBoxReceiver { get; }

    private static Image AddBadge(SceneObject root, SceneObject gallery)
    {
        const float Seconds = 0.6f;
        var badge = gallery.AddImage("Badge", MenuArt.Button(MenuIcon.Play, highlighted: true), new(560, 260));
        badge.Rect.SizeDelta = new Vector2(64);
        var end = BadgeEnd;
        UIAnimCurve_Loop Timing() =>
            new()
            {
                m_Curve = Curve.EaseInOut(),
                m_Duration = Seconds,
                m_LoopCycles = 1,
            };

        // The tweens live beside the gallery, not in it, so that they are ready before the page is first shown.
        var tweens = root.AddChild("Badge entrance");
        tweens.Add(new UIColorSetter()).m_CortexColor.value = end.Tint;
        var entrance = tweens.Add(
            new UIAnimatableComponent
            {
                m_Animatables =
                [
                    tweens.Add(
                        new UIAnimation_ImageColor
                        {
                            m_Target = badge,
                            m_AnimPkgs =
                            [
                                new()
                                {
                                    m_Color = Gradient.Between(Color.White, end.Tint),
                                    m_AnimCurve_Loop = Timing(),
                                },
                            ],
                        }
                    ),
                    tweens.Add(
                        new UIAnimation_RectTransformRotation
                        {
                            m_Target = badge.Rect,
                            m_AnimPkgs =
                            [
                                new()
                                {
                                    m_InitV3 = new Vector3(0, 0, -end.Turn),
                                    m_EndV3 = new Vector3(0, 0, end.Turn),
                                    m_AnimCurve_Loop = Timing(),
                                },
                            ],
                        }
                    ),
                    tweens.Add(
                        new UIAnimation_RectTransformSize
                        {
                            m_Target = badge.Rect,
                            m_AnimPkgs =
                            [
                                new()
                                {
                                    m_InitV2 = new Vector2(48),
                                    m_EndV2 = end.Size,
                                    m_AnimCurve_Loop = Timing(),
                                },
                            ],
                        }
                    ),
                    tweens.Add(
                        new UIAnimation_TransformLocalPosition
                        {
                            m_Target = badge.Transform,
                            m_AnimPkgs =
                            [
                                new()
                                {
                                    m_InitV3 = end.Lift - new Vector3(0, 40, 0),
                                    m_EndV3 = end.Lift,
                                    m_AnimCurve_Loop = Timing(),
                                },
                            ],
                        }
                    ),
                ],
            }
        );
        gallery.Add(
            new UIAnimPlayOnActivate { m_AnimComponent = entrance, m_AnimIdx = (byte)eUIAnimationTag.Id_0_Show }
        );
        return badge;
    }

    private static SceneObject AddMain(SceneObject screen)
    {
        var main = screen.AddRect("Main", anchors: Anchors.Fill);
        main.AddImage("Logo", MenuArt.Logo, at: new(-303, 150));
        main.AddImage("Orbit", MenuArt.Orbit(Orbit), at: Bubble);
        main.AddImage("Picture", MenuArt.LevelPicture(1), at: Bubble);
        main.AddImage("Frame", MenuArt.Frame, at: Bubble);
        MenuIcon[] ring = [MenuIcon.Play, MenuIcon.Levels, MenuIcon.Settings, MenuIcon.Slots, MenuIcon.Instructions];
        for (var i = 0; i < ring.Length; i++)
        {
            var at = Bubble + Vectors.Direction(90 - i * 72) * Orbit;
            main.AddImage(ring[i].ToString(), MenuArt.Button(ring[i], highlighted: i == 0), at);
        }
        return main;
    }

    private static SceneObject AddGallery(SceneObject screen)
    {
        var gallery = screen.AddRect("Gallery", anchors: Anchors.Fill);
        var icons = Enum.GetValues<MenuIcon>();
        for (var i = 0; i < icons.Length; i++)
        {
            // Two rows, which leave the level pictures below them clear.
            var at = new Vector2(-600 + (i % 13) * 96, 300 - (i / 13) * 190);
            gallery.AddImage($"{icons[i]}", MenuArt.Button(icons[i], highlighted: false), at);
            gallery.AddImage(
                $"{icons[i]} highlighted",
                MenuArt.Button(icons[i], highlighted: true),
                at - new Vector2(0, 90)
            );
        }
        for (var level = 0; level <= 7; level++)
        {
            var picture = gallery.AddImage(
                $"Level {level}",
                MenuArt.LevelPicture(level),
                new(-590 + level * 130, -110)
            );
            picture.Rect.Size = new Vector2(124);
            gallery.AddImage(
                $"Slot {level}",
                MenuArt.SlotIcon(level, selected: level == 1),
                new(-590 + level * 130, -240)
            );
        }
        var panel = gallery
            .AddRect("Panel", new Vector2(260, 120), new(470, -110))
            .Add(new Image { Sprite = MenuArt.Panel });
        panel.Border = MenuArt.PanelBorder;
        gallery.AddImage("Warning", MenuArt.SlotWarning, new(560, -200));
        foreach (
            var (mark, x) in new[]
            {
                (SecretMark.Missing, 380f),
                (SecretMark.Found, 430f),
                (SecretMark.JustFound, 480f),
            }
        )
            gallery.AddImage($"{mark}", MenuArt.Secret(mark), new(x, -200));
        for (var step = 0; step < 6; step++)
            gallery.AddImage($"Step {step}", MenuArt.AudioStep(lit: step < 4), new(380 + step * 30, -250));
        for (var frame = 0; frame < MenuArt.SaveIndicatorFrames; frame++)
            gallery.AddImage($"Saving {frame}", MenuArt.SaveIndicator(frame), new(-600 + frame * 56, -320));
        return gallery;
    }
}
