/*
 * Checks the effects of a mini bubble in two parts: the particles that answer its health, and the
 * border that shows when Verir nears its edge. Particles and Border each build a small scene and
 * set the inputs, and the tests call Start only after that. From then on a test changes an input
 * or moves Verir, fires a lever or runs a few frames, and reads which systems play. The order of
 * steps inside a test matters, because each stage goes on from the state left by the last.
 */
using Sorvel.Content;
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class MiniBubbleVisualsTests : FlowTest
{
    /// <summary>
    /// Border hands this to the bubble and the tests place Verir relative to it, so the distances
    /// below hold only while both use the same value.
    /// </summary>
    private const float Radius = 6;

    private static ParticleSystem System(SceneObject owner, string name) =>
        owner.AddChild(name).Add(new ParticleSystem { Loop = true });

    /// <summary>
    /// Builds a manager with a maximum health of 3 and four looping hit effects. The caller chooses
    /// the current health, which must be set before Start for a bubble that begins hurt.
    /// </summary>
    private (MiniBubbleParticleManager, List<ParticleSystem> Hits, ParticleSystem Crack) Particles(int current)
    {
        var owner = Root.AddChild("Particles");
        var hits = Enumerable.Range(0, 4).Select(i => System(owner, $"Hit {i}")).ToList();
        var crack = System(owner, "Crack");
        var manager = owner.Add(
            new MiniBubbleParticleManager
            {
                m_ParticleOnDamage = hits,
                m_ParticleBrokenCortex = [crack],
                m_ParticleDisappear = System(owner, "Burst"),
                m_ParticleFullHeal = System(owner, "Healed"),
            }
        );
        manager.m_MaxHealth.Is(3);
        manager.m_CurrentHealth.Is(current);
        manager.m_ParticleColorA.Is(Color.White);
        manager.m_ParticleColorB.Is(Color.White);
        return (manager, hits, crack);
    }

    /// <summary>
    /// Gives one digit per system in list order, so "0010" means that only the third plays and a
    /// failed comparison shows which one was wrong.
    /// </summary>
    private static string Playing(List<ParticleSystem> systems) =>
        string.Concat(systems.Select(system => system.IsPlaying ? '1' : '0'));

    [Fact]
    public void A_hit_plays_the_effect_of_the_health_it_leaves_and_turns_the_crack_by_the_health_lost()
    {
        var (manager, hits, crack) = Particles(current: 3);
        Listen(manager.m_OnDamageTrigger, manager.m_OnDestroyTrigger, manager.m_OnFullHealTrigger);
        var (damage, heal) = (Lever(manager.m_OnDamage), Lever(manager.m_OnHeal));
        Start();
        Assert.Equal("0000", Playing(hits));

        // The health is lowered before the event is raised, because the effect is chosen by what
        // is left: health 2 plays index 2.
        manager.m_CurrentHealth.Is(2);
        damage();
        Assert.Equal("0010", Playing(hits));
        // One of three health points is lost, so the crack turns by a third of a circle: 360 / 3 =
        // 120.
        Assert.Equal(120, manager.m_BrokenCortexCurrentAngle);
        Assert.True(crack.IsPlaying);
        // The target angle is set at once but the pivot turns towards it over frames, hence the
        // wait and the half degree of tolerance.
        Frames(60);
        Assert.Equal(120, manager.m_BrokenCortexPivot_CurrentAngle.Z, 0.5f);

        // At none left, only the burst: no effect of a health is played.
        hits.ForEach(hit => hit.Stop());
        manager.m_CurrentHealth.Is(0);
        damage();
        Assert.Equal("0000", Playing(hits));
        Assert.True(manager.m_ParticleDisappear!.IsPlaying);

        // Healed to full, the cracks stop.
        manager.m_CurrentHealth.Is(3);
        heal();
        Assert.False(crack.IsPlaying);
        Assert.Equal(0, manager.m_BrokenCortexCurrentAngle);
        // Each of the three events raised one trigger: the last hit is heard as a destruction and
        // not also as damage.
        Assert.Equal("m_OnDamageTrigger m_OnDestroyTrigger m_OnFullHealTrigger", Heard());
    }

    [Fact]
    public void One_brought_back_hurt_shows_its_wound_from_the_start()
    {
        var (manager, hits, crack) = Particles(current: 2);
        Start();
        // Starting at health 2 plays the fourth effect, not the third, which a hit down to 2
        // plays.
        Assert.Equal("0001", Playing(hits));
        Assert.True(crack.IsPlaying);
        Assert.Equal(120, manager.m_BrokenCortexCurrentAngle);
    }

    private (OnBorderParticle, Transform Verir) Border(bool usable = true)
    {
        var verir = Root.AddChild("Verir").Transform;
        var room = Root.AddChild("Room");
        var turn = room.AddChild("Turn");
        var spot = turn.AddChild("Spot");
        var border = room.Add(
            new OnBorderParticle
            {
                m_IsUsable = usable,
                m_BubblePivot = room.Transform,
                m_RotationPivot = turn.Transform,
                m_LocationPivot = spot.Transform,
                m_ConstantBorderParticle = System(spot, "Arc"),
                m_BurstBorderParticle = System(spot, "Burst"),
            }
        );
        border.m_BubbleRadius.Is(Radius);
        border.m_VerirTransform.Is(verir);
        return (border, verir);
    }

    [Fact]
    public void The_border_shows_near_the_edge_pops_at_it_and_is_armed_again_only_well_inside()
    {
        var (border, verir) = Border();
        var (arc, burst) = (border.m_ConstantBorderParticle!, border.m_BurstBorderParticle!);
        Start();
        // The spot sits 0.1 inside the radius, at 5.9, and the turning of its parent carries it
        // round the edge.
        Assert.Equal(new Vector3(Radius - 0.1f, 0, 0), border.m_LocationPivot!.LocalPosition);

        // Right on the centre he still has an angle.
        Frames(3);
        Assert.False(float.IsNaN(border.m_RotationPivot!.LocalEulerAngles.Z));

        verir.Position = new Vector3(0, -(Radius - 0.5f), 0);
        Frames(3);
        Assert.True(arc.IsPlaying);
        // Verir is straight below the centre at a distance of 5.5, and angles count anticlockwise
        // from the right, so down is 270.
        Assert.Equal(270, border.m_RotationPivot.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(4, arc.Sheet.RowIndex);

        // A distance of exactly the radius already counts as reaching the edge.
        verir.Position = new Vector3(-Radius, 0, 0);
        Frames(3);
        Assert.True(burst.IsPlaying && !arc.IsPlaying);
        Assert.False(border.m_EnableDetection);

        // Back in, but not far enough to arm it: crossing again does not pop it.
        burst.Stop();
        verir.Position = new Vector3(Radius - 1.2f, 0, 0);
        Frames(3);
        verir.Position = new Vector3(Radius + 1, 0, 0);
        Frames(3);
        Assert.False(burst.IsPlaying);

        // A distance of 4 arms the border again where 4.8 did not, so the limit lies between the
        // two.
        verir.Position = new Vector3(Radius - 2, 0, 0);
        Frames(3);
        verir.Position = new Vector3(Radius + 1, 0, 0);
        Frames(6);
        Assert.True(burst.IsPlaying);
    }

    [Fact]
    public void An_unusable_border_never_shows_and_hides_its_burst()
    {
        var (border, verir) = Border(usable: false);
        Start();
        verir.Position = new Vector3(Radius - 0.5f, 0, 0);
        Frames(6);
        Assert.False(border.m_ConstantBorderParticle!.IsPlaying);
        Assert.False(border.m_BurstBorderParticle!.SceneObject.Active);
    }
}
