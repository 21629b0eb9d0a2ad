/*
 * Loads a hollow with a manual mini bubble and Verir, then checks how the bubble carries him,
 * bursts and returns. Each test builds its own scene, and the builder passed to Scenes.Load stores
 * the bubble in a field, so the field can be read only after that call. Damage goes in as input
 * events named after m_doDamage, one for each point of MiniBubbles.Health, with time run between
 * them.
 */
using Sorvel.Content;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>A small room, and a manual mini bubble waiting out in the dark beside it.</summary>
public sealed class MiniBubbleKitTests : GameTest
{
    /// <summary>In the updater's seconds, which run at a third of real ones.</summary>
    private const float ComesBack = 1;

    /// <summary>
    /// Null until a test's scene builder has run; xUnit makes a new instance for each test, so no
    /// bubble carries over.
    /// </summary>
    private MiniBubble bubble = null!;

    public MiniBubbleKitTests()
        : base(SorvelGame.Definition) { }

    [Fact]
    public void Once_he_is_in_it_it_swims_on_his_velocity_as_the_wind_carries_him_and_keeps_still_once_burst()
    {
        Verir verir = null!;
        Scenes.Load(
            KitScenes.Hollow(
                "Mini bubble",
                radius: 5,
                new Vector2(12, 0),
                hollow =>
                {
                    hollow.Scene.AddSpace();
                    var at = hollow.Room.At(new Vector2(12, 0));
                    // The path runs from 2 below the bubble to 40 above it, so the wind pushes
                    // upward and the velocity checked later must have a positive Y.
                    hollow.Scene.AddWind("Gust", [at - new Vector2(0, 2), at + new Vector2(0, 40)], hollow.Verir);
                    bubble = hollow.Scene.AddManualMiniBubble("Raft", at, hollow.Verir, Palette.Kelp);
                    verir = hollow.Verir;
                }
            )
        );
        Seconds(1.5f);
        var body = bubble.Root.Require<RigidBody>();
        Assert.True(bubble.IsVerirInside);
        Assert.InRange(verir.Rigidbody.Velocity.Y, 2, 5.5f);
        Assert.InRange(Vector2.Distance(body.Velocity, verir.Rigidbody.Velocity), 0, 0.2f);
        Assert.InRange(Vector2.Distance(bubble.Position, verir.Transform.Position.XY), 0, 0.2f);

        for (var i = 0; i < MiniBubbles.Health; i++)
        {
            bubble.Bubble.OnInputEventTriggered(new(nameof(AbstractMiniBubble.m_doDamage), null, ""));
            // The last wait is cut to 0.1 s so that the stop is read just after the burst.
            Seconds(i + 1 < MiniBubbles.Health ? 1 : 0.1f);
        }
        Assert.Equal((true, Vector2.Zero), (bubble.IsDead, body.Velocity));
    }

    [Theory]
    [InlineData(ComesBack, true)]
    [InlineData(0, false)]
    public void One_that_bursts_comes_back_fresh_where_it_waited_only_when_asked_to(float after, bool back)
    {
        Scenes.Load(
            KitScenes.Hollow(
                "Mini bubble",
                radius: 5,
                new Vector2(-3, 0),
                hollow =>
                {
                    hollow.Scene.AddSpace();
                    bubble = hollow.Scene.AddManualMiniBubble(
                        "Raft",
                        hollow.Room.At(new Vector2(9, 0)),
                        hollow.Verir,
                        Palette.Kelp,
                        regenerateSeconds: 0,
                        comesBackAfter: after
                    );
                }
            )
        );
        Frames();
        // Taken before the first hit, as the place a returning bubble must match exactly.
        var berth = bubble.Position;
        for (var i = 0; i < MiniBubbles.Health; i++)
        {
            bubble.Bubble.OnInputEventTriggered(new(nameof(AbstractMiniBubble.m_doDamage), null, ""));
            // After the last hit one real second is a third of an updater second, still short of
            // ComesBack, so the bubble is found dead in both cases.
            Seconds(1);
        }
        Assert.True(bubble.IsDead);

        // One updater second takes three real ones, so this waits 3 * 1 + 1 = 4 seconds, the last
        // as margin; the case with 0 must stay dead just as long.
        Seconds(3 * ComesBack + 1);
        Assert.Equal(back, !bubble.IsDead);
        if (back)
            Assert.Equal((berth, MiniBubbles.Health), (bubble.Position, bubble.Health));
    }
}
