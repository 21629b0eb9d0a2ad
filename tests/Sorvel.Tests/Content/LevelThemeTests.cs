/*
 * Plays each listed level's theme through a headless game and checks which of its three layers are
 * running. The table of cases turns each level's own layout type into one common record, so a
 * single theory can serve them all. The test begins a level, moves Verir to the checkpoints of the
 * pulse and melody rooms in turn, and restarts the game after each, so that the level is restored
 * from its save. Since a restart brings a new scene, the layout is read again through Current.
 */
using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Save;
using Sorvel.Workbench;

namespace Sorvel.Tests;

/// <summary>Each level's theme in the level, as the player reaches its rooms and as he quits and comes back.</summary>
public sealed class LevelThemeTests
{
    /// <summary>What the test needs of a level: its music, its play, and the rooms where the later layers join.</summary>
    private sealed record Level(
        ThemeLayers Music,
        LevelFlow Flow,
        Verir Verir,
        IReadOnlyList<Checkpoint> Checkpoints,
        Room PulseRoom,
        Room MelodyRoom
    );

    /// <summary>A level, its theme, and how to read what the test needs of it from the scene's layout.</summary>
    private sealed record Case(SceneDefinition Scene, int Number, Themes.Theme Theme, Func<object, Level> Of)
    {
        /// <summary>
        /// Wraps a reader of one level type as a reader of any object, so that cases for different
        /// levels fit in one dictionary. The type is checked at each read, and a layout of another
        /// type throws with the expected type's name instead of giving a bare cast error.
        /// </summary>
        public static Case For<TLevel>(SceneDefinition scene, int number, Themes.Theme theme, Func<TLevel, Level> of) =>
            new(
                scene,
                number,
                theme,
                layout =>
                    layout is TLevel level
                        ? of(level)
                        : throw new InvalidOperationException($"{typeof(TLevel).Name} is not the scene.")
            );
    }

    /// <summary>
    /// Keyed by theme name, and each reader ends with the pulse room and then the melody room. Both
    /// are of type Room, so swapping them would still compile and fail only when the test runs.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        [nameof(Themes.Dawn)] = Case.For<DawnLevel>(
            DawnLevel.Definition,
            DawnLevel.LevelNumber,
            Themes.Dawn,
            level => new(level.Music, level.Flow, level.Verir, level.Checkpoints, level.FirstNote, level.Elder)
        ),
        [nameof(Themes.Kelp)] = Case.For<KelpLevel>(
            KelpLevel.Definition,
            KelpLevel.LevelNumber,
            Themes.Kelp,
            level => new(level.Music, level.Flow, level.Verir, level.Checkpoints, level.Duet, level.Elder)
        ),
        [nameof(Themes.Storm)] = Case.For<StormLevel>(
            StormLevel.Definition,
            StormLevel.LevelNumber,
            Themes.Storm,
            level => new(level.Music, level.Flow, level.Verir, level.Checkpoints, level.Crossing, level.FarAway)
        ),
        [nameof(Themes.Dark)] = Case.For<DarkLevel>(
            DarkLevel.Definition,
            DarkLevel.LevelNumber,
            Themes.Dark,
            level => new(level.Music, level.Flow, level.Verir, level.Checkpoints, level.Shelter, level.Elder)
        ),
        [nameof(Themes.Reef)] = Case.For<ReefLevel>(
            ReefLevel.Definition,
            ReefLevel.LevelNumber,
            Themes.Reef,
            level => new(level.Music, level.Flow, level.Verir, level.Checkpoints, level.Decoy, level.Elder)
        ),
        [nameof(Themes.Clockwork)] = Case.For<ClockworkLevel>(
            ClockworkLevel.Definition,
            ClockworkLevel.LevelNumber,
            Themes.Clockwork,
            level => new(level.Music, level.Flow, level.Verir, level.Checkpoints, level.Wheel, level.Chord)
        ),
        [nameof(Themes.Crown)] = Case.For<CrownLevel>(
            CrownLevel.Definition,
            CrownLevel.LevelNumber,
            Themes.Crown,
            level => new(level.Music, level.Flow, level.Verir, level.Checkpoints, level.Belfry, level.Elder)
        ),
    };

    /// <summary>
    /// Only the names go to the theory, which looks the case up again itself. A level added to the
    /// table is therefore tested without further change.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_layer_joins_at_its_room_and_a_level_restored_further_on_plays_every_layer_that_had_joined(
        string name
    )
    {
        var @case = Cases[name];
        using var game = new HeadlessGame();
        var pilot = new Pilot(game);

        var music = Begin();
        pilot.Wait(3);
        // The order is bed, pulse, melody: at the start the bed plays alone.
        Assert.Equal((true, false, false), Layers(music));

        // The way there is another story: only the checkpoints matter here.
        Reach(Current().PulseRoom);
        Assert.Equal((true, true, false), Layers(Current().Music));

        // The restart comes while only the pulse has joined, so the next check can tell a restore
        // that brings back the joined layers from one that simply starts them all.
        game.Restart();
        music = Begin();
        // Music is the restored level's, returned by Begin just above; the one held before the
        // restart belongs to the old scene. The pulse is given up to three seconds to join, as it
        // need not be running when play gets under way.
        pilot.Until(() => music.Pulse.running, "the pulse joins the restored level", within: 3);
        Assert.Equal((true, true, false), Layers(music));

        Reach(Current().MelodyRoom);
        Assert.Equal((true, true, true), Layers(Current().Music));

        game.Restart();
        music = Begin();
        pilot.Until(() => music.Pulse.running && music.Melody.running, "both layers join again", within: 3);
        Assert.True(music.Bed.running);

        // Starts the level and waits until it is under way before giving out its music. It serves
        // the first start and both restarts alike.
        ThemeLayers Begin()
        {
            game.Start(@case.Scene);
            pilot.UntilUnderWay(Current().Flow);
            return Current().Music;
        }

        // Onto the room's checkpoint, until the level is saved and a layer that joins there has had its beat.
        void Reach(Room room)
        {
            // Single makes it a rule that the room holds exactly one checkpoint: none or two would
            // throw here.
            var checkpoint = Current().Checkpoints.Single(each => room.Holds(each.Transform.Position.XY));
            Current().Verir.Transform.Position = checkpoint.Transform.Position;
            pilot.Until(() => checkpoint.activated, "the checkpoint is used", within: 1);
            // Stages are counted from zero in the save, so level 1 is looked up as stage 0. The
            // restart relies on this wait, since a level not yet saved could not be restored.
            pilot.Until(() => SaveSystem.Instance.IsStageOngoing(@case.Number - 1), "the level is saved", within: 2);
            // One beat lasts 60 divided by the tempo, with half a second to spare: at 120 beats
            // per minute that is 0.5 + 0.5, or one second.
            pilot.Wait(60f / @case.Theme.BeatsPerMinute + 0.5f);
        }

        // Reads the active scene at each call. A level kept in a variable across a restart would
        // go on showing the old scene's state.
        Level Current() => @case.Of(Scenes.Active.Layout!);
    }

    private static (bool Bed, bool Pulse, bool Melody) Layers(ThemeLayers music) =>
        (music.Bed.running, music.Pulse.running, music.Melody.running);
}
