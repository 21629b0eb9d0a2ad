namespace Sorvel.Content;

public sealed partial class DawnLevel
{
    /// <summary>Opens the way into the first note's room.</summary>
    public Plate DriftPlate { get; private set; } = null!;

    partial void AddDrift()
    {
        DriftPlate = Drift.AddPlate(Drift.At(150, 6), opens: FirstNote.Entrance!);
    }
}
