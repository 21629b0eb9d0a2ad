namespace Sorvel.Content;

/// <summary>
/// Sees: a ridge of boulders across the top of the room, and behind it, out of reach of any wave, a switch of
/// conservation that sleeps in the dark, with a line of light from it down to the shut way on. Low in the room, in the
/// open and across it from the way in, a whirlpool; its twin turns behind the ridge, a faint thread of light between
/// them, and far along the ridge from the switch a light Rorev waits. Nothing that hears lies within a note of the way
/// in: sung there, creation and conservation reach no whirlpool, no switch and no light, and Verir must swim over to
/// the whirlpool to be heard.
/// Wrong try: what the storm taught, the switch's note sung into the near whirlpool. It comes out behind the ridge,
/// but the switch is asleep in the dark and deaf to it; the way stays shut. Harmless: nothing is spent.
/// Insight, in two steps: first creation into the whirlpool, which the light hears come out behind the ridge, as in
/// the dark, and swims to the switch, waking it; then conservation into the whirlpool, which the lit switch hears, and
/// the way opens. Creation sung again sends the light home along the ridge, and it comes round again.
/// </summary>
public sealed partial class CrownLevel
{
    /// <summary>The light Rorev's light: wide enough to show the switch that it wakes.</summary>
    public const float LanternsReach = 3.5f;

    public static readonly Note LanternsSwitchNote = Notes.Conservation;

    /// <summary>The light's stops, in the order it swims to them: far along the ridge, and beside the switch.</summary>
    public IReadOnlyList<Vector2> LanternsStops { get; private set; } = [];

    public LightRorev LanternsLight { get; private set; } = null!;

    /// <summary>Behind the ridge: opens the way on, and hears only while the light waits beside it.</summary>
    public NoteSwitch LanternsSwitch { get; private set; } = null!;

    public NotePortal LanternsPortal { get; private set; } = null!;

    /// <summary>Beside the near whirlpool, well within its hearing.</summary>
    public Vector2 BesideTheLanternsPortal => Lanterns.At(LanternsNear + new Vector2(-1.6f, -0.6f));

    private const float LanternsRidgeY = 3.4f;
    private const float LanternsRidgeRadius = 0.78f;

    /// <summary>Across the room from the way in, well out of the hearing of a note sung there.</summary>
    private static readonly Vector2 LanternsNear = new(4.4f, -2.8f);
    private static readonly Vector2 LanternsFar = new(-1.2f, 6.6f);
    private static readonly Vector2 LanternsSwitchAt = new(3.4f, 6.1f);

    private partial void AddLanterns()
    {
        var room = Lanterns;
        // Its ends sit against the membrane, as a boulder seated at the rim does, and not out past it.
        var end = Rocks.Seat(room.Radius, 90, LanternsRidgeRadius).Length();
        var reach = MathF.Sqrt(end * end - LanternsRidgeY * LanternsRidgeY);
        room.AddRidge(LanternsRidgeY, reach, seed: 721, radius: LanternsRidgeRadius);

        LanternsPortal = scene.AddNotePortal("lanterns", room.At(LanternsNear), room.At(LanternsFar));
        room.AddPortalTether(room.At(LanternsNear), room.At(LanternsFar));

        LanternsSwitch = room.AddNoteSwitch(LanternsSwitchAt, LanternsSwitchNote, toggle: false, "lanterns");
        LanternsSwitch.Opens(Belfry.Entrance!);
        LanternsStops = [room.At(new Vector2(-4.4f, 6.7f)), room.At(new Vector2(1.5f, 7.2f))];
        LanternsLight = scene.AddLightRorev(
            LanternsStops,
            room.SaveId("light rorev"),
            reach: LanternsReach,
            name: "Lanterns light",
            loops: true
        );
        LanternsLight.Wakes(LanternsSwitch, LanternsStops[1]);
        AddLanternsShade(room);
        room.AddAreaCamera("whole room", room.Centre, size: 22, radius: room.Radius - 0.5f);
    }

    /// <summary>
    /// The water behind the ridge lies in shade, under all that is there, so that the switch reads as asleep in the
    /// dark and the light that swims to it as what wakes it; the switch's own veil lies deeper and wider here than a
    /// sleeping switch's does elsewhere, and lifts as the light comes.
    /// </summary>
    private void AddLanternsShade(Room room)
    {
        // A broad band from membrane to membrane, and a deeper pool about the switch's end of it.
        (Vector2 At, Vector2 Size, float Alpha)[] shades =
        [
            (new Vector2(0, LanternsRidgeY + 3.1f), new Vector2(17, 7.5f), 1),
            (new Vector2(0.6f, LanternsRidgeY + 3.2f), new Vector2(11, 5), 0.9f),
            (LanternsSwitchAt + new Vector2(0, 0.4f), new Vector2(6, 5), 0.7f),
        ];
        foreach (var (at, size, alpha) in shades)
        {
            var shade = room.Root.AddChild("Shade behind the ridge", at.WithZ(0));
            shade.Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    Color = Hues.Ink.WithAlpha(alpha),
                    SortingOrder = Rooms.PlateOrder + 1,
                }
            );
            shade.Transform.LocalScale = new Vector3(size.X, size.Y, 1);
        }
        if (LanternsSwitch.Root.FindChild("Glow")?.Get<LightGlow>() is not { Veil: { } veil } glow)
            throw new InvalidOperationException("The lanterns' switch has no light to wake it.");
        glow.VeilAlpha = 0.9f;
        veil.Transform.LocalScale = new Vector3(2.6f);
    }
}
