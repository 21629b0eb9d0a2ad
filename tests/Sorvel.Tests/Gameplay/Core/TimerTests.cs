/*
 * Checks the timer and tick services against real and scaled time. One test drives a timer by hand
 * through Update, the other lets seconds run while Time.Scale changes, with the test class itself
 * subscribed as the listener that counts ticks.
 */
using Sorvel.Core;

namespace Sorvel.Tests;

public sealed class TimerTests : FlowTest, ITickeable
{
    private int ticks;

    void ITickeable.OnTick() => ticks++;

    [Fact]
    public void A_looping_timer_completes_once_an_update_and_carries_the_rest_over()
    {
        var (timer, completions) = (Service<ITimerService>().GetTimer(), 0);
        timer.OnTimerComplete += () => completions++;
        timer.loop = true;
        timer.SetTargetTime(1);
        timer.Start();

        // One update completes the timer at most once: 2.5 less the target of 1 leaves 1.5, and
        // the empty update then completes it again and leaves 0.5.
        timer.Update(2.5f);
        Assert.Equal((1, 1.5f), (completions, timer.time));
        timer.Update(0);
        Assert.Equal((2, 0.5f, true), (completions, timer.time, timer.running));
    }

    [Fact]
    public void Timers_count_real_time_but_stop_in_a_pause_and_ticks_do_not()
    {
        var runs = 0;
        // With no delay there is no timer to return, and the callback accounts for the single run
        // counted after the pause.
        Assert.Null(Service<ITimerService>().Schedule(() => runs++, 0));
        Service<ITimerService>().Schedule(() => runs++, 0.99f);
        Service<ITickService>().SubscriteToService(this);

        Time.Scale = 0;
        Seconds(60);
        Assert.Equal((1, 60), (runs, ticks));

        Time.Scale = 0.1f;
        Seconds(1);
        Assert.Equal(2, runs);
        Seconds(5);
        Assert.Equal(2, runs);
    }
}
