namespace Sorvel.Content;

/// <summary>
/// Three eggs lie on the south side, and a lipid wall stands across the north, before the way on: two fixed pieces
/// and three empty sockets between them. Hatched and grown with creation, the three follow Verir; each that he brings
/// into a socket holds it, and sung destruction, the wall takes them in and tries to close. It fails, and says so,
/// until all three are in; then it closes, and the way on opens.
/// </summary>
public sealed partial class MechanismsTrial
{
    public static readonly Note WallNote = Content.Notes.Destruction;

    public static readonly Melody EggHatch = Melodies.Of(Content.Notes.Creation);

    public static readonly Melody EggGrow = Melodies.Of(Content.Notes.Creation, Content.Notes.Creation);

    public IReadOnlyList<VaruvaSpawn> Eggs { get; private set; } = [];

    public LipidWall Lipids { get; private set; } = null!;

    private partial void AddWall()
    {
        var room = Wall;
        var kinds = new[] { VaruvaKinds.Leaf, VaruvaKinds.Ripple, VaruvaKinds.Spiral };
        Eggs =
        [
            .. kinds.Select(
                (kind, i) =>
                    room.AddRorevSpawnPoint(
                        new Vector2(-2.5f + 2.5f * i, -4.5f),
                        kind.Identifier,
                        EggHatch,
                        EggGrow,
                        name: $"egg {i + 1}"
                    )
            ),
        ];
        Lipids = room.AddLipidWall(
            new Vector2(-4, 3.5f),
            new Vector2(4, 3.5f),
            slots: 5,
            missing: [1, 2, 3],
            WallNote,
            Eggs
        );
        End.Entrance!.KeptOpenBy(Lipids.Closed, "wall", link: (room.At(new Vector2(0, 3.5f)), Hues.Creation));
    }
}
