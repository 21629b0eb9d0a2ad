/*
 * Checks how cinematic bars slide in and out, reading the rectangles that Letterbox.AddTo builds
 * under a canvas. The constructor makes the bars, and a test calls Start before moving them, since
 * their height comes from the screen size found by then.
 */
using Sorvel.Presentation;

namespace Sorvel.Tests;

public sealed class CinematicBarsTests : FlowTest
{
    private readonly CinematicBars bars;

    public CinematicBarsTests() => bars = Letterbox.AddTo(Root.AddChild("Canvas").AsScreenCanvas());

    [Theory]
    [InlineData(2560, 1080, 72)]
    [InlineData(1280, 720, 97.1f)]
    [InlineData(1000, 1000, 144)]
    public void The_bars_slide_in_by_a_height_that_suits_the_first_screen(int width, int height, float expected)
    {
        Screen.Resize(width, height);
        Start();
        // This resize would change the measured heights if the bars read the screen when shown;
        // the expected values belong to the size set before Start.
        Screen.Resize(800, 500);

        bars.SetVisible(true);
        Seconds(0.4f);

        Assert.Equal(expected, bars.m_RecT_BarTop.Size.Y, 0.1f);
        Assert.Equal(expected, bars.m_RecT_BarBot.Size.Y, 0.1f);
        Assert.Equal(-expected, bars.m_RecT_BarTop.AnchoredPosition.Y, 0.1f);
        Assert.Equal(expected, bars.m_RecT_BarBot.AnchoredPosition.Y, 0.1f);
    }

    [Fact]
    public void Bars_that_a_menu_has_switched_off_keep_their_state_and_slide_unseen()
    {
        Start();
        bars.SetVisible(true);
        Seconds(0.4f);
        var shown = bars.m_RecT_BarBot.AnchoredPosition;

        bars.AllowBarsVisibility(false);
        bars.SetVisible(true);
        Assert.False(bars.m_AnimComponent_BarBot.IsAnimating);

        bars.SetVisible(false);
        // The slide needs time: right after the call the bar has not moved, and 0.4 seconds later
        // it is back at zero although neither image is enabled.
        Assert.Equal(shown, bars.m_RecT_BarBot.AnchoredPosition);
        Seconds(0.4f);
        Assert.Equal(Vector2.Zero, bars.m_RecT_BarBot.AnchoredPosition);
        Assert.False(bars.m_TopBar.Enabled || bars.m_BotBar.Enabled);
    }
}
