/*
 * Checks small menu components one at a time, each built by hand on spawned scene objects instead
 * of through the full menu. A test adds the component with its references filled in, runs a frame
 * so that it can start, then calls its handlers or reads what it changed. The game definition
 * passed to the base class supplies the version that the label test expects.
 */
using Sorvel.UI;
using VUR;

namespace Sorvel.Tests;

public sealed class SmallMenuItemTests : GameTest
{
    public SmallMenuItemTests()
        : base(new GameDefinition { Version = "1.4.2" }) { }

    [Fact]
    public void The_menu_particles_start_the_first_time_the_menu_is_shown_only()
    {
        var lines = Scenes.Spawn("Lines");
        var particles = lines.Add(new ParticleSystem());
        var child = lines.AddChild("Sparks").Add(new ParticleSystem());
        var menu = lines.Add(new MenuParticlesOnLines { m_Particles = [particles] });
        Frames();
        // A frame has passed and nothing plays, so it is OnMenuReady that starts the particles and
        // not the component's own start. The child system is not in m_Particles, yet it has to
        // start along with its parent.
        Assert.False(particles.IsPlaying);

        menu.OnMenuReady();
        Assert.True(particles.IsPlaying && child.IsPlaying);
        // Stopping by hand makes a restart visible: if a later OnMenuReady played the particles
        // again, the last check would see it.
        particles.Stop();
        menu.OnMenuReady();
        menu.OnMenuReady();
        Assert.False(particles.IsPlaying);
    }

    [Theory]
    [InlineData(PlatformDeactivator.ePlatformType.tvOS)]
    [InlineData(PlatformDeactivator.ePlatformType.MAX)]
    public void A_platform_deactivator_removes_its_target_on_this_platform(PlatformDeactivator.ePlatformType platform)
    {
        var target = Scenes.Spawn("Remote button");
        Scenes.Spawn("Guard").Add(new PlatformDeactivator { m_Target = target, m_AliveIfPlatform = platform });
        Frames();

        // Both values lead to removal: tvOS because the test does not run as that platform, and
        // MAX because it matches none.
        Assert.False(target.Active);
    }

    [Fact]
    public void The_bubble_the_restart_warning_and_the_leave_question_show_the_pictures_they_have_and_keep_their_own_otherwise()
    {
        // One shared sprite stands in every icon at the start, so finding it later proves that the
        // icon was left alone.
        var own = new Sprite(Texture.White);
        Image Icon(string name) => Scenes.Spawn(name).Add(new Image { Sprite = own });
        var pictures = new UIInputResource { m_Sprites = [new Sprite(Texture.White), new Sprite(Texture.White)] };
        var core = Scenes
            .Spawn("Core")
            .Add(new UIItem_BubbleCore { m_ARP_Levels = pictures, m_PreviewImage = Icon("Preview") });
        var warning = Scenes
            .Spawn("Warning")
            .Add(new UIItem_SaveWarning { m_InputResource = pictures, m_LevelWithSave = Icon("Level") });
        var popup = Scenes
            .Spawn("Leave")
            .Add(
                new UIItem_SkipPopup
                {
                    m_IR_Accept = new UIInputResource { m_Sprites = [pictures.m_Sprites[0]] },
                    m_Icon_Accept = Icon("Accept"),
                    m_IR_Cancel = pictures,
                    m_Icon_Cancel = Icon("Cancel"),
                }
            );
        Frames();

        // With two pictures the valid levels are 0 and 1, so -1 and 2 are the nearest values
        // outside on either side. They must neither throw nor replace the icon's own sprite.
        foreach (var level in (int[])[-1, 2])
        {
            core.SetupPreviewAsLevel(level);
            warning.SetLevelWithSave(level);
        }
        Assert.Equal((own, own), (core.m_PreviewImage!.Sprite, warning.m_LevelWithSave!.Sprite));
        core.SetupPreviewAsLevel(1);
        warning.SetLevelWithSave(1);
        Assert.Equal(
            (pictures.m_Sprites[1], pictures.m_Sprites[1]),
            (core.m_PreviewImage.Sprite, warning.m_LevelWithSave.Sprite)
        );

        // The focused side takes picture 1 of its resource and the other side picture 0. Accept
        // has a single picture, so focusing it finds no index 1 and keeps its own sprite, while
        // cancel shows its picture 0. Focusing cancel swaps the indices: accept shows 0 and cancel
        // shows 1.
        popup.Handle_OnAcceptFocus();
        Assert.Equal((own, pictures.m_Sprites[0]), (popup.m_Icon_Accept!.Sprite, popup.m_Icon_Cancel!.Sprite));
        popup.Handle_OnCancelFocus();
        Assert.Equal(
            (pictures.m_Sprites[0], pictures.m_Sprites[1]),
            (popup.m_Icon_Accept.Sprite, popup.m_Icon_Cancel.Sprite)
        );
    }

    [Fact]
    public void The_version_label_shows_the_build()
    {
        var label = Scenes.Spawn("Version").Add(new Label());
        label.SceneObject.Add(new VersionControl { versionText = label });
        Frames();

        Assert.Equal("1.4.2", label.Text);
    }
}
