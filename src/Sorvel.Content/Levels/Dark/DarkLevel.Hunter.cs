namespace Sorvel.Content;

/// <summary>
/// The Obscure's room, held in one shot while Verir is in it. From the door in the player sees the way on shut across
/// the room, a plate in the middle of the room with a line of light running from it to the way, a star-lantern beside
/// the plate, and the Obscure drifting its round in the far half. The plate must be held a while: a band of light
/// closes round it as Verir stays on it, and runs back when he leaves. The obvious try is to swim onto the plate and
/// wait: the Obscure notices him, comes at him, stops beside him, swells and shakes over a ring that closes on him, and
/// strikes; he comes back at the door with the plate empty. Dodging its blows is no way round it: each time he steps
/// off, the plate runs back, and the Obscure is back before it could fill. The insight, two steps in order: first onto
/// the plate, so that the Obscure comes; then, as it comes, a note at the lantern, whose light swells out all round the
/// plate; the Obscure flees the light and keeps off while it cools down, long enough for the plate to fill. Sung too
/// soon, before it comes, the light has sunk again by the time it arrives. Fences that only creatures feel keep it from
/// the door in, where Verir comes back, and from the way on, so that it stays in its room.
/// </summary>
public sealed partial class DarkLevel
{
    /// <summary>How long the plate must be held: longer than the Obscure leaves Verir be after a blow that misses.</summary>
    public const float HunterHoldSeconds = 7;

    /// <summary>
    /// How long the Obscure stands off after a blow: too short a while to fill the plate in, so that a blow dodged is no
    /// way round the light.
    /// </summary>
    public const float HunterCooldownSeconds = 2;

    /// <summary>The reach, round the door in and round the way on, that the Obscure cannot enter.</summary>
    public const float HunterFence = 4.5f;

    public Plate HunterPlate { get; private set; } = null!;

    /// <summary>
    /// Beside the plate, so that a note sung on the plate reaches it, and its swollen light covers all round the plate:
    /// the Obscure cannot come near enough to strike without coming into it.
    /// </summary>
    public Flare HunterLantern { get; private set; } = null!;

    public ObscureHunter HunterObscure { get; private set; } = null!;

    public VirtualCamera HunterShot { get; private set; } = null!;

    private partial void AddHunter()
    {
        var room = Hunter;
        var way = Lantern.Entrance!;
        HunterPlate = room.AddPlate(room.At(new Vector2(-1.5f, 1.5f)), way, holdSeconds: HunterHoldSeconds);
        // Struck down on it, he leaves it empty, though his body lies there a moment.
        Verir.Died.Fires(HunterPlate.Charge!.m_empty);
        HunterLantern = scene.AddFlare(
            "Hunter lantern",
            room.At(new Vector2(-2.4f, 0.4f)),
            Palette,
            drivesOff: true,
            growSeconds: 0.15f
        );
        HunterObscure = scene.AddObscure(
            Verir,
            room.At(new Vector2(7, -3)),
            room.SaveId("obscure"),
            round:
            [
                room.At(new Vector2(7, -3)),
                room.At(new Vector2(4, -7)),
                room.At(new Vector2(1.5f, -5)),
                room.At(new Vector2(5, 3.5f)),
            ],
            cooldownSeconds: HunterCooldownSeconds
        );
        // The whole room in one shot while Verir is in it, so that the Obscure is never out of sight.
        HunterShot = room.AddAreaCamera("whole", room.Centre, size: 2 * room.Radius + 2, radius: room.Radius);
        room.AddCreatureFence(room.Entrance!.Centre, HunterFence);
        room.AddCreatureFence(way.Centre, 3);
    }
}
