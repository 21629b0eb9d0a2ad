using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// From the entrance Verir sees the way on shut at the far side of the room, and before it a lipid wall across the room: coral
/// pieces from either membrane and three dashed sockets in its middle, with a line of light from the wall to the shut way. Three
/// eggs lie on the near side. Hatched and grown with creation, the three follow him. The obvious try, one Varuva
/// brought into a socket and the wall sung destruction, takes that one into the wall and then shakes the wall: it
/// fizzes and stays open, and the way stays shut. The insight is the wall's whole row: it closes only once every
/// socket has taken in a Varuva, so all three eggs must be grown and brought, and then the way on opens. Varuva taken in
/// stay in the wall; eggs lost before they are in come back at their places here.
/// </summary>
public sealed partial class ReefLevel
{
    /// <summary>What takes the held Varuva into the wall, and then tries it.</summary>
    public static readonly Note WallNote = Notes.Destruction;

    public static readonly Melody WallHatch = Melodies.Of(Notes.Creation);

    public static readonly Melody WallGrow = Melodies.Of(Notes.Creation, Notes.Creation);

    /// <summary>Toward the way on, at 60 degrees from the room's centre.</summary>
    private static readonly Vector2 WallAhead = Rooms.Heading(60);

    private static readonly Vector2 WallAcross = Rooms.Heading(150);

    /// <summary>The wall hears about its three sockets, in its middle; its ends are pieces of its own.</summary>
    private const float WallEarReach = 4.5f;

    public IReadOnlyList<VaruvaSpawn> WallEggs { get; private set; } = [];

    public LipidWall Lipids { get; private set; } = null!;

    /// <summary>On the near side of the wall, among the eggs, where the three hear him.</summary>
    public Vector2 AmongTheEggs => Wall.At(new Vector2(-1, -1.5f));

    private partial void AddWall()
    {
        var room = Wall;
        var kinds = new[] { VaruvaKinds.Leaf, VaruvaKinds.Ripple, VaruvaKinds.Spiral };
        Vector2[] places = [new(-3, -1), new(-1, -3), new(1, -1.2f)];
        WallEggs =
        [
            .. kinds.Select(
                (kind, i) =>
                    room.AddRorevSpawnPoint(places[i], kind.Identifier, WallHatch, WallGrow, name: $"wall egg {i + 1}")
            ),
        ];
        var middle = WallAhead * 4.2f;
        // Across the room from membrane to membrane, so that it reads as a barrier: three pieces at each end. Its heads
        // and its note face the way on, which it guards.
        Lipids = room.AddLipidWall(
            middle - WallAcross * 8.7f,
            middle + WallAcross * 8.7f,
            slots: 9,
            missing: [3, 4, 5],
            WallNote,
            WallEggs,
            earReach: WallEarReach,
            showsNote: true
        );
        // The leaf and the ripple that come with Verir would fuse with the wall's own of their kinds, and one of the wall's
        // would die of it; what belongs to the wall fuses with nothing.
        foreach (var egg in WallEggs)
            egg.Template.Get<RorevFusionCondition>()!.Enabled = false;
        Gates.Entrance!.KeptOpenBy(Lipids.Closed, "wall", link: (room.At(middle), Hues.Creation));
    }
}
