/*
 * Tests living Varuva as their spawn points make them: growing, following, fusing, singing,
 * pressing plates and keeping secrets. Load builds a round room with Verir at (0, -4), adds a
 * spawn point for each tuple and then runs whatever else the test wants in the room. After some
 * frames a test reaches the creature through its spawn's Current, triggers its melody's events
 * directly and watches its state change over time.
 */
using Sorvel.Content;
using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

/// <summary>Varuva made by their spawn points from the whole template, beside a Verir who keeps still.</summary>
public sealed class VaruvaTemplateTests : GameTest
{
    /// <summary>
    /// In the order of the tuples given to Load. Points a test adds through the extra callback are
    /// not in here, so it keeps those itself.
    /// </summary>
    private readonly List<VaruvaSpawn> spawns = [];

    public VaruvaTemplateTests()
        : base(SorvelGame.Definition) { }

    private void Load(params (Vector2 At, int Identifier, State State, int Notes)[] varuva) =>
        Load(room => { }, varuva);

    /// <summary>
    /// The extra step runs after the listed spawn points are made, so it can count on them being
    /// there. One tune serves as both melodies of each.
    /// </summary>
    private void Load(Action<Room> more, params (Vector2 At, int Identifier, State State, int Notes)[] varuva) =>
        Scenes.Load(
            KitScenes.Hollow(
                "Varuva",
                radius: 10,
                verirAt: new Vector2(0, -4),
                hollow =>
                {
                    var (room, tune) = (hollow.Room, KitScenes.Tune);
                    foreach (var (at, identifier, state, notes) in varuva)
                        spawns.Add(room.AddRorevSpawnPoint(at, identifier, tune, tune, state, notes, name: $"{at}"));
                    more(room);
                }
            )
        );

    [Fact]
    public void A_larva_grows_to_its_melody_and_follows_only_once_it_has_finished_becoming_a_minion()
    {
        Load((new Vector2(0, 2), 3, State.Larva, 2));
        Frames(3);
        var larva = spawns[0].Current!;
        Assert.Equal((State.Larva, false), (larva.State, larva.IsFollowing));
        Assert.False(larva.Pad.canBeSelected);

        // Driven as its melody's judge would: the tadpole grows, becomes a Minion, and finishes becoming one.
        larva.Growing.m_onComplete.Trigger();
        // States are collected frame by frame, since the tadpole is only passed through and would
        // be missed by a look at the end.
        var seen = new HashSet<State>();
        // The 900 frames are only a limit: the loop ends as soon as the larva follows, and the
        // assertions after it fail if it never does.
        for (var frame = 0; frame < 900 && !larva.IsFollowing; frame++)
        {
            Frames();
            seen.Add(larva.State);
            // Checked in each frame and not just at the end: permission to follow must not come
            // while it is still a tadpole or its change is still playing.
            if (larva.Condition.m_shouldFollowVerir.value)
                Assert.False(larva.State != State.Minion || larva.Visuals.m_inTransitionAnimation.value);
        }
        Assert.Contains(State.Tadpole, seen);
        Assert.True(larva.IsFollowing, "the Minion follows in the end");
        Assert.True(larva.Pad.canBeSelected);
        Assert.Equal(0, larva.Body.Drag);
    }

    [Fact]
    public void Two_following_minions_of_one_identifier_fuse_into_one_that_carries_the_notes_of_both()
    {
        // Both share identifier 5 and stand 0.8 apart; their note counts differ, so a sum can be
        // told from either one kept.
        Load((new Vector2(-0.4f, 2), 5, State.Minion, 2), (new Vector2(0.4f, 2), 5, State.Minion, 3));
        Frames(3);
        var (first, second) = (spawns[0].Current!, spawns[1].Current!);
        // Stops at the first death, whichever of the two it is.
        for (var frame = 0; frame < 900 && first.State != State.Dead && second.State != State.Dead; frame++)
            Frames();

        var states = new[] { first.State, second.State };
        // Sorted, because the test does not fix which one survives, only that exactly one does.
        Assert.Equal([State.Minion, State.Dead], states.Order());
        var survivor = first.State == State.Minion ? first : second;
        // This is 2 + 3, the notes of both; that it equals their identifier is chance.
        Assert.Equal(5, survivor.Notes);
        Seconds(1);
        Assert.True(survivor.IsFollowing, "the survivor takes its place again");

        // The dead one's body has nearly come apart by now, every part of it alike.
        var dead = survivor == first ? second : first;
        // Gathered by the shared dissolving material, inactive parts included, so that a part left
        // out of the dissolve would show up below.
        var parts = dead
            .Root.GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Where(part => part.SharedMaterial == VaruvaFigures.Dissolving)
            .ToList();
        Assert.NotEmpty(parts);
        Seconds(1.2f);
        // About 2.2 s after the death each part must be at least 0.6 dissolved; a single part
        // lagging behind fails.
        Assert.All(parts, part => Assert.InRange(part.Properties.GetFloat("_DissolveAmount"), 0.6f, 1));
    }

