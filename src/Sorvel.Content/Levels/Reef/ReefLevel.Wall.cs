using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// From the entrance Verir sees the way on shut at the far side of the room, and before it a lipid wall across the room: coral
/// pieces from either membrane and three dashed sockets, one in its middle and one to either side, the lower one showing
/// the spiral's glyph (it takes the spiral alone) and the upper the leaf's and the ripple's (it takes either, and never the
/// spiral), with a line of light from the wall to the shut way. Just beyond the middle socket an eater sleeps in its den, a spiral's glyph on its head,
/// its red ring taking in the middle socket and nothing else. A leaf's egg and a ripple's egg lie on the near side, and
/// off to the left a spiral's egg whose ring asks for destruction twice. Hatched and grown, the three follow him.
/// The obvious tries: all three brought to the nearest socket, the middle one, where the eater wakes and swallows the
/// spiral (the leaf and the ripple it leaves alone), and the wall sung destruction with one Varuva in, which takes that
/// one into the wall and then shakes the wall: it fizzes and stays open, and the way stays shut. Harmless: the spiral's
/// egg comes back at its place, and Varuva taken in stay in the wall.
/// The insight comes in two steps, in order: the wall closes only once every socket has taken in a Varuva, and the
/// spiral may never come by the eater; so the middle socket must take the leaf or the ripple while the spiral is not
/// with him, before it is grown or once it is in the wall, and the spiral takes its own socket at the side, well out
/// of the ring. Then the way on opens. No dead end: since one side socket takes the spiral alone and the other never
/// takes it, the spiral can never take the wrong side and leave the last Varuva no socket, nor can the leaf and the
/// ripple both fill the sides and leave the spiral only the eater's.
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
    private const float WallEarReach = 5.5f;

    /// <summary>The spiral's egg hatches to the wall's own note, twice, so that one note at the wall does not.</summary>
    public static readonly Melody WallSpiralHatch = Melodies.Of(Notes.Destruction, Notes.Destruction);

    /// <summary>How near Verir and the spiral must both come to the eater by the middle socket to wake it.</summary>
    public const float WallEaterReach = 3.8f;

    /// <summary>The eater by the middle socket, which eats spirals and nothing else.</summary>
    public Eater WallEater { get; private set; } = null!;

    /// <summary>The socket in the middle of the wall, in the eater's ring.</summary>
    public const int WallGuardedSocket = 1;

    /// <summary>The side socket that takes the spiral and nothing else, out of the eater's ring.</summary>
    public const int WallSpiralSocket = 2;

    /// <summary>The other side socket, which takes the leaf or the ripple and never the spiral.</summary>
    public const int WallOtherSocket = 0;

    /// <summary>The glyph of the one kind that a socket takes, glowing on the near side of it.</summary>
    private static Artwork SocketGlyph(VaruvaKind kind) =>
        new(
            1.2f,
            canvas =>
            {
                canvas.Glow(default, 0.55f, kind.Color.WithAlpha(0.45f));
                canvas.Stamp(kind.Glyph, default, 0, 0.5f, kind.Color.Toward(Color.White, 0.3f));
            }
        )
        {
            Name = $"Socket glyph {kind.Name}",
            Detail = 1.5f,
        };

    public IReadOnlyList<VaruvaSpawn> WallEggs { get; private set; } = [];

    public LipidWall Lipids { get; private set; } = null!;

    /// <summary>
    /// The spiral, which the eater here may swallow any number of times; its egg comes back at its place, and the Elder
    /// does not spit it back as well, or a player could feed it spirals for moons to spare.
    /// </summary>
    public VaruvaSpawn WallSpiral => WallEggs[2];

    /// <summary>On the near side of the wall, among the eggs, where the three hear him.</summary>
    public Vector2 AmongTheEggs => Wall.At(new Vector2(-1, -1.5f));

    private partial void AddWall()
    {
        var room = Wall;
        var kinds = new[] { VaruvaKinds.Leaf, VaruvaKinds.Ripple, VaruvaKinds.Spiral };
        Vector2[] places = [new(-3, -1), new(-1, -3), new(-4.5f, 2)];
        Melody[] hatches = [WallHatch, WallHatch, WallSpiralHatch];
        WallEggs =
        [
            .. kinds.Select(
                (kind, i) =>
                    room.AddRorevSpawnPoint(places[i], kind.Identifier, hatches[i], WallGrow, name: $"wall egg {i + 1}")
            ),
        ];
        var middle = WallAhead * 4.2f;
        // Across the room from membrane to membrane, so that it reads as a barrier: three pieces at each end. Its heads
        // and its note face the way on, which it guards.
        Lipids = room.AddLipidWall(
            middle - WallAcross * 8.7f,
            middle + WallAcross * 8.7f,
            slots: 9,
            missing: [2, 4, 6],
            WallNote,
            WallEggs,
            earReach: WallEarReach,
            showsNote: true
        );
        // The leaf and the ripple that come with Verir would fuse with the wall's own of their kinds, and one of the wall's
        // would die of it; what belongs to the wall fuses with nothing.
        foreach (var egg in WallEggs)
            egg.Template.Get<RorevFusionCondition>()!.Enabled = false;
        // Beyond the middle socket, so that its ring takes in that socket and whoever stops in it, and not the others.
        WallEater = room.AddRorevEater(
            middle + WallAhead * 1.8f,
            reach: WallEaterReach,
            hunts: [VaruvaKinds.Spiral.Identifier],
            name: "wall eater"
        );
        // Each side socket shows the kinds that it takes: one the spiral alone, the other the leaf and the ripple. So
        // the spiral can only take its own, well out of the ring, and the leaf and the ripple the other side and the
        // middle, in whatever order they come: no filling leaves a socket that nothing left can take.
        Only(WallSpiralSocket, VaruvaKinds.Spiral);
        Only(WallOtherSocket, VaruvaKinds.Leaf, VaruvaKinds.Ripple);
        Gates.Entrance!.KeptOpenBy(Lipids.Closed, "wall", link: (room.At(middle), Hues.Creation));
    }

    /// <summary>The socket takes only these kinds, and shows their glyphs side by side on its near side.</summary>
    private void Only(int socket, params VaruvaKind[] kinds)
    {
        var slot = Lipids.Slots[socket];
        slot.m_onlyIdentifiers = [.. kinds.Select(kind => kind.Identifier)];
        for (var i = 0; i < kinds.Length; i++)
        {
            var across = (i - (kinds.Length - 1) / 2f) * 1.1f;
            var glyph = slot.SceneObject.AddChild(
                $"{kinds[i].Name} glyph",
                (-WallAhead * 1.3f + WallAcross * across).WithZ(0)
            );
            glyph.Add(new SpriteRenderer { Sprite = SocketGlyph(kinds[i]), SortingOrder = VaruvaFigures.Order - 3 });
            if (kinds.Length > 1)
                glyph.Transform.LocalScale = new Vector3(0.8f);
        }
    }
}
