/*
 * Follows a visit to the loading scene: the controller shows the target's icon and name, asks the
 * scene service for the target after about a second, and outlives the loading scene until its icon
 * has been hidden. Visit sets the target, loads the scene and hands back the parts to inspect. The
 * scene service is a fake that logs each request and, here, passes it on to the engine, so the
 * controller goes through a real change of scene. The finished icon animations are gathered in a
 * list that tests use to time the hiding.
 */
using DRAVO.Language;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.LoadIntermediary;
using Sorvel.Save;
using Sorvel.UI;
using VUR;

namespace Sorvel.Tests;

public sealed class LoadIntermediaryControllerTests : GameTest
{
    private const string LoadingScene = LoadIntermediarySystem.LoadingSceneName;
    /// <summary>
    /// The position in this array ties a stage to its icon sprites and to its name resource, so the
    /// three lists must keep the same order.
    /// </summary>
    private static readonly string[] Stages = ["Scene_Menu", "Scene_Level1", "Scene_Level2", "Scene_Level3"];
    private static readonly Sprite[][] Icons =
    [
        .. Stages.Select(_ => new[] { new Sprite(Texture.White), new Sprite(Texture.White) }),
    ];

    private readonly List<byte> animations = [];

    public LoadIntermediaryControllerTests()
        : base(
            new GameDefinition
            {
                Scenes =
                [
                    new SceneDefinition(LoadingScene, BuildLoadingScene),
                    .. Stages.Select(stage => new SceneDefinition(stage, _ => null)),
                ],
            }
        )
    {
        // The fake must be in place before a controller asks for a load. The first impression flag
        // starts as true, so that a test can see whether a visit cleared it.
        FakeSceneService.Install().loadsScenes = true;
        Scenes.Spawn("Languages").Add(new LanguageSystem { m_Dictionary = Table });
        SaveSystem.Instance.Flag_FirstImpression = true;
        Frames();
    }

    private static LanguageDictionary Table { get; } =
        new()
        {
            m_Dictionary =
            [
                .. Stages.Select(stage => new LanguageEntry { m_Key = stage, m_Texts = [$"Name of {stage}"] }),
            ],
        };

    private static List<string> Asked =>
        ((FakeSceneService)ContainerManager.GetService(typeof(ISceneService))!).enqueued;

    [Fact]
    public void A_level_is_named_then_loaded_and_the_icon_stays_over_it_for_a_while()
    {
        // Kept because the controller raises the upload slice to 10 during the load and must put
        // back whatever was there before.
        var sliceBefore = Scenes.TextureUploadTimeSlice;
        var (controller, icon, name) = Visit("Scene_Level3");

        Assert.Same(Icons[3][1], icon.m_Icon.Sprite);
        Assert.Equal(("Name of Scene_Level3", true), (name.m_Text.Text, name.m_Text.Enabled));
        Assert.False(SaveSystem.Instance.Flag_FirstImpression);
        Assert.True(LoadIntermediarySystem.Instance.LoadingInProgress);
        Assert.Equal((LoadingPriority.High, 10), (Scenes.BackgroundLoadingPriority, Scenes.TextureUploadTimeSlice));

        // The request falls about one second after the visit: nothing has been asked at 0.9, and
        // one load has by 1.1.
        Seconds(0.9f);
        Assert.Empty(Asked);
        Seconds(0.2f);
        Assert.Equal(["Scene_Level3 Single True"], Asked);
        Frames();
        Assert.Equal("Scene_Level3", Scenes.Active.Path);

        // Timed from the loading scene's end, which comes with the level.
        var hidden = SecondsUntil(() => animations.Count > 0);
        Assert.Equal([(byte)eUIAnimationTag.Id_1_Hide], animations);
        Assert.InRange(hidden, 1.9f, 2.1f);
        Assert.True(controller.Exists());
        // The hide is reported about 2 seconds after the level arrives and the controller goes
        // about 2 seconds later, hence a total near 4.
        Assert.InRange(hidden + SecondsUntil(() => !controller.Exists()), 3.8f, 4.1f);
        Assert.False(LoadIntermediarySystem.Instance.LoadingInProgress);
        Assert.Equal(
            (LoadingPriority.Normal, sliceBefore),
            (Scenes.BackgroundLoadingPriority, Scenes.TextureUploadTimeSlice)
        );
    }

