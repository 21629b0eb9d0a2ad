using Sorvel.Content;
using Sorvel.Core.Movement;
using Sorvel.Game;
using Sorvel.Game.Save;
using Path = Sorvel.Core.Movement.Path;

namespace Sorvel.Tests;

/// <summary>Creatures that travel a designed route or patrol waypoints, put back by the level's save.</summary>
public sealed class RouteSaveTests : FlowTest
{
    private static readonly Vector3 Home = new(7, 1, 0);

    private GameSaveService service => (GameSaveService)Service<IGameSaveService>();

    [Fact]
    public void A_route_keeps_nothing_and_both_a_reset_and_a_restore_start_it_over_from_where_the_creature_began()
    {
        var creature = Root.AddChild("Creature", Home);
        var pattern = creature.Add(new MovementPattern { path = new Path(new(0, 0)) });
        var save = creature.Add(new MovementPatternSave { m_id = "route", pattern = pattern });
        Start();

        void Wander()
        {
            creature.Transform.Position = new Vector3(-3, 4, 0);
            pattern.m_targetIndex.value = 1;
        }
        Wander();
        var record = Save(save);
        Assert.Empty(record);
        service.RestoreInitialState();
        Assert.Equal((Home, 0), (creature.Transform.Position, pattern.m_targetIndex.value));

        Wander();
        Restore(save, record);
        Assert.Equal((Home, 0), (creature.Transform.Position, pattern.m_targetIndex.value));
    }

    [Fact]
    public void A_patrol_comes_back_on_or_off_from_the_waypoint_nearest_the_creatures_start()
    {
        var (creature, patrol, save) = Patrolling();
        Start();
        patrol.Activate();
        creature.Position = new Vector3(0, 6, 0);
        var on = Save(save);
        Assert.Equal([1], on);

        // A reset leaves the patrol on or off as it is.
        patrol.Deactivate();
        service.RestoreInitialState();
        Assert.Equal((Home, 1, false), (creature.Position, patrol.m_targetIndex.value, patrol.active));

        creature.Position = new Vector3(0, 6, 0);
        Restore(save, on);
        Assert.Equal((Home, 1, true), (creature.Position, patrol.m_targetIndex.value, patrol.active));
        Assert.NotNull(patrol.m_target.value);

        // Already running, it is only put back on the nearest waypoint.
        creature.Position = new Vector3(0, 6, 0);
        patrol.SetClosestAsTarget();
        Restore(save, on);
        Assert.Equal((Home, 1, true), (creature.Position, patrol.m_targetIndex.value, patrol.active));

        Restore(save, [0]);
        Assert.Equal((null, false), (patrol.m_target.value, patrol.active));
    }

    /// <summary>Without its route or patrol, or before its first tick, an entity leaves the creature where it is.</summary>
    [Fact]
    public void A_save_without_its_route_or_patrol_or_its_first_tick_does_nothing()
    {
        var (creature, _, patrolSave) = Patrolling();
        var patternSave = creature.SceneObject.Add(new MovementPatternSave { m_id = "route" });
        var early = Root.AddChild("Late", Home).Add(new PatrolSave { m_id = "late", patrol = patrolSave.patrol });
        early.SceneObject.Active = false;
        patrolSave.patrol = null;
        Start();
        creature.Position = new Vector3(0, 6, 0);

        Assert.Empty(Save(patrolSave));
        Restore(patrolSave, []);
        Restore(patternSave, []);
        early.Transform.Position = new Vector3(0, 6, 0);
        service.RestoreInitialState();
        early.ResetToInitialState();

        Near.Equal(new Vector3(0, 6, 0), creature.Position);
        Near.Equal(new Vector3(0, 6, 0), early.Transform.Position);
    }

    /// <summary>
    /// A creature whose route or patrol sits on an object that has not been switched on yet: a reset or a restore
    /// puts the creature back and leaves the route to begin at its first tick, from the start.
    /// </summary>
    [Fact]
    public void A_reset_or_restore_before_the_route_or_patrol_was_ever_active_puts_the_creature_back_harmlessly()
    {
        var (creature, patrol, patrolSave) = Patrolling();
        patrol.SceneObject.Active = false;
        var route = creature.SceneObject.AddChild("Route");
        route.Active = false;
        var pattern = route.Add(new MovementPattern { path = new Path(new(0, 0)), m_autoStart = true });
        var patternSave = creature.SceneObject.Add(new MovementPatternSave { m_id = "route", pattern = pattern });
        Start();

        creature.Position = new Vector3(0, 6, 0);
        service.RestoreInitialState();
        Assert.Equal((Home, false), (creature.Position, patrol.active));
        creature.Position = new Vector3(0, 6, 0);
        Restore(patrolSave, [1]);
        Restore(patternSave, []);
        Assert.Equal((Home, 1, true), (creature.Position, patrol.m_targetIndex.value, patrol.active));

        // Switched on later, both go about their work as if nothing had happened before.
        patrol.SceneObject.Active = true;
        route.Active = true;
        Frames();
        Assert.Equal(1, patrol.m_targetIndex.value);
        Near.Equal(new Vector3(8, 0, 0), patrol.m_target.value!.Position);
        Assert.Equal(0, pattern.m_targetIndex.value);
    }

    /// <summary>The patrol walks a corner of a square around the origin; the creature starts nearest its second point.</summary>
    private (Transform creature, PatrolTarget patrol, PatrolSave save) Patrolling()
    {
        var creature = Root.AddChild("Creature", Home);
        var patrol = Node(new PatrolTarget { m_wayPoints = [new(0, 0, 0), new(8, 0, 0), new(8, 8, 0)] });
        patrol.m_objectTransform.Is(creature.Transform);
        var save = creature.Add(new PatrolSave { m_id = "patrol", patrol = patrol });
        return (creature.Transform, patrol, save);
    }
}
