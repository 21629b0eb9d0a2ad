namespace Sorvel.Content;

/// <summary>A cloud of boxes that a creation note builds into a block to push, and a stone that destruction breaks.</summary>
public sealed partial class LocksTrial
{
    public AssemblerParts Assembler { get; private set; } = null!;

    public BreakableParts Breakable { get; private set; } = null!;

    public Vector2 AssemblerCentre => Room.At(new Vector2(5.2f, 4));

    public Vector2 BreakableCentre => Room.At(new Vector2(4.6f, -4.2f));

    private void AddBlocks()
    {
        Assembler = Room.AddAssembler(new Vector2(5.2f, 4), Notes.Creation, Room.SaveId("assembler"));
        Breakable = Room.AddBreakableRock(new Vector2(4.6f, -4.2f), new Vector2(7.5f, -2.4f), Room.SaveId("breakable"));
    }
}
