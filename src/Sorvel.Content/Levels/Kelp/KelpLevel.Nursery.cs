namespace Sorvel.Content;

/// <summary>
/// An egg lies across the nursery from where Verir comes in, in a ring of two notes of creation: sung them, it hatches,
/// and sung three more, the larva grows and comes out a leaf Varuva, which follows him. The way to the duet opens as it
/// does, and stays open in the level's save; the creature itself is kept by its spawn point's.
/// </summary>
public sealed partial class KelpLevel
{
    /// <summary>Seconds that the egg and the larva wait for each next note.</summary>
    public const float NurseryPatience = Melodies.GenerousSeconds;

    public static readonly Note[] HatchTune = [Notes.Creation, Notes.Creation];
    public static readonly Note[] GrowTune = [Notes.Creation, Notes.Creation, Notes.Creation];

    /// <summary>
    /// Verir's first companion, which goes with him as far as the stay. It never runs out of notes: it answers
    /// conservation, which he sings often once he has it, and the stay needs it to sing once more, far from its egg.
    /// </summary>
    public VaruvaSpawn Leaf { get; private set; } = null!;

    private partial void AddNursery()
    {
        Leaf = Nursery.AddRorevSpawnPoint(
            new Vector2(2, -4.5f),
            VaruvaKinds.Leaf.Identifier,
            Melodies.Within(NurseryPatience, HatchTune),
            Melodies.Within(NurseryPatience, GrowTune),
            infinite: true,
            name: "leaf"
        );
        // A link from the egg to the way on shows what opens it; it leaves from outside the egg's ring of notes.
        var (egg, way) = (Leaf.Transform.Position.XY, Duet.Entrance!.Centre);
        var start = egg + (way - egg).Normalized * (MelodyVisuals.Rorev.Radius + 0.8f);
        Duet.Entrance.KeptOpenBy(LeafGrown, "leaf follows", link: (start, Palette.Glow));
    }

    /// <summary>Fires as the larva that Verir grows becomes a Minion.</summary>
    private OutputEvent LeafGrown => Leaf.Point.onRorevEvolveToMinion;
}
