using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>The deep dark between two rims twenty units apart, on the x axis.</summary>
public sealed class DeepDarkKitTests : FlowTest
{
    [Fact]
    public void From_his_death_until_he_is_back_he_counts_as_lost_wherever_he_drifts()
    {
        var dark = Dark(x: 10, y: 0);
        var (die, respawn) = (Lever(dark.m_died), Lever(dark.m_respawned));
        Start();
        Frames(3);
        Assert.False(dark.m_lost.value);

        die();
        Frames(3);
        Assert.True(dark.m_lost.value);
        respawn();
        Frames(3);
        Assert.False(dark.m_lost.value);
    }

    [Theory]
    // In open space over the stretch: a short health, and a coast no faster than a swim unless he sprints.
    [InlineData(10, 0, true, false, 0.8f, 7)]
    [InlineData(10, 3, true, true, 0.8f, 11)]
    // Beyond its reach round its ends or off to its side, or inside a room: his own health, and the full speed of space.
    [InlineData(-6.5f, 0, true, false, VerirKit.HealthSeconds, 11)]
    [InlineData(10, 6.5f, true, false, VerirKit.HealthSeconds, 11)]
    [InlineData(10, 0, false, false, VerirKit.HealthSeconds, 11)]
    public void Out_in_the_deep_dark_his_health_is_short_and_only_a_sprint_is_fast(
        float x,
        float y,
        bool outside,
        bool sprinting,
        float health,
        float speed
    )
    {
        var dark = Dark(x, y);
        dark.m_outside.Is(outside);
        dark.m_sprinting.Is(sprinting);
        Listen(dark.m_onEnter, dark.m_onExit);
        Start();
        Frames(3);

        Assert.Equal((health, speed), (dark.m_healthDuration.value, dark.m_spaceSpeed.value));
        Assert.Equal(health < VerirKit.HealthSeconds ? "m_onEnter" : "", Heard());
    }

    private DeepDarks.DeepDarkNode Dark(float x, float y)
    {
        var verir = Root.AddChild("Verir", new Vector3(x, y, 0));
        var dark = Node(
            new DeepDarks.DeepDarkNode
            {
                Verir = verir.Transform,
                From = Vector2.Zero,
                To = new Vector2(20, 0),
                Reach = 6,
                DrainSeconds = 0.8f,
            }
        );
        dark.m_outside.Is(true);
        dark.m_sprinting.Is(false);
        dark.m_dying.Is(false);
        dark.m_swimSpeed.Is(7);
        dark.m_sprintSpeed.Is(11);
        return dark;
    }
}
