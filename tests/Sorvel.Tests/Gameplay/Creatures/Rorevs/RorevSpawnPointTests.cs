/*
 * Drives spawn points through starting, dying, respawning, resetting, saving and loading, and
 * checks their events and the number of Rorevs left in the scene. Point gives a spawn point its id
 * and template, puts it in the scene and listens to its outputs; Start then sets it going. Heard
 * returns the events since it was last called, so some tests call it just to empty the log. Copies
 * counts corpses as well as living Rorevs, which is why a respawn after a death raises the count
 * to two.
 */
using Sorvel.Content;
using Sorvel.Game;
using Sorvel.Save;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Tests;

public sealed class RorevSpawnPointTests : FlowTest
{
    public RorevSpawnPointTests()
        : base(platform: new Platform { DataFolder = new MemoryFolder() }) { }

    [Fact]
    public void A_dead_Rorev_comes_back_after_the_delay_unless_a_reset_has_already_made_a_fresh_one()
    {
        var point = Point(
            new RorevSpawnPoint
            {
                m_spawnAtStart = true,
                m_spawnAfterDeath = true,
                m_spawnDelay = 1,
            }
        );
        Start();
        Assert.Equal(("m_onRorevSpawn", 1), (Heard(), Copies()));

        Current(point).OnKill();
        Assert.Equal("m_onRorevDeath", Heard());
        // One and a half seconds outlast the delay of one, and the count becomes two because the
        // first corpse is still in the scene.
        Seconds(1.5f);
        Assert.Equal(("m_onRorevSpawn", 2), (Heard(), Copies()));

        // Killed again, then reset while the respawn waits: the reset's Rorev replaces the dead one, for good. The
        // first corpse is the template's own business.
        Current(point).OnKill();
        point.ResetToInitialState();
        // Two seconds are enough for a pending respawn to show itself as a third copy and a second
        // spawn event. The two copies expected are the first corpse and the Rorev made by the
        // reset.
        Seconds(2);
        Assert.Equal(("m_onRorevDeath m_onRorevSpawn", 2), (Heard(), Copies()));
    }

    [Fact]
    public void Without_a_delay_the_new_copy_comes_inside_the_death_with_the_forced_state_and_the_teleport_flag()
    {
        var point = Point(
            new RorevSpawnPoint
            {
                m_spawnAtStart = true,
                m_spawnAfterDeath = true,
                m_overrideRorevInitialState = true,
                m_overrideRorevState = State.Tadpole,
                m_canTeleport = true,
            }
        );
        Start();
        var first = Current(point);
        Assert.Equal((State.Tadpole, true), (first.rorevState, first.canTeleport));
        // The settings the point publishes must belong to the copy in the scene, not to the
        // template it was made from.
        Assert.Same(point.outputRorev!.Require<RorevSettings>(), point.m_rorevSpawnedSettings);
        Heard();

        first.logicRorev!.TryEvolve();
        Assert.Equal("m_onRorevStateChanged m_onRorevEvolveToMinion", Heard());
        Assert.Equal(State.Minion, point.rorevState.value);

        first.logicRorev.Die();
        // No frame is run after Die, so finding the spawn in the same string proves that the new
        // copy is made during the death call.
        Assert.Equal("m_onRorevStateChanged m_onRorevDeath m_onRorevSpawn", Heard());
        Assert.NotSame(first, Current(point));
        Assert.Same(point.outputRorev!.Transform, point.rorev_transform.value);
    }

    [Fact]
    public void Two_requests_make_two_Rorevs_and_only_the_second_is_followed_and_saved()
    {
        var point = Point(new RorevSpawnPoint());
        var spawn = Lever(point.spawn);
        Start();
        spawn();
        var first = Current(point);
        spawn();
        Heard();

        first.OnKill();
        // The second request replaced the first Rorev as the one followed, so killing the first
        // raises nothing, while its body still counts among the two copies.
        Assert.Equal(("", 2), (Heard(), Copies()));
        Current(point).OnKill();
        Assert.Equal("m_onRorevDeath", Heard());

        // The dead copy is still the saved one.
        Assert.Equal(18, Save(point).Length);
        // The state lies after the presence byte and three four-byte floats, 1 + 12 = 13. It reads
        // Egg and not Dead because OnKill reports a death without changing the life state.
        Assert.Equal((int)State.Egg, BitConverter.ToInt32(Save(point), 13));
    }

