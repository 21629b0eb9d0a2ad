/*
 * Plays the first level's swim and sprint prompts with simulated keys. The constructor takes every
 * test through the opening and wakes Verir, so each starts with him awake and in play. The tests
 * then swim him or place him in the drift, and read whether the prompt's card is visible.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>The first level's prompts, played with the keyboard.</summary>
public sealed class DawnPromptTests : GameTest
{
    private readonly DawnLevel level;

    public DawnPromptTests()
        : base(SorvelGame.Definition)
    {
        Scenes.Load(DawnLevel.Definition);
        Frames(2);
        level = (DawnLevel)Scenes.Active.Layout!;
        // Through the opening, and a key to wake him.
        var woken = false;
        // Subscribed before any key is sent, so that the waking cannot be missed.
        level.Woken.Subscribe(_ => woken = true);
        for (var frame = 0; frame < 120 && level.Flow.Manager.currentStateId != GameStateId.Cinematic; frame++)
            Frames();
        // The key that wakes him is sent only after the cinematic has given way to play. Each of
        // these waits is capped, so a level that never gets there ends the loop instead of
        // hanging.
        for (var frame = 0; frame < 120 && level.Flow.Manager.currentStateId != GameStateId.InGame; frame++)
            Frames();
        Seconds(1);
        Input.Send(DeviceEvent.Key(Key.D, isDown: true));
        Frames(10);
        Input.Send(DeviceEvent.Key(Key.D, isDown: false));
        // The state alone is not enough, as it was already InGame before the key was pressed; the
        // waking must have been seen too.
        for (var frame = 0; frame < 600 && !(woken && level.Flow.Manager.currentStateId == GameStateId.InGame); frame++)
            Frames();
    }

    [Fact]
    public void The_swim_prompt_comes_as_Verir_wakes_and_goes_once_he_has_swum_away()
    {
        Assert.False(level.SwimPrompt.Card.m_Visible);
        Seconds(1);
        Assert.True(level.SwimPrompt.Card.m_Visible);
        Assert.Equal(InputSource.Keyboard, level.SwimPrompt.Card.m_activeInput);

        Input.Send(DeviceEvent.Key(Key.D, isDown: true));
        Seconds(2.5f);
        Input.Send(DeviceEvent.Key(Key.D, isDown: false));
        Frames(3);
        Assert.False(level.SwimPrompt.Card.m_Visible);
    }

    [Fact]
    public void The_sprint_prompt_shows_in_the_drifts_first_half_until_Verir_has_sprinted()
    {
        var sprint = level.SprintPrompt.Card;
        var way = level.Drift.Entrance!;
        Place(way.FarSide + way.Outward);
        Seconds(0.5f);
        Assert.True(sprint.m_Visible);

        // A point past the centre, away from the entrance, by 0.8 of the distance between them.
        // With the far side at -10 and the centre at 0, it would be at 8, well into the second
        // half.
        Place(level.Drift.Centre + (level.Drift.Centre - way.FarSide) * 0.8f);
        Seconds(0.5f);
        Assert.False(sprint.m_Visible);

        Place(way.FarSide + way.Outward);
        Seconds(0.5f);
        Assert.True(sprint.m_Visible);
        Input.Send(DeviceEvent.Key(Key.LeftShift, isDown: true));
        Seconds(0.5f);
        Input.Send(DeviceEvent.Key(Key.LeftShift, isDown: false));
        Assert.False(sprint.m_Visible);

        // The card is already hidden after the sprint, so he leaves and comes back in: the return
        // that showed it before must now leave it hidden.
        Place(level.Drift.Centre + (level.Drift.Centre - way.FarSide) * 0.8f);
        Seconds(0.5f);
        Place(way.FarSide + way.Outward);
        Seconds(0.5f);
        Assert.False(sprint.m_Visible);
    }

    private void Place(Vector2 at)
    {
        // The velocity is cleared as well, or earlier movement would carry him on from the spot.
        level.Verir.Transform.Position = at.WithZ(0);
        level.Verir.Rigidbody.Velocity = Vector2.Zero;
    }
}
