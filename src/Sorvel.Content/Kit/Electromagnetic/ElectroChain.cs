using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>A chain of electromagnetic nodes, what hears the note that strikes its first, and what tells of its last.</summary>
/// <param name="Struck">One for each node, in the order of the chain: each fires as its node is struck.</param>
/// <param name="Ear">None on a chain that something else strikes.</param>
public sealed record ElectroChain(
    IReadOnlyList<ElectromagneticBh> Nodes,
    IReadOnlyList<ElectroNodeWatch> Struck,
    NoteListener? Ear
)
{
    public ElectromagneticBh First => Nodes[0];

    public ElectromagneticBh Last => Nodes[^1];

    /// <summary>Fires as the last node is struck, by the chain or by a note.</summary>
    public OutputEvent Reached => Struck[^1].m_onStruck;
}
