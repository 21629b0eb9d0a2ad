/*
 * Checks that switching a scene object with CM_CinematicState on and off moves a running level
 * into the Cinematic state and back. The constructor prepares that object before Begin starts the
 * level. Each switch is followed by one manager update, because a state change is only carried out
 * there.
 */
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Presentation;

namespace Sorvel.Tests;

/// <summary>A cinematic object, switched on and off, and the level's states that hear it.</summary>
public sealed class CinematicStateTests : LevelTest
{
    private readonly SceneObject cinematic;

    public CinematicStateTests()
    {
        FakeGameSaveService.Install();
        FakeSceneService.Install();
        cinematic = Root.AddChild("Cinematic");
        // The object starts switched off, so Begin can bring the level to InGame before any
        // cinematic is announced.
        cinematic.Active = false;
        cinematic.Add<CM_CinematicState>();
    }

    [Fact]
    public void A_cinematic_takes_the_level_from_play_and_gives_it_back()
    {
        Begin();
        cinematic.Active = true;
        Updates(1);
        Assert.Equal((GameStateId.Cinematic, false), (manager.currentStateId, Service<IInputService>().isInputEnabled));

        cinematic.Active = false;
        Updates(1);
        Assert.Equal((GameStateId.InGame, true), (manager.currentStateId, Service<IInputService>().isInputEnabled));
    }

    [Fact]
    public void A_cinematic_that_starts_while_the_player_is_dead_is_not_heard_at_all()
    {
        Begin();
        Send(new GameMessage(GameMessageId.VerirDeath, null));
        Updates(1);
        Assert.Equal(GameStateId.PlayerDead, manager.currentStateId);

        // PlayerDead ignores both the start and the end, so neither switch may move the level.
        cinematic.Active = true;
        Updates(1);
        cinematic.Active = false;
        Updates(1);
        Assert.Equal(GameStateId.PlayerDead, manager.currentStateId);
    }
}
