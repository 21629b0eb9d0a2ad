/*
 * Checks when an Elder blinks, by reading the animations its body has played after blinking is
 * enabled and time has passed. The interval is set through averageTimeBetweenBlinks.
 */
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class ElderBlinkingTests : BodyTest
{
    public ElderBlinkingTests()
        : base([ElderBlinking.Blink], []) { }

    [Fact]
    public void The_first_blink_comes_as_blinking_is_enabled_and_the_next_after_the_interval()
    {
        var blinking = Body.Add(new ElderBlinking { averageTimeBetweenBlinks = 1 });
        Start();
        Seconds(2);
        Assert.Equal("", Played());

        blinking.EnableBlinking();
        Assert.Equal("Blink", Played());
        Seconds(0.8f);
        Assert.Equal("", Played());
        // This completes one second since the first blink, which is the interval set above.
        Seconds(0.2f);
        Assert.Equal("Blink", Played());
    }

    [Fact]
    public void An_interval_drawn_below_zero_brings_the_next_blink_on_the_next_frame()
    {
        Body.Add(new ElderBlinking { enableBlink = true, averageTimeBetweenBlinks = -2 });
        Start();
        // A negative average puts the next blink in the past as soon as it is drawn, so no wait
        // separates one blink from the next.
        Assert.Equal("Blink Blink", Played());
        Assert.Equal(["Blink", "Blink"], [Played(), Played()]);
    }
}
