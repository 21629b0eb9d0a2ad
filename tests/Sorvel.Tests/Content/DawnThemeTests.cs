using Sorvel.Content;
using Sorvel.Save;
using Sorvel.Workbench;

namespace Sorvel.Tests;

/// <summary>Dawn's theme in the level, as the player reaches its rooms and as he quits and comes back.</summary>
public sealed class DawnThemeTests
{
    [Fact]
    public void Each_layer_joins_at_its_room_and_a_level_restored_further_on_plays_every_layer_that_had_joined()
    {
        using var game = new HeadlessGame();
        var pilot = new Pilot(game);

        var music = Begin();
        pilot.Wait(3);
        Assert.Equal((true, false, false), Layers(music));

        // The way there is another story: only the checkpoints matter here.
        Reach(Level.FirstNote);
        Assert.Equal((true, true, false), Layers(Level.Music));

        game.Restart();
        music = Begin();
        pilot.Until(() => music.Pulse.running, "the pulse joins the restored level", within: 3);
        Assert.Equal((true, true, false), Layers(music));

        Reach(Level.Elder);
        Assert.Equal((true, true, true), Layers(Level.Music));

        game.Restart();
        music = Begin();
        pilot.Until(() => music.Pulse.running && music.Melody.running, "both layers join again", within: 3);
        Assert.True(music.Bed.running);

        ThemeLayers Begin()
        {
            game.Start(DawnLevel.Definition);
            pilot.UntilUnderWay(Level.Flow);
            return Level.Music;
        }

        // Onto the room's checkpoint, until the level is saved and a layer that joins there has had its beat.
        void Reach(Room room)
        {
            var checkpoint = Level.Checkpoints.Single(each => room.Holds(each.Transform.Position.XY));
            Level.Verir.Transform.Position = checkpoint.Transform.Position;
            pilot.Until(() => checkpoint.activated, "the checkpoint is used", within: 1);
            pilot.Until(
                () => SaveSystem.Instance.IsStageOngoing(DawnLevel.LevelNumber - 1),
                "the level is saved",
                within: 2
            );
            pilot.Wait(60f / Themes.Dawn.BeatsPerMinute + 0.5f);
        }
    }

    private static DawnLevel Level => (DawnLevel)Scenes.Active.Layout!;

    private static (bool Bed, bool Pulse, bool Melody) Layers(ThemeLayers music) =>
        (music.Bed.running, music.Pulse.running, music.Melody.running);
}
