using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A plate by the way on, too heavy for Verir: he swims over it and nothing stirs. A cloud of boxes drifts above, and
/// creation builds them into a golden block that he can shove onto the plate, which opens the way and holds it so.
/// </summary>
public sealed partial class DawnLevel
{
    public AssemblerParts BlockMaker { get; private set; } = null!;

    /// <summary>Pressed by the block, never by Verir.</summary>
    public Plate HeavyPlate { get; private set; } = null!;

    private partial void AddBlocks()
    {
        BlockMaker = Blocks.AddAssembler(new Vector2(-1, 3.5f), Notes.Creation, Blocks.SaveId("block"));
        HeavyPlate = Blocks.AddPlate(Blocks.At(80, 4.5f), opens: Bells.Entrance!, pressedBy: TrackerTag.PushObject);
        Blocks.AddRock(at: 330, radius: 1.2f, seed: 41);
        Blocks.AddRock(at: 170, radius: 1.5f, seed: 42);
    }
}
