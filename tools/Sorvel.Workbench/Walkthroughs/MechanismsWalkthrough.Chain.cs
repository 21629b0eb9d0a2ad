using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed partial class MechanismsWalkthrough
{
    /// <summary>
    /// Sung creation by the first node, the chain strikes node by node, down its spur as well as round its corner,
    /// and the last node opens the way on; every node is purple again a little later.
    /// </summary>
    private static partial void Chain(Pilot pilot, MechanismsTrial level)
    {
        var (chain, way) = (level.Nodes, level.Wall.Entrance!);
        pilot.SwimTo(chain.First.Transform.Position.XY + new Vector2(-0.6f, -0.9f), within: 0.4f);
        pilot.Expect(chain.Nodes.All(node => node.CanReceiveSignal), "every node is purple and open");
        pilot.Milestone("A chain of nodes");
        pilot.MayRespawn("by the first node");

        pilot.Play(MechanismsTrial.ChainNote);
        pilot.Until(() => chain.Struck[0].Strikes == 1, "creation strikes the first node", within: 3);
        pilot.Wait(0.35f);
        pilot.Milestone("The signal runs down the chain");
        pilot.Until(() => chain.Struck.All(node => node.Strikes == 1), "the signal reaches every node once", within: 3);
        pilot.Until(() => way.IsOpen, "the last node opens the way on", within: 2);
        pilot.Milestone("The way past the chain opens");
        pilot.Until(
            () => chain.Nodes.All(node => node.CanReceiveSignal),
            "every node turns purple and opens again",
            within: 10
        );
        pilot.Expect(chain.Struck.All(node => node.Strikes == 1), "no node was struck twice");
        Enter(pilot, level, level.Wall);
    }
}