    [Fact]
    public void The_first_level_leaves_the_first_impression_alone()
    {
        Visit("Scene_Level1");
        Seconds(1.1f);

        Assert.True(SaveSystem.Instance.Flag_FirstImpression);
        Assert.Equal(["Scene_Level1 Single True"], Asked);
    }

    [Fact]
    public void A_target_outside_the_list_opens_the_menu_which_is_shown_at_once()
    {
        // A path missing from the list is treated as index 0, so both the load and the icon are
        // the menu's.
        var (controller, icon, _) = Visit("Scene_Nowhere");
        Seconds(1.1f);
        Assert.Equal(["Scene_Menu Single True"], Asked);
        Assert.Same(Icons[0][1], icon.m_Icon.Sprite);

        // For the menu there is no hold of 2 seconds over the new scene: the hide is reported
        // within these frames, and only the wait before removal remains.
        Frames(2);
        Assert.Equal([(byte)eUIAnimationTag.Id_1_Hide], animations);
        Assert.InRange(SecondsUntil(() => !controller.Exists()), 1.8f, 2.1f);
    }

    [Fact]
    public void An_icon_without_a_picture_for_the_stage_keeps_the_one_it_has()
    {
        var icon = Scenes
            .Spawn("Icon")
            .Add(
                new UIItem_LoadingIcon
                {
                    m_Resources = [null, new UIInputResource { m_Sprites = [Icons[0][0]] }],
                    m_Icon = new Image(),
                }
            );
        // The four indexes are one below the list, an empty entry, an entry with one sprite where
        // the second is needed, and one past the end. None may throw or change the image.
        foreach (var index in new[] { -1, 0, 1, 2 })
            icon.Setup(index);

        Assert.Null(icon.m_Icon.Sprite);
    }

    private (LoadIntermediaryController, UIItem_LoadingIcon, LanguageSetter_Multiple) Visit(string target)
    {
        // Must be set before the loading scene opens, since its controller takes the target from
        // here.
        LoadIntermediarySystem.Instance.SceneToLoad = target;
        Scenes.Load(LoadingScene);
        // The load takes effect in the next frame, and a second one lets the new components get
        // going before they are looked up.
        Frames();
        Frames();
        var icon = Scenes.Find<UIItem_LoadingIcon>()!;
        icon.m_AnimComponent.OnAnimationFinished += animations.Add;
        return (Scenes.Find<LoadIntermediaryController>()!, icon, Scenes.Find<LanguageSetter_Multiple>()!);
    }

    private float SecondsUntil(Func<bool> condition)
    {
        var start = Time.Now;
        // The cap on frames keeps a condition that does not come true from hanging the run; the
        // caller's range check then fails instead.
        for (var frame = 0; frame < 300 && !condition(); frame++)
            Frames();
        return Time.Now - start;
    }

    private static object? BuildLoadingScene(Scene scene)
    {
        var root = scene.Add("Loading");
        var iconObject = root.AddChild("Icon");
        var icon = iconObject.Add(
            new UIItem_LoadingIcon
            {
                m_Resources = [.. Icons.Select(sprites => new UIInputResource { m_Sprites = sprites })],
                m_Icon = iconObject.Add(new Image()),
                m_AnimComponent = iconObject.Add(new UIAnimatableComponent { m_Animatables = [] }),
            }
        );
        var nameObject = root.AddChild("Name");
        var name = nameObject.Add(
            new LanguageSetter_Multiple
            {
                m_Resources = [.. Stages.Select(stage => new UILanguageResource { m_LocalizationKey = stage })],
                m_Text = nameObject.Add(new Label()),
            }
        );
        root.Add(
            new LoadIntermediaryController
            {
                m_Scene_Paths = Stages,
                m_UIItem_LoadingIcon = icon,
                m_StageName_Setter = name,
            }
        );
        // There is no layout object to hand over, so Visit finds the components by type.
        return null;
    }
}