    [Fact]
    public void A_saved_Rorev_comes_back_where_and_as_it_was_and_a_record_without_one_changes_nothing()
    {
        var point = Point(new RorevSpawnPoint { m_spawnAtStart = true });
        point.Transform.Position = new Vector3(1, 2, 0);
        Start();
        var record = Record(new Vector3(4, 5, 0), State.Minion);

        // A lone zero byte is the record of a point without a Rorev. Restoring it leaves the
        // existing copy as it is instead of removing it.
        Restore(point, [0]);
        Frames();
        Assert.Equal((1, State.Egg), (Copies(), Current(point).rorevState));

        Restore(point, record);
        Frames();
        // Still one copy: the restored Rorev takes the place of the one made at the start.
        Assert.Equal((1, State.Minion), (Copies(), Current(point).rorevState));
        Assert.Equal(new Vector3(4, 5, 0), point.outputRorev!.Transform.Position);
        Assert.Equal(record, Save(point));

        point.ResetToInitialState();
        Frames();
        // A reset forgets the loaded data: the new copy has the template's state and stands at the
        // point, not at the saved position.
        Assert.Equal((1, State.Egg), (Copies(), Current(point).rorevState));
        Assert.Equal(new Vector3(1, 2, 0), point.outputRorev!.Transform.Position);

        point.m_spawnAtStart = false;
        point.ResetToInitialState();
        Frames();
        // With m_spawnAtStart off, the reset removes the Rorev and makes no other, so the save
        // shrinks to the single byte for none.
        Assert.Equal([0], Save(point));
    }

    [Fact]
    public void Loading_a_Rorev_cancels_the_respawn_that_its_death_had_started()
    {
        var point = Point(
            new RorevSpawnPoint
            {
                m_spawnAtStart = true,
                m_spawnAfterDeath = true,
                m_spawnDelay = 2,
            }
        );
        Start();
        Current(point).OnKill();
        Heard();

        Restore(point, Record(new Vector3(4, 5, 0), State.Larva));
        // Three seconds outlast the delay of two. One spawn event and one copy show that the load
        // made the Larva, removed the corpse and dropped the waiting respawn.
        Seconds(3);

        Assert.Equal(("m_onRorevSpawn", 1, State.Larva), (Heard(), Copies(), Current(point).rorevState));
    }

    [Fact]
    public void A_switched_off_point_makes_no_copy_for_a_death_even_without_a_delay()
    {
        foreach (var delay in new[] { 0f, 5f })
        {
            var point = Point(
                new RorevSpawnPoint
                {
                    m_spawnAtStart = true,
                    m_spawnAfterDeath = true,
                    m_spawnDelay = delay,
                }
            );
            Start();
            // Both passes share a scene, so the corpse of the first is still counted in the
            // second. Comparing with the count before the death keeps the passes independent.
            var before = Copies();
            point.Enabled = false;
            Current(point).OnKill();
            // Six seconds cover the longer delay of five, so a respawn that was merely late would
            // be caught.
            Seconds(6);
            Assert.Equal(before, Copies());
        }
    }

    [Theory]
    [InlineData(false, 1, State.Dead)]
    [InlineData(true, 0, State.Egg)]
    [InlineData(true, 10, State.Egg)]
    public void A_Rorev_saved_dead_stays_a_corpse_only_where_the_point_does_not_respawn(
        bool respawns,
        float delay,
        State loaded
    )
    {
        var point = Point(
            new RorevSpawnPoint
            {
                m_spawnAtStart = true,
                m_spawnAfterDeath = respawns,
                m_spawnDelay = delay,
            }
        );
        point.Transform.Position = new Vector3(1, 2, 0);
        Start();

        Restore(point, Record(new Vector3(4, 5, 0), State.Dead));
        // The extra second lets the respawn finish in all rows: a delay of 0 waits 1 second and a
        // delay of 10 waits 11.
        Seconds(delay + 1);

        Assert.Equal((1, loaded), (Copies(), Current(point).rorevState));
        // A corpse stays at the saved (4, 5), whereas a respawned Egg appears at the point's own
        // (1, 2).
        Assert.Equal(new Vector3(respawns ? 1 : 4, respawns ? 2 : 5, 0), point.outputRorev!.Transform.Position);
    }

