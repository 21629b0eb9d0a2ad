/*
 * Boots a small game in which a MenuHelper plays two splash clips and then opens the menu scene,
 * and checks that sequence from outside. The constructor builds the boot object, but the helper
 * does its start-up work in the first frame, so a test can still change its fields or the
 * preferences before calling Frames. From there tests move time on, send key presses, and read the
 * player, the preferences and the active scene. The clips last one second, which the waits of 1.1
 * seconds rely on.
 */
using Sorvel.Content;
using VUR;

namespace Sorvel.Tests;

public sealed class MenuHelperTests : GameTest
{
    /// <summary>
    /// Shared instances, so that Assert.Same can tell by identity which clip the player holds.
    /// </summary>
    private static readonly VideoClip First = Clip("First");
    private static readonly VideoClip Second = Clip("Second");

    private readonly VideoPlayer player;
    private readonly MenuHelper boot;

    public MenuHelperTests()
        : base(new GameDefinition { Controls = Controls.Map, Scenes = [new SceneDefinition("Scene_Menu", _ => null)] })
    {
        var root = Scenes.Spawn("Boot");
        player = root.Add(new VideoPlayer());
        boot = root.Add(
            new MenuHelper
            {
                m_VideoPlayer = player,
                m_SplashScreenVideos = [Splash(First), Splash(Second)],
                m_scene = "Scene_Menu",
                m_LowQualityAsset = new RenderPipeline(),
                m_MedQualityAsset = new RenderPipeline(),
                m_Input = root.Add(new ActionInputController()),
                m_DefaultVolumeDecibels = -10,
            }
        );
    }

    /// <summary>
    /// The entry with the lowest threshold that covers the aspect wins: 1.78 passes 1.5 and lands
    /// on 2.0, while 2.5 exceeds both and falls back to the first entry. Within an entry the first
    /// screen size not below the width picks the clip, so 1600 gives 1920, and 2560, beyond the
    /// sizes, gives the extra clip at the end.
    /// </summary>
    [Theory]
    [InlineData(1.78f, 1600, "1920")]
    [InlineData(1.78f, 1920, "1920")]
    [InlineData(1.78f, 1000, "1280")]
    [InlineData(1.78f, 2560, "last")]
    [InlineData(1.2f, 2560, "plain")]
    [InlineData(2.5f, 1600, "plain")]
    public void A_clip_is_chosen_by_the_screens_shape_then_its_width(float aspect, int width, string expected)
    {
        var splash = new PlatformSplashVideos
        {
            m_VideosPerPlatform =
            [
                new RatiosScreensAndVideos { m_AspectThreshold = 1.5f, m_ClipsPerScreen = [Clip("plain")] },
                new RatiosScreensAndVideos
                {
                    m_AspectThreshold = 2.0f,
                    m_ScreenSizes = [1280, 1920],
                    m_ClipsPerScreen = [Clip("1280"), Clip("1920"), Clip("last")],
                },
            ],
        };

        Assert.Equal(expected, splash.GetVideoClip(aspect, width)?.Name);
    }

    [Fact]
    public void The_boot_marks_the_start_and_plays_the_clips_in_turn_before_the_menu()
    {
        Frames();
        Assert.Equal(1, Preferences.GetInt(MenuHelper.FROM_BOOTLOADER_KEY));
        Frames();
        Assert.Equal((First, true), (player.Clip, player.IsPlaying));

        // A press in the first half second is not yet a skip.
        Press();
        Assert.Same(First, player.Clip);
        // Takes the first clip past its half second but not to its end, so the change to the
        // second clip must come from the press.
        Seconds(0.5f);
        Press();
        Assert.Same(Second, player.Clip);
        Frames();
        Assert.True(player.IsPlaying);

        Seconds(1.1f);
        Frames();
        Assert.Equal("Scene_Menu", Scenes.Active.Path);
    }

    [Fact]
    public void A_press_after_the_last_clip_has_begun_goes_straight_to_the_menu()
    {
        Frames();
        Seconds(1.1f);
        Assert.Same(Second, player.Clip);
        Seconds(0.6f);
        Press();
        Frames();

        Assert.Equal("Scene_Menu", Scenes.Active.Path);
    }

    [Fact]
    public void A_press_in_the_frame_that_the_last_clip_ends_opens_the_menu_once()
    {
        var menus = 0;
        Scenes.SceneLoaded += (scene, _) => menus += scene.Path == "Scene_Menu" ? 1 : 0;
        Frames();
        Seconds(1.1f);
        Assert.Same(Second, player.Clip);
        // Stops one frame short of the clip's end, so the key sent next is handled in the frame in
        // which the clip also runs out. Both would open the menu, and the count shows that one
        // load results.
        while (player.IsPlaying && player.Time + Clock.FrameStep < 0.999f)
            Frames();
        Input.Send(DeviceEvent.Key(Key.Enter, isDown: true));
        Frames(3);

        Assert.Equal(("Scene_Menu", 1), (Scenes.Active.Path, menus));
    }

    [Fact]
    public void The_splash_is_as_loud_as_the_ambient_and_master_levels_together()
    {
        Frames();
        // Neither volume preference is set yet, so this level comes from the default of -10.
        Assert.Equal(0.25f, player.Volume, 1e-5f);

        Preferences.SetFloat(MenuHelper.AMBIENT_VOLUME_KEY, 0);
        Preferences.SetFloat(MenuHelper.MASTER_VOLUME_KEY, 10);
        Seconds(1.1f);
        Assert.Same(Second, player.Clip);
        Assert.Equal(0.75f, player.Volume, 1e-5f);
    }

    [Fact]
    public void A_wipe_at_boot_forgets_every_preference()
    {
        Preferences.SetInt("Lang", 3);
        boot.DEBUG_DELETE_BUILTIN_PREFS = true;
        Frames();

        Assert.False(Preferences.Has("Lang"));
        // The key survives because the wipe comes before the boot writes its mark; in the other
        // order both would be gone.
        Assert.True(Preferences.Has(MenuHelper.FROM_BOOTLOADER_KEY));
    }

    private void Press()
    {
        // The release gets a frame of its own, so that a later call is seen as a new press.
        Input.Send(DeviceEvent.Key(Key.Enter, isDown: true));
        Frames();
        Input.Send(DeviceEvent.Key(Key.Enter, isDown: false));
        Frames();
    }

    private static VideoClip Clip(string name) => new DrawnClip(4, 4, 1, (_, _) => { }) { Name = name };

    /// <summary>
    /// With a single entry and a single clip, the choice does not depend on the screen.
    /// </summary>
    private static PlatformSplashVideos Splash(VideoClip clip) =>
        new() { m_VideosPerPlatform = [new RatiosScreensAndVideos { m_ClipsPerScreen = [clip] }] };
}
