using Sorvel.UI;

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
        Assert.False(particles.IsPlaying);

        menu.OnMenuReady();
        Assert.True(particles.IsPlaying && child.IsPlaying);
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

        Assert.False(target.Active);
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
