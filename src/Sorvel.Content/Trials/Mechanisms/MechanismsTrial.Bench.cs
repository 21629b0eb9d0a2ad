using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A bench of three nodes at the top of the last room, for trying a chain out by hand: the space key strikes its first node,
/// and the signal runs on to the other two. It stands apart from the chain of its own room and opens nothing.
/// </summary>
public sealed partial class MechanismsTrial
{
    public ElectroChain Bench { get; private set; } = null!;

    private partial void AddBench()
    {
        var step = Electromagnetics.Spacing;
        Bench = End.AddElectroChain(
            [.. Enumerable.Range(0, 3).Select(i => new Vector2(step * (i - 1), 2.4f))],
            ChainNote,
            name: "Bench"
        );
        Bench.First.SceneObject.Parent!.Add(new ElectroActivator { m_Tester = [Bench.First] });
    }
}
