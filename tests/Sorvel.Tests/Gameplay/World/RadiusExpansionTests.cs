/*
 * Checks how a RadiusExpansion grows m_radius from 2 to 6 on request, holds it there and drops it
 * back. The linear curve makes the radius 2 + 4 times m_normalizedTime, so the expected values can
 * be worked out. Growth takes about three times the duration that is set, but the hold runs in
 * real seconds, and the waits are chosen around both.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <remarks>It is updated every third frame with that frame's step, so its seconds are about three real ones.</remarks>
public sealed class RadiusExpansionTests : FlowTest
{
    private RadiusExpansion Expansion(float duration, float hold)
    {
        var expansion = Node(new RadiusExpansion());
        expansion.m_minRadius.Is(2);
        expansion.m_maxRadius.Is(6);
        expansion.m_expansionDuration.Is(duration);
        expansion.m_expansionCurve.Is(Curve.Linear());
        expansion.m_durationAfterExpansion.Is(hold);
        return expansion;
    }

    [Fact]
    public void It_grows_over_its_duration_ignores_requests_meanwhile_and_drops_back_at_once_without_a_hold()
    {
        var expansion = Expansion(duration: 1, hold: 0);
        var expand = Lever(expansion.m_doExpansion);
        Start();

        expand();
        // Half of about 3 seconds has passed, so the radius is near 2 + 4 * 0.5 = 4.
        Seconds(1.5f);
        Assert.InRange(expansion.m_radius.value, 3.7f, 4.3f);
        expand();
        Assert.InRange(expansion.m_normalizedTime.value, 0.45f, 0.55f);
        // At 2.7 of about 3 seconds the radius is near 2 + 4 * 0.9 = 5.6; a restart by the second
        // request would have left it far lower.
        Seconds(1.2f);
        Assert.InRange(expansion.m_radius.value, 5.3f, 6);
        Assert.True(expansion.m_expanding.value);

        Seconds(0.6f);
        Assert.False(expansion.m_expanding.value);
        Assert.Equal(2, expansion.m_radius.value);
        // The end resets the radius but not the time.
        Assert.True(expansion.m_normalizedTime.value >= 1);
    }

    [Fact]
    public void A_hold_keeps_the_grown_radius_for_its_seconds_and_a_deactivation_keeps_it_for_good()
    {
        var expansion = Expansion(duration: 1, hold: 3);
        var expand = Lever(expansion.m_doExpansion);
        Start();

        expand();
        Seconds(3.3f);
        Assert.False(expansion.m_expanding.value);
        var grown = expansion.m_radius.value;
        Assert.True(grown > 5.5f, $"grown to {grown}");
        // Growth ended at about 3 seconds, so the hold lasts until about 6: 5.8 is still inside it
        // and 6.4 is past it.
        Seconds(2.5f);
        Assert.Equal(grown, expansion.m_radius.value);
        Seconds(0.6f);
        Assert.Equal(2, expansion.m_radius.value);

        expand();
        Seconds(4);
        expansion.SceneObject.Active = false;
        Seconds(4);
        Assert.True(expansion.m_radius.value > 5.5f);
    }

    [Fact]
    public void A_growth_in_the_midst_of_a_hold_drops_at_the_end_of_its_own_hold()
    {
        var expansion = Expansion(duration: 0.5f, hold: 4);
        var expand = Lever(expansion.m_doExpansion);
        Start();

        expand();
        Seconds(1.8f);
        Assert.False(expansion.m_expanding.value);
        Seconds(0.5f);
        // The first growth ended at about 1.5 seconds, so its hold would end at 5.5. This one ends
        // at about 3.8 and holds until 7.8; the last two checks fall at 6.5 and 8.1.
        expand();
        Seconds(1.8f);
        Assert.False(expansion.m_expanding.value);

        // The first hold would have ended by now; the second holds on, and then drops.
        Seconds(2.4f);
        Assert.True(expansion.m_radius.value > 5.5f, $"held at {expansion.m_radius.value}");
        Seconds(1.6f);
        Assert.Equal(2, expansion.m_radius.value);
    }

    [Fact]
    public void Without_a_duration_a_request_only_marks_it_expanding()
    {
        var expansion = Expansion(duration: 0, hold: 0);
        var expand = Lever(expansion.m_doExpansion);
        Start();

        expand();
        Seconds(2);
        Assert.True(expansion.m_expanding.value);
        // The radius is not even set to its minimum of 2.
        Assert.Equal(0, expansion.m_radius.value);
        Assert.Equal(0, expansion.m_normalizedTime.value);
    }
}