    [Fact]
    public void A_minion_that_does_not_follow_keeps_its_place_and_still_sings_when_called()
    {
        // Assigned inside the callback while the scene is built, hence the null until then.
        var keeper = (VaruvaSpawn)null!;
        Load(
            room =>
                keeper = room.AddRorevSpawnPoint(
                    new Vector2(3, 3),
                    4,
                    KitScenes.Tune,
                    KitScenes.Tune,
                    State.Minion,
                    infinite: true,
                    name: "keeper",
                    follows: false
                ),
            (new Vector2(-3, 3), 5, State.Minion, 3)
        );
        Seconds(3);
        var (follower, kept) = (spawns[0].Current!, keeper.Current!);
        // The control case: it shows that 3 s is enough for a Minion to start following, so the
        // keeper's staying put means something.
        Assert.True(follower.IsFollowing, "a Minion of the same template that may follow does");
        Assert.False(kept.IsFollowing);
        Assert.True(Vector2.Distance(kept.Transform.Position.XY, keeper.Transform.Position.XY) < 0.2f);

        var sung = 0;
        kept.Rorev.m_onNoteUseSuccess.Subscribe(_ => sung++);
        // Stands in for a right note sung to it. One song must come of it, and the keeper stays a
        // Minion afterwards.
        kept.Calling.m_onCorrectNote.Trigger();
        Seconds(1);
        Assert.Equal(1, sung);
        Assert.Equal(State.Minion, kept.State);
    }

    [Fact]
    public void Each_kinds_spawn_point_shows_the_glyph_of_its_note()
    {
        // One egg of each kind in a row, at x = -4, -1, 2 and 5 for the indices 0 to 3.
        Load([.. VaruvaKinds.All.Select(kind => (new Vector2(3 * kind.Index - 4, 2), kind.Identifier, State.Egg, 3))]);
        Frames(3);

        foreach (var spawn in spawns)
        {
            var mark = spawn.Point.SceneObject.Get<RorevSpawnPointParticle>()!;
            // The material must be the note's own object, not one that merely looks like it.
            Assert.Same(spawn.Kind.Note.symbolMaterial, mark.m_SymbolParticleRenderer!.SharedMaterial);
            Assert.True(mark.m_SpawnPointParticle!.IsPlaying, $"{spawn.Kind}'s mark shows");
        }
    }

    [Fact]
    public void A_minion_presses_a_plate_that_waits_for_a_rorev_and_an_egg_does_not()
    {
        var pressed = 0;
        // The plate goes under the Minion alone; the egg, 6 away, is judged by its tracker being
        // switched off.
        var (egg, minion) = (new Vector2(-3, 2), new Vector2(3, 2));
        Load(
            room =>
            {
                var plate = room.AddPlate(
                    room.At(minion),
                    room.AddOpening(90, open: false),
                    pressedBy: TrackerTag.Rorev
                );
                plate.Observer.m_onSurfaceEnter.Subscribe(_ => pressed++);
            },
            (egg, 3, State.Egg, 2),
            (minion, 4, State.Minion, 2)
        );
        Frames(10);
        // Ten frames on the plate count as one press, since entering is reported once and not for
        // each frame.
        Assert.Equal(1, pressed);
        Assert.False(spawns[0].Current!.Root.Get<RorevAreaTracker>()!.trackerEnabled, "an egg is not counted");
        // A second tracker would count the Minion twice in a mixer and on the Elder's strip.
        Assert.Single(spawns[1].Current!.Root.GetAll<RorevAreaTracker>());
    }

    [Fact]
    public void A_secret_varuva_wears_its_halo_in_a_story_level_and_stays_away_from_the_lobby_until_found()
    {
        VaruvaSpawn? story = null,
            lobby = null;
        var tune = Melodies.Within(3, Notes.Creation);
        // No tuples are passed, so spawns stays empty and both points are kept in locals.
        Load(room =>
        {
            story = room.AddSecretRorevSpawnPoint(new Vector2(-2, 2), 907, tune, tune);
            lobby = room.AddSecretRorevSpawnPoint(new Vector2(2, 2), 911, tune, tune, inCampaign: false, name: "lobby");
        });
        Frames(3);

        Assert.IsType<SecretRorevSpawnPoint>(story!.Point);
        // A secret point carries no mark of the usual kind that would give its place away.
        Assert.Null(story.Point.SceneObject.Get<RorevSpawnPointParticle>());
        Assert.NotNull(story.Current!.Root.FindChild($"{story.Kind.Name} Varuva/Halo"));
        Assert.Equal(State.Egg, story.Current.State);
        // The lobby's point exists but has made nothing, so code that reads Current must expect
        // null there.
        Assert.Null(lobby!.Current);
    }
}
