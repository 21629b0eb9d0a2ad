using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// East of the lantern room, a long stretch of dark and, beyond it, the haven where the level ends. A skiff waits outside
/// the lantern room's way out; a lamp floats on the way, its light a refuge; and past the lamp an Obscure of the dark
/// drifts across the way: it comes at Verir as he rides out of the light, winds up over a ring, and each blow that falls
/// on the skiff costs it a bead. Drawn out beyond the lamp and left there, it is caught between the lamp and the haven:
/// the lamp's note swells the light over it, and it flees straight away from it, into the haven's membrane, where it
/// dies. Then the way is clear.
/// </summary>
public sealed partial class SpaceTrial
{
    /// <summary>From the lantern room's rim to the haven's, across the dark: the Obscure's hunting ground.</summary>
    public const float DarkCrossing = 23;

    /// <summary>The lamp's light at rest: enough for the skiff to sit in.</summary>
    public const float LampReach = 3;

    /// <summary>Its light when it swells: over the whole of the Obscure's round, and far enough that its flight ends in the haven.</summary>
    public const float LampSwollen = 16;

    /// <summary>
    /// How near the skiff's middle a blow must fall to cost it a bead: wherever the Obscure's closing ring overlaps it.
    /// </summary>
    public const float SkiffBlowReach = 1.5f + MiniBubbles.Radius;

    public Gap LanternOut { get; private set; } = null!;

    /// <summary>In the lantern room, by its way out, where the current leaves Verir.</summary>
    public Checkpoint DarkCheckpoint { get; private set; } = null!;

    /// <summary>The manual mini bubble that shelters Verir across the dark; the Obscure's blows cost it its beads.</summary>
    public MiniBubble Skiff { get; private set; } = null!;

    public Lamp Lamp { get; private set; } = null!;

    /// <summary>A mortal Obscure that lives in the dark and dies in any room it swims into.</summary>
    public ObscureHunter Hunter { get; private set; } = null!;

    public Room Haven { get; private set; } = null!;
    public Gap HavenIn { get; private set; } = null!;
    public TriggerLoadLevel End { get; private set; } = null!;

    private void AddDark(Scene scene, Grove grove)
    {
        LanternOut = Lantern.AddOpening(at: 90);
        DarkCheckpoint = Lantern.AddCheckpoint(Lantern.At(new Vector2(3.5f, 2.5f)), Verir);

        var havenAt = Lantern.Centre + new Vector2(2 * RoomRadius + DarkCrossing, 0);
        Haven = scene.AddRoom("Haven", BubbleId.Bubble_4, Palette, RoomRadius, at: havenAt);
        Haven.AddScenery(grove, seed: 504);
        HavenIn = Haven.AddOpening(at: 270);
        Flow.AddAnalyticsZone(Haven, HavenIn.NearSide);

        // The skiff heals none of its beads: each blow it takes is for the rest of the crossing.
        Skiff = scene.AddManualMiniBubble(
            "Skiff",
            LanternOut.Centre + LanternOut.Outward * 2.2f,
            Verir,
            Palette,
            regenerateSeconds: 0,
            obscureReach: SkiffBlowReach
        );

        // On the way, the lamp, and past it the Obscure's lair, both on the line to the haven's middle.
        var lampAt = LanternOut.Centre + new Vector2(7, 0);
        Lamp = scene.AddLamp(lampAt, LampReach, LampSwollen, Notes.Creation, "Dark lamp");
        var lair = lampAt + new Vector2(11, 0);
        Hunter = scene.AddObscure(Verir, lair, "dark/obscure", mortal: true, name: "Dark obscure", diesInRooms: true);

        End = Haven.AddLevelEnd(Haven.Centre, nextScene: ScenePaths.Menu);
    }
}
