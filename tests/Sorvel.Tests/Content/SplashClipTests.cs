/*
 * Checks which splash clip is chosen for a screen's width divided by its height, and that the wide
 * clip has a sound and raises Finished when played.
 */
using Sorvel.Content;

namespace Sorvel.Tests;

public sealed class SplashClipTests : GameTest
{
    [Fact]
    public void The_splash_fits_the_screens_shape_and_plays_its_sound_for_under_three_seconds()
    {
        Assert.Same(SplashClip.Wide, SplashClip.Videos.GetVideoClip(16 / 9f, 1920));
        Assert.Same(SplashClip.Wide, SplashClip.Videos.GetVideoClip(4 / 3f, 1024));
        Assert.Same(SplashClip.Tall, SplashClip.Videos.GetVideoClip(9 / 19.5f, 1170));

        var player = Scenes.Spawn("Splash").Add(new VideoPlayer { Clip = SplashClip.Wide });
        var ended = false;
        player.Finished += () => ended = true;
        player.Play();
        Assert.NotNull(SplashClip.Wide.Sound);

        Seconds(2.7f);
        Assert.False(ended);
        // This adds to the 2.7 s already played, so the end must fall by 2.9 s.
        Seconds(0.2f);
        Assert.True(ended);
    }
}