    /// <summary>
    /// In the campaign a found secret makes no copy and raises m_onRorevSecretClaimed; in the lobby
    /// a secret not yet found stays absent without an event. The last column is m_spawnAfterDeath
    /// after Start: it is set to true beforehand, and the campaign rows turn it off.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, "m_onRorevSpawn", false)]
    [InlineData(true, true, 0, "m_onRorevSecretClaimed", false)]
    [InlineData(false, false, 0, "", true)]
    [InlineData(false, true, 1, "m_onRorevSpawn", true)]
    public void A_secret_appears_in_its_level_until_found_and_in_the_lobby_once_found(
        bool campaign,
        bool discovered,
        int copies,
        string heard,
        bool respawns
    )
    {
        // The fixture's Rorev has identifier 7 unless told otherwise. With 99 the slot does hold a
        // found secret, but a different one, so the point has to compare identifiers and not just
        // see whether any was found.
        LoadSlot(discovered ? 7 : 99);
        var point = Point(
            new RorevSpawnPoint
            {
                m_spawnAtStart = true,
                m_spawnAfterDeath = true,
                m_isSecretRorev = true,
                m_isInCampaign = campaign,
            }
        );
        Start();

        Assert.Equal((copies, heard, respawns), (Copies(), Heard(), point.m_spawnAfterDeath));
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 1)]
    public void A_secret_spawn_point_follows_its_own_flag_and_offers_the_graph_only_its_transform(
        bool campaign,
        bool discovered,
        int copies
    )
    {
        LoadSlot(discovered ? 7 : 99);
        var point = Point(new SecretRorevSpawnPoint { m_spawnAtStart = true, m_IsInCampaign = campaign });
        Start();

        Assert.Equal(copies, Copies());
        Assert.Empty(point.inputEvents);
        Assert.Empty(point.outputEvents);
        Assert.Equal(["rorev_transform"], point.outputVariables.Keys);
        // The ports inherited from RorevSpawnPoint are not registered here, so reading one throws
        // instead of returning a port that does nothing.
        Assert.Throws<InvalidOperationException>(() => point.spawn);
        Assert.Throws<InvalidOperationException>(() => point.onRorevDeath);
        Assert.Equal(copies == 1 ? point.outputRorev!.Transform : null, point.rorev_transform.value);
    }

    [Fact]
    public void Without_a_template_nothing_is_made_and_the_identifier_is_minus_one()
    {
        // Node is used directly because Point would assign a template. Neither the start nor
        // ForceSpawn may throw without one.
        var point = Node(new RorevSpawnPoint { m_id = "nest", m_spawnAtStart = true });
        Start();
        point.ForceSpawn();
        Assert.Equal((0, -1, null), (Copies(), point.rorevIdentifier, point.rorevNote));
        Assert.Equal([0], Save(point));
    }

    [Fact]
    public void The_spawn_points_particles_show_the_symbol_of_its_Rorevs_note()
    {
        var point = Point(new RorevSpawnPoint());
        var glow = point.SceneObject.AddChild("Glow").Add(new ParticleSystem());
        var symbol = point.SceneObject.AddChild("Symbol").Add<ParticleRenderer>();
        point.SceneObject.Add(
            new RorevSpawnPointParticle { m_SpawnPointParticle = glow, m_SymbolParticleRenderer = symbol }
        );
        Start();

        // Assert.Same would also pass for two nulls, so the material is first shown to exist. The
        // point has not spawned anything here, which means the symbol comes from the template's
        // note.
        Assert.NotNull(symbol.SharedMaterial);
        Assert.Same(Notes.Leaf.symbolMaterial, symbol.SharedMaterial);
        Assert.True(glow.IsPlaying);
    }

    /// <summary>
    /// Call this before Start, so that the spawn made at the start is heard. A
    /// SecretRorevSpawnPoint has no output events, so Heard has nothing to report for it.
    /// </summary>
    private T Point<T>(T point)
        where T : RorevSpawnPoint
    {
        point.m_id = "nest";
        point.m_rorevTemplate = RorevFixture.Template();
        Node(point);
        Listen([.. point.outputEvents.Values]);
        return point;
    }

    /// <summary>
    /// Dead Rorevs count until their scene object is destroyed; objects already destroyed but still
    /// in the tree are left out.
    /// </summary>
    private int Copies() => Root.GetAllInChildren<RorevSettings>().Count(settings => !settings.SceneObject.IsDestroyed);

    private static Rorev Current(RorevSpawnPoint point) => point.outputRorev!.Creature();

    /// <summary>
    /// Writes the layout that the point saves: a presence flag, three floats, the state as an int
    /// and a closing flag, 1 + 12 + 4 + 1 = 18 bytes. The order must match the point's own, since
    /// one test compares Save with this record byte for byte.
    /// </summary>
    private static byte[] Record(Vector3 position, State state)
    {
        var record = new MemoryStream();
        var writer = new BinaryWriter(record);
        writer.Write(true);
        writer.Write(position.X);
        writer.Write(position.Y);
        writer.Write(position.Z);
        writer.Write((int)state);
        writer.Write(false);
        return record.ToArray();
    }

    /// <summary>A current slot that has found one secret.</summary>
    private void LoadSlot(int found)
    {
        _ = SaveSystem.Instance;
        Frames();
        var done = false;
        SaveSystem.Instance.StartPipeline_Reception(() => done = true);
        // The pipeline finishes over several frames and reports through its callback. The limit of
        // 20 rounds keeps a callback that never comes from hanging the test.
        for (var frame = 0; frame < 20 && !done; frame++)
            Frames();
        SaveSystem.Instance.DiscoverRorev(found);
    }
}
