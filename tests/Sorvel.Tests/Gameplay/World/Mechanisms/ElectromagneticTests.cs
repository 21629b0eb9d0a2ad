/*
 * Checks how a struck node turns red, passes a weaker signal to its neighbours and later returns
 * to purple. Tests place nodes along the x axis with NodeAt, strike one through NoteCollition and
 * let time run. They then read two things: Redness for the strength of the colour, and
 * CanReceiveSignal for whether the node is open to another signal. Spacing matters, because nodes
 * one unit apart reach each other while wider gaps keep them isolated.
 */
using Sorvel.Game;

namespace Sorvel.Tests;

public sealed class ElectromagneticTests : FlowTest
{
    private static readonly Color Purple = new(0.5f, 0.2f, 0.9f, 1);
    private static readonly Color Red = new(1, 0.1f, 0.1f, 1);

    private ElectromagneticBh NodeAt(float x)
    {
        var node = Root.AddChild($"Node {x}", new Vector3(x, 0, 0));
        node.Add(new SphereCollider3D { Radius = 0.2f });
        return node.Add(
            new ElectromagneticBh
            {
                m_Gradient = Gradient.Between(Purple, Red),
                m_CirclesGradient = Gradient.Between(Purple, Red),
            }
        );
    }

    /// <summary>Where a node stands between purple, at 0, and red, at 1.</summary>
    private static float Redness(ElectromagneticBh node) => (node.CurrentColor.R - Purple.R) / (Red.R - Purple.R);

    /// <summary>
    /// Each hop takes 0.1 second and keeps 0.8 of the strength, so the chain reads 1, 0.8 and 0.8 *
    /// 0.8 = 0.64. The checks at 0.05, 0.15 and 0.25 seconds fall midway between hops, where a
    /// frame more or less does not matter.
    /// </summary>
    [Fact]
    public void A_strike_runs_down_a_chain_one_hop_each_tenth_of_a_second_and_weaker_at_each()
    {
        var (first, second, third) = (NodeAt(0), NodeAt(1), NodeAt(2));
        // It stands 1.8 from the third node, beyond reach, so it must stay open and purple.
        var far = NodeAt(3.8f);
        Start();

        first.NoteCollition();
        Assert.False(first.CanReceiveSignal);
        Seconds(0.05f);
        Assert.True(second.CanReceiveSignal);
        Seconds(0.1f);
        Assert.False(second.CanReceiveSignal);
        Assert.True(third.CanReceiveSignal);
        Seconds(0.1f);
        Assert.False(third.CanReceiveSignal);

        Seconds(1);
        Assert.Equal(1, Redness(first), 0.05f);
        Assert.Equal(0.8f, Redness(second), 0.02f);
        Assert.Equal(0.64f, Redness(third), 0.02f);
        Assert.True(far.CanReceiveSignal);
        Assert.Equal(0, Redness(far), 0.001f);
    }

    [Fact]
    public void A_node_wears_its_purple_from_its_first_frame_before_any_strike()
    {
        var node = NodeAt(0);
        ParticleSystem Emitter(string name)
        {
            var emitter = node.SceneObject.AddChild(name);
            // The test reads the colour from the renderer's properties, so each emitter needs a
            // renderer beside its particle system.
            emitter.Add(new ParticleRenderer());
            return emitter.Add(new ParticleSystem());
        }
        (node.m_Rombo, node.m_Circles) = (Emitter("Diamond"), Emitter("Circles"));
        Start();
        Frames(2);

        Assert.Equal(Purple, node.m_Rombo.Renderer.Properties.GetColor(ElectromagneticBh.StartColor));
        Assert.Equal(Purple, node.m_Circles.Renderer.Properties.GetColor(ElectromagneticBh.StartColor));
    }

    [Fact]
    public void A_node_turns_purple_after_its_time_in_red_and_opens_to_signals_once_the_change_is_over()
    {
        var node = NodeAt(0);
        Start();

        node.NoteCollition();
        Seconds(1.9f);
        Assert.Equal(1, Redness(node), 0.05f);
        // At 3.9 seconds the node is partway through its fade. It must stay closed until the fade
        // is complete, not merely until it leaves full red.
        Seconds(2);
        Assert.InRange(Redness(node), 0.25f, 0.5f);
        Assert.False(node.CanReceiveSignal);
        Seconds(1.2f);
        Assert.Equal(0, Redness(node), 0.001f);
        Assert.True(node.CanReceiveSignal);
    }

    [Fact]
    public void Only_the_origin_reaches_a_neighbour_that_is_still_red()
    {
        var (first, second, third) = (NodeAt(0), NodeAt(1), NodeAt(2));
        Start();

        first.NoteCollition();
        Seconds(1.2f);
        Assert.Equal(0.8f, Redness(second), 0.02f);

        // Struck again, the first restarts the second, whose signal does not restart the third, still red.
        first.ChangeColor(0.5f, origin: true);
        // Long enough for two hops of 0.1 second, so the third node would have started to change
        // if the second's signal had been accepted.
        Seconds(0.25f);
        Assert.InRange(Redness(second), 0.1f, 0.4f);
        Assert.Equal(0.64f, Redness(third), 0.02f);
    }

    [Fact]
    public void A_reset_in_red_restores_purple_at_once_and_leaves_the_node_closed()
    {
        var node = NodeAt(0);
        var reset = Lever(node.m_ResetColor);
        Start();

        node.NoteCollition();
        Seconds(1.2f);
        reset();
        Assert.Equal(0, Redness(node), 0.001f);
        // An undisturbed node would have reopened by now, so staying closed shows that the reset
        // also ended the cycle that reopens it.
        Seconds(5);
        Assert.Equal(0, Redness(node), 0.001f);
        Assert.False(node.CanReceiveSignal);
    }

    [Fact]
    public void The_test_driver_strikes_each_listed_node_as_the_space_key_goes_down()
    {
        // Four units apart, so no node can be closed by a neighbour's signal instead of by the
        // driver.
        var (listed, also, unlisted) = (NodeAt(0), NodeAt(4), NodeAt(8));
        Root.AddChild("Tester").Add(new ElectroActivator { m_Tester = [listed, also] });
        Start();
        // Another key must do nothing, which shows that the driver answers to space in particular.
        Input.Send(DeviceEvent.Key(Key.Enter, isDown: true));
        Frames(3);
        Assert.True(listed.CanReceiveSignal && also.CanReceiveSignal);

        Press(Key.Space);

        Assert.False(listed.CanReceiveSignal || also.CanReceiveSignal);
        Assert.True(unlisted.CanReceiveSignal);
    }
}
