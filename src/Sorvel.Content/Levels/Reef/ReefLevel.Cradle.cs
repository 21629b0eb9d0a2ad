namespace Sorvel.Content;

/// <summary>
/// Sees: an Elder in the middle of the room, a ring of two notes about it, the leaf's glyph first; beyond it the way
/// on, barred by a door that asks for the ripple's note, and a line of light from the Elder to the door. Neither Verir
/// nor the leaf sings a ripple's note.
/// Wrong try: Verir sings the Elder his own notes: creation, creation. The ring cracks at the first, for it waits for
/// the leaf; at the door his notes crack too. Harmless: the ring starts over.
/// Insight, in two steps: the leaf sings the first note, pressed (or called with conservation), and Verir creation
/// after it; the Elder gives a ripple, a Minion that follows at once, and falls quiet while it lives: its ring goes
/// out, and it gives no second. Then the ripple, pressed by the door, sings it open. The Elder gives another only
/// once its ripple is gone, eaten or spent, so whatever is lost ahead can be fetched here again.
/// </summary>
public sealed partial class ReefLevel
{
    /// <summary>The Cradle Elder's tune: the leaf's note, then creation.</summary>
    public static readonly Melody CradleTune = Melodies.Of(Notes.Leaf, Notes.Creation);

    public static ElderLook CradleLook { get; } =
        new("Cradle Elder", Palette, Hues.Ripple, Size: 1.7f)
        {
            Crown = ElderCrown.Round,
            Rings = 2,
            Petals = 10,
            Plates = 3,
            Tendrils = 7,
        };

    public MinionFactory CradleFactory { get; private set; } = null!;
    public NoteDoor CradleDoor { get; private set; } = null!;

    private partial void AddCradle()
    {
        var room = Cradle;
        var way = Decoy.Entrance!;
        CradleFactory = room.AddMinionFactoryElder(
            new Vector2(0, 2.5f),
            CradleLook,
            CradleTune,
            Verir,
            VaruvaKinds.Ripple.Identifier,
            gives: new Vector2(0, -1.8f)
        );
        CradleDoor = room.AddNoteDoor(way, Notes.Ripple, "door");
        way.KeptOpenBy(
            CradleDoor.Door.m_OnDoorOpened,
            "door",
            link: (CradleFactory.Transform.Position.XY, Hues.Ripple)
        );
    }
}
