namespace Sorvel.Content;

/// <summary>
/// A chain of electromagnetic nodes runs across the room from the way in to the way on, with a short spur. Only the
/// first node hears; sung creation, it strikes, and the signal runs node by node, weaker at each, round the corner to
/// the last, which opens the way.
/// </summary>
public sealed partial class MechanismsTrial
{
    public static readonly Note ChainNote = Content.Notes.Creation;

    public ElectroChain Nodes { get; private set; } = null!;

    private partial void AddChain()
    {
        var room = Chain;
        var step = Electromagnetics.Spacing;
        var line = Enumerable.Range(0, 7).Select(i => new Vector2(-3.6f + step * i, 0));
        var spur = Enumerable.Range(1, 2).Select(i => new Vector2(0, -step * i));
        var corner = Enumerable.Range(1, 2).Select(i => new Vector2(3.6f, step * i));
        Nodes = room.AddElectroChain([.. line, .. spur, .. corner], ChainNote);
        var last = Nodes.Last.Transform.Position.XY;
        Wall.Entrance!.KeptOpenBy(Nodes.Reached, "chain", link: (last, Electromagnetics.Red));
    }
}
