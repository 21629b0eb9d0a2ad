/*
 * Checks the life of a small bubble that Verir can ride in: damage, healing, shelter, death, and
 * saving and restoring. Manual and Automatic build the two kinds through Add, which puts the
 * bubble component on a child while its collider and position belong to the root. Tests drive it
 * by firing its events with levers, setting its inputs or moving verir, then run frames. Whether
 * Verir is sheltered is kept both in the bubble and in a global variable shared between bubbles,
 * so several tests check that the two agree.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;
using Sorvel.Game.Save;

namespace Sorvel.Tests;

public sealed class MiniBubbleTests : FlowTest
{
    private const float Radius = 1.25f;

    private readonly Transform verir;
    private readonly BubbleGlobalConfiguration globals;

    public MiniBubbleTests()
    {
        // Far from the origin, where bubbles are placed by default, so they start empty unless a
        // test moves him in.
        verir = Root.AddChild("Verir", new Vector3(50, 50, 0)).Transform;
        globals = verir.SceneObject.Add(new BubbleGlobalConfiguration { m_variablesPrefix = "bubble" });
    }

    private bool GlobalInside => globals.isVerirInside.value;

    [Fact]
    public void Hits_are_spaced_by_the_damage_pause_and_the_third_kills_once()
    {
        var (bubble, root) = Manual("A", delayDamage: 1);
        Listen(bubble.m_onDamage, bubble.m_onDisappear);
        var hit = Lever(bubble.m_doDamage);
        Start();

        // A hit arrives every frame, but those within a second of an accepted one are ignored. The
        // 90 frames leave room for exactly the three that use up the health.
        for (var frame = 0; frame < 90; frame++)
        {
            hit();
            Frames();
        }

        Assert.Equal(0, bubble.m_healthPoints.value);
        Assert.Equal("m_onDamage m_onDamage m_onDamage m_onDisappear", Heard());
        Assert.True(bubble.m_bubbleDied.value);

        // Dead, it takes no more hits and waits for its removal, which puts it away rather than destroying it.
        hit();
        bubble.KillBubble();
        // Being killed already, it must not announce its death again; this frame only switches its
        // root off.
        Frames();
        Assert.Equal("", Heard());
        Assert.Equal(0, bubble.m_healthPoints.value);
        Assert.False(root.Active);
    }

    /// <summary>
    /// The first hit leaves 2 points and the second 1. The second also restarts the 2-second wait:
    /// 1.9 seconds after it nothing has healed, although 2.9 have passed since the first, and 0.2
    /// later one point is back.
    /// </summary>
    [Fact]
    public void Health_grows_back_a_point_a_period_after_the_last_hit()
    {
        var (bubble, _) = Manual("A", regenerate: 2);
        Listen(bubble.m_onPreHeal, bubble.m_onDamage, bubble.m_onHeal);
        var hit = Lever(bubble.m_doDamage);
        Start();

        hit();
        Seconds(1);
        hit();
        Assert.Equal("m_onPreHeal m_onDamage m_onDamage", Heard());
        Seconds(1.9f);
        Assert.Equal(1, bubble.m_healthPoints.value);
        Seconds(0.2f);
        Assert.Equal(2, bubble.m_healthPoints.value);
        Seconds(2);
        Assert.Equal(3, bubble.m_healthPoints.value);
        // m_onPreHeal opens each healing period. The second hit fell within an open period and did
        // not raise it again, and at full health no new period starts.
        Assert.Equal("m_onHeal m_onPreHeal m_onHeal", Heard());
        Seconds(5);
        Assert.Equal("", Heard());
    }

    /// <summary>
    /// The limit is inclusive: at exactly 8 the strike costs one point, and at 8.01 none.
    /// </summary>
    [Theory]
    [InlineData(8, 2)]
    [InlineData(8.01f, 3)]
    public void An_obscure_strike_reaches_eight_units_from_the_root(float distance, int healthAfter)
    {
        var (bubble, root) = Manual("A");
        Start();

        var at = root.Transform.Position + new Vector3(0, distance, 0);
        Service<IGlobalDataService>().BroadcastMessage(new ObscureStrikeMessage(null, at));

        // Checked without running a frame, so the message is handled during the broadcast.
        Assert.Equal(healthAfter, bubble.m_healthPoints.value);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(5.01f, true)]
    public void A_big_bubble_bursts_it_only_from_strictly_inside(float radius, bool bursts)
    {
        var (bubble, root) = Manual("A");
        bubble.m_bubbleRadius.Is(radius);
        // The offset (3, 4) puts the big bubble's centre exactly 5 from the root. A radius of 5
        // therefore leaves the root on its edge, which does not count as inside, and 5.01 does.
        bubble.m_bubbleOffset.Is(root.Transform.Position + new Vector3(3, 4, 0));
        var enter = Lever(bubble.m_onBubbleEnter);
        Start();

        enter();

        Assert.Equal(bursts, bubble.m_bubbleDied.value);
    }

    [Fact]
    public void At_the_end_of_a_level_nothing_hurts_it()
    {
        var (bubble, root) = Manual("A");
        var (end, hit) = (Lever(bubble.m_InitEndLevelAnimation), Lever(bubble.m_doDamage));
        Start();
        end();

        hit();
        // Aimed at the root itself, so distance cannot be what spares it.
        Service<IGlobalDataService>().BroadcastMessage(new ObscureStrikeMessage(null, root.Transform.Position));

        Assert.Equal(3, bubble.m_healthPoints.value);
    }

    [Fact]
    public void Verir_is_sheltered_from_entry_to_death_and_the_membrane_closes_round_him()
    {
        var (bubble, root) = Manual("A");
        var membrane = root.Get<CircleCollider>()!;
        Start();
        Assert.False(membrane.Enabled);

        // Exactly one radius away, so the edge itself counts as inside.
        verir.Position = root.Transform.Position + new Vector3(Radius, 0, 0);
        Frames();
        Assert.True(bubble.m_isVerirInside.value && GlobalInside && membrane.Enabled);

        // It glides onto him and then sticks to him.
        Seconds(1);
        // After the glide one frame is enough to cover a jump of 3 units, which exceeds the
        // radius, and the positions must match exactly.
        verir.Position += new Vector3(3, 0, 0);
        Frames();
        Assert.Equal(verir.Position.XY, root.Transform.Position.XY);

        // The shelter and the membrane must go during the call, so that nothing relies on a later
        // frame to release Verir.
        bubble.KillBubble();
        Assert.False(GlobalInside);
        Assert.False(membrane.Enabled);
    }

    [Fact]
    public void One_that_dies_leaves_the_shelter_of_another_that_holds_verir()
    {
        var (first, firstRoot) = Manual("A");
        var (second, _) = Manual("B", at: new Vector3(20, 0, 0));
        Start();
        verir.Position = firstRoot.Transform.Position;
        Frames();
        Assert.True(GlobalInside);

        // The second never held him, so its death must leave the shared variable alone, even
        // through the frames in which it is put away.
        second.KillBubble();
        Frames(30);
        Assert.True(GlobalInside);
        first.KillBubble();
        Assert.False(GlobalInside);
    }

    /// <summary>
    /// The break time counts unbroken movement. A stop at frame 40 leaves runs of 40 and 34 frames,
    /// neither of them 2 seconds long, while the full 75 are enough.
    /// </summary>
    [Theory]
    [InlineData("still", false)]
    [InlineData("moving", true)]
    [InlineData("moving with a stop", false)]
    public void The_automatic_kind_breaks_after_steady_swimming_in_it(string swim, bool breaks)
    {
        var (bubble, root) = Automatic("A", breakSeconds: 2);
        Start();
        verir.Position = root.Transform.Position;
        Frames();

        bubble.m_inputDirection.Is(Vector2.UnitX);
        for (var frame = 0; frame < 75; frame++)
        {
            var moving = swim != "still" && !(swim == "moving with a stop" && frame == 40);
            bubble.m_playerSpeed.Is(moving ? 4 : 0);
            Frames();
            // While the bubble is whole, Verir may not leave its radius; the small margin absorbs
            // rounding.
            Assert.True(Vector2.Distance(verir.Position.XY, root.Transform.Position.XY) <= Radius + 0.001f);
        }

        Assert.Equal(breaks, bubble.m_bubbleDied.value);
    }

    [Fact]
    public void An_automatic_bubble_brought_back_announces_its_next_death_too()
    {
        var (bubble, root) = Automatic("A");
        Listen(bubble.m_onExit, bubble.m_startMovement);
        Start();
        for (var life = 0; life < 2; life++)
        {
            verir.Position = root.Transform.Position;
            Frames(2);
            bubble.KillBubble();
            // Outlasts the half-second between death and removal, so the root is switched off
            // before it is brought back.
            Frames(30);
            Assert.False(root.Active);
            root.Active = true;
            Frames();
        }

        // The route is set off once a scene; a bubble brought back sets off again as Verir gets in.
        Assert.Equal("m_startMovement m_onExit m_onExit", Heard());
    }

    [Fact]
    public void Its_save_brings_it_back_where_it_was_and_a_reset_where_it_started()
    {
        var (bubble, root) = Manual("A");
        var save = root.Add(new MiniBubbleSave { m_id = "A" });
        Start();
        // A bubble destroyed on death could not be restored, so the save depends on it being only
        // deactivated.
        Assert.True(bubble.deactivateOnDeath);
        var start = root.Transform.Position;

        root.Transform.Position = new Vector3(4, 5, 0);
        var record = Save(save);
        // Pins the size of the saved record, so a field added to or dropped from it shows up here.
        Assert.Equal(26, record.Length);
        bubble.KillBubble();
        Frames(30);
        Assert.False(root.Active);

        Restore(save, record);
        Assert.True(root.Active);
        Assert.Equal(new Vector3(4, 5, 0), root.Transform.Position);
        Assert.Equal(3, bubble.m_healthPoints.value);

        bubble.KillBubble();
        Frames(30);
        // A reset ignores the saved (4, 5) and uses the position the bubble had at the start.
        save.ResetToInitialState();
        Assert.True(root.Active);
        Assert.Equal(start, root.Transform.Position);
    }

    [Fact]
    public void One_that_has_burst_saves_as_gone_and_one_that_held_verir_comes_back_empty()
    {
        var (bubble, root) = Manual("A", at: new Vector3(50, 50, 0));
        var save = root.Add(new MiniBubbleSave { m_id = "A" });
        Start();
        Frames();
        Assert.True(bubble.m_isVerirInside.value && GlobalInside);

        // A respawn, or a restore of a save made while he rode in it, must not leave him sheltered elsewhere.
        var whileRiding = Save(save);
        verir.Position = new Vector3(-20, 0, 0);
        save.ResetToInitialState();
        Assert.False(bubble.m_isVerirInside.value || GlobalInside);
        Assert.Equal(3, bubble.m_healthPoints.value);
        // The frames would let it glide towards Verir if it still believed it held him; it must
        // stay at its start.
        Frames(5);
        Assert.Equal(new Vector3(50, 50, 0), root.Transform.Position);
        Restore(save, whileRiding);
        Assert.False(bubble.m_isVerirInside.value || GlobalInside);

        // Burst but not yet put away, it is saved as gone.
        bubble.m_delayToDied = 1;
        bubble.KillBubble();
        Assert.True(root.Active);
        var burst = Save(save);
        // Brings the bubble back to life first, so its being inactive at the end can come only
        // from the burst record and not from the pending removal.
        Restore(save, whileRiding);
        Restore(save, burst);
        Assert.False(root.Active);
    }

    private (MiniBubbleManual, SceneObject) Manual(
        string name,
        float delayDamage = 0,
        int regenerate = 0,
        Vector3 at = default
    )
    {
        var (bubble, root) = Add(
            name,
            at,
            new MiniBubbleManual
            {
                m_delayDamage = delayDamage,
                m_regenerateCortex = regenerate > 0,
                m_secondsToRegenerateHP = regenerate,
            }
        );
        bubble.m_playerSpeed.Is(0);
        return (bubble, root);
    }

    private (MiniBubbleAutomatic, SceneObject) Automatic(string name, float breakSeconds = 3)
    {
        var (bubble, root) = Add(
            name,
            default,
            new MiniBubbleAutomatic { m_breakCortexTime = breakSeconds, m_delayToDied = 0.5f }
        );
        bubble.m_playerSpeed.Is(0);
        bubble.m_inputSpeed.Is(4);
        bubble.m_inputDirection.Is(Vector2.Zero);
        return (bubble, root);
    }

    /// <summary>
    /// The settings are assigned after the component is added but before the test calls Start, so
    /// it first runs with all of them in place.
    /// </summary>
    private (T, SceneObject) Add<T>(string name, Vector3 at, T bubble)
        where T : AbstractMiniBubble
    {
        var root = Root.AddChild(name, at);
        root.Add(new CircleCollider { Radius = Radius });
        root.AddChild("Mini bubble").Add(bubble);
        bubble.m_maxHealthPoints = 3;
        bubble.m_deactivateOnDeath = true;
        bubble.updateEveryFrame = true;
        bubble.m_SimpleCollider = true;
        bubble.m_radius.Is(Radius);
        bubble.m_centerOffset.Is(Vector2.Zero);
        bubble.m_playerTransform.Is(verir);
        // With a radius of zero nothing lies strictly inside the big bubble, so it bursts this one
        // only in the test that enlarges it.
        bubble.m_bubbleRadius.Is(0);
        bubble.m_bubbleOffset.Is(Vector3.Zero);
        return (bubble, root);
    }
}
