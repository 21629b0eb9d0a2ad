/*
 * Drives the screen fades frame by frame through a real scene and reads back the alpha and the
 * enabled flag of the image that each one is given. Every test hands over the image before the
 * scene starts, then advances time in portions. Midpoints are checked with a range, because alpha
 * moves in steps, while the ends must be exact.
 */
using Sorvel.Presentation;

namespace Sorvel.Tests;

/// <summary>The reveals update every third frame, so they take three times their fade time; the cover takes its own.</summary>
public sealed class ScreenFadeTests : FlowTest
{
    private Image Screen() => Root.AddChild("Screen").Add(new Image { Color = new Color(0.1f, 0.2f, 0.3f) });

    [Fact]
    public void A_fade_in_holds_black_for_its_delay_then_clears_and_switches_the_image_off()
    {
        var image = Screen();
        Node(new ScreenFadeIn { m_Fade = image });
        Start();

        // At 1.95 s the delay still holds, 3.15 s is about midway through the reveal, and by 4.35
        // s it is over.
        Seconds(1.95f);
        Assert.Equal(1, image.Color.A);
        Seconds(1.2f);
        Assert.InRange(image.Color.A, 0.4f, 0.6f);
        Seconds(1.2f);
        Assert.Equal((0, false), (image.Color.A, image.Enabled));
        // Only alpha may be driven; the tint from Screen() has to survive.
        Assert.Equal((0.1f, 0.2f, 0.3f), (image.Color.R, image.Color.G, image.Color.B));
    }

    [Fact]
    public void A_fade_out_covers_the_screen_in_its_own_time_and_stays()
    {
        var image = Screen();
        Node(new ScreenFadeOut { m_Fade = image, m_TimeToFade = 0.75f });
        Start();

        // 0.35 of 0.75 s gives an alpha near 0.47, and another 0.4 s completes it.
        Seconds(0.35f);
        Assert.InRange(image.Color.A, 0.4f, 0.6f);
        Seconds(0.4f);
        Assert.Equal((1, true), (image.Color.A, image.Enabled));
        Seconds(1);
        Assert.Equal((1, true), (image.Color.A, image.Enabled));
    }

    [Fact]
    public void A_scene_fade_turns_back_to_black_from_where_its_reveal_is()
    {
        var image = Screen();
        var fade = Node(new SceneFadeToBlack { m_Fade = image });
        var cover = Lever(fade.m_DoFadeOut);
        Start();

        Seconds(0.7f);
        Assert.Equal(1, image.Color.A);
        Seconds(0.05f + 1.125f);
        var halfway = image.Color.A;
        Assert.InRange(halfway, 0.4f, 0.6f);

        cover();
        // Three frames may add at most 0.05, so a jump to black or a restart from clear would fail
        // here.
        Frames(3);
        Assert.InRange(image.Color.A, halfway, halfway + 0.05f);
        Seconds(1.2f);
        Assert.Equal((1, true), (image.Color.A, image.Enabled));
    }

    [Fact]
    public void A_scene_fade_covers_a_finished_reveal_gradually()
    {
        var image = Screen();
        var fade = Node(new SceneFadeToBlack { m_Fade = image, m_TimeToFade = 0.25f });
        var cover = Lever(fade.m_DoFadeOut);
        Start();
        Seconds(2);
        Assert.Equal((0, false), (image.Color.A, image.Enabled));

        cover();
        Frames(3);
        Assert.True(image.Enabled);
        Assert.InRange(image.Color.A, 0.1f, 0.2f);
        Seconds(1);
        Assert.Equal(1, image.Color.A);
    }
}
