using Sorvel.Game;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Content;

/// <summary>
/// Sees: a leaf larva by the way in; across the room the way on, shut, with a plate before it and a line of light from
/// the plate to the way; and on the straight way between them an eater asleep in its den, its red broken ring on the
/// floor, its jaws and spines the one thing in the room that looks hungry.
/// Wrong try: creation grows the leaf, and Verir swims straight at the plate with it. As they both come into the ring
/// the eater growls, flares red, darts out and swallows the leaf; Verir alone does not press the plate, and the way
/// stays shut. Harmless: Verir is never hurt, and a new larva wakes by the way in a few seconds later.
/// Insight: it wakes only when Verir and a Varuva are both in its ring. So: grow the leaf again, and take it the long
/// way round, along the membrane outside the ring, onto the plate.
/// </summary>
public sealed partial class ReefLevel
{
    /// <summary>One creation grows a larva into a Minion that follows Verir.</summary>
    public static readonly Melody GrowTune = Melodies.Of(Notes.Creation);

    /// <summary>How near Verir and a Varuva must both come to the Mouth's eater to wake it.</summary>
    public const float MouthReach = 4;

    /// <summary>
    /// Enough songs for the Cradle Elder's tune twice and the Decoy's egg, with some to spare; a leaf spent comes back
    /// as a new larva by the way in.
    /// </summary>
    public const int LeafNotes = 6;

    public VaruvaSpawn MouthLeaf { get; private set; } = null!;
    public Eater MouthEater { get; private set; } = null!;
    public Plate MouthPlate { get; private set; } = null!;

    /// <summary>Along the membrane below the eater, from the larva to the plate, well out of its ring.</summary>
    public IReadOnlyList<Vector2> MouthWayRound { get; private set; } = [];

    private partial void AddMouth()
    {
        var room = Mouth;
        var way = Cradle.Entrance!;
        MouthLeaf = room.AddRorevSpawnPoint(
            new Vector2(-6, -1.5f),
            VaruvaKinds.Leaf.Identifier,
            GrowTune,
            GrowTune,
            State.Larva,
            notes: LeafNotes,
            name: "leaf"
        );
        MouthPlate = room.AddPlate(room.At(way.Degrees, 7.3f), opens: way, pressedBy: TrackerTag.Rorev);
        // Halfway along the straight line from where Verir wakes to the plate.
        var den = Vector2.Lerp(room.At(new Vector2(-3, 0.5f)), MouthPlate.Centre, 0.5f) - room.Centre;
        MouthEater = room.AddRorevEater(den, reach: MouthReach);
        MouthWayRound = [.. new[] { 235f, 195, 160, 125, 95 }.Select(heading => room.At(heading, 8.2f))];
    }
}
