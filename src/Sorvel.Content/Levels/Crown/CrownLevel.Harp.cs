using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Sees: a wall of boulders that cuts off the top left of the room, and behind it, out of reach, a lock that asks for
/// the leaf's note, with a line of light from it to the shut way on. A string runs from the lock down through the wall,
/// and its end hangs in the open in the middle of the room. Low on the left, a leaf's egg in its ring of creation.
/// Wrong try: what the storm taught, Verir's own note sung into the string's end. It runs along the string through
/// the wall to the lock, which shivers at it, for it is not the leaf's; the way stays shut. Harmless: the lock waits.
/// Insight, in two steps: first the leaf, raised from its egg with creation, as in the kelp; then, led to the string's
/// end and pressed there, as the kelp taught, its note runs along the string to the lock, which opens the way. Only if
/// the leaf has followed him a good while and the lock has still not heard it does a card rise over the leaf to remind
/// him of the press. The leaf stays in the harp when Verir goes on.
/// </summary>
public sealed partial class CrownLevel
{
    /// <summary>How far into the harp, from the middle of the way on, the fence that keeps the leaf in it stands.</summary>
    public const float HarpFenceReach = 2;

    /// <summary>Seconds that the egg and the larva wait for each next note.</summary>
    public const float HarpPatience = Melodies.GenerousSeconds;

    public static readonly Note[] HarpHatchTune = [Notes.Creation, Notes.Creation];
    public static readonly Note[] HarpGrowTune = [Notes.Creation, Notes.Creation, Notes.Creation];

    /// <summary>Behind the wall: it opens the way on to the leaf's note, carried to it along the string.</summary>
    public NoteLock HarpLock { get; private set; } = null!;

    /// <summary>From through the lock, behind the wall, to its end in the open by the way on.</summary>
    public NoteString HarpString { get; private set; } = null!;

    /// <summary>Low in the room: the leaf whose note the lock asks for. It never runs out of notes.</summary>
    public VaruvaSpawn HarpLeaf { get; private set; } = null!;

    /// <summary>
    /// Seconds that the grown leaf follows him, unpressed at the string, before the card that recalls the press rises
    /// over it: long enough to lead it to the string's end and find the press by himself.
    /// </summary>
    public const float HarpHintSeconds = 20;

    /// <summary>How much larger than elsewhere the harp's leaf is drawn, so that it reads as it follows.</summary>
    private const float HarpLeafScale = 1.8f;

    /// <summary>Rides on the grown leaf, late and only while the lock waits for it: a press makes it sing.</summary>
    public TutorialPrompt HarpPressPrompt { get; private set; } = null!;

    /// <summary>Beside the string's end, where a wave meets the string and nothing else.</summary>
    public Vector2 AtTheHarpEnd => Harp.At(new Vector2(2.2f, 0.3f));

    /// <summary>Below the egg, in its hearing and out of the string's.</summary>
    public Vector2 ByTheHarpEgg => Harp.At(HarpEggAt + new Vector2(-1.8f, 1.4f));

    private static readonly Vector2 HarpEggAt = new(-5.2f, -5f);
    private static readonly Vector2 HarpLockAt = new(-2.5f, 6.2f);
    private static readonly (Vector2 From, Vector2 To) HarpCord = (new(-3.2f, 7.1f), new(1.4f, 1.2f));

    private partial void AddHarp()
    {
        var room = Harp;
        scene.AddStringEffects();
        HarpLock = scene.AddNoteLock(room.At(HarpLockAt), Notes.Leaf);
        HarpString = room.Root.AddString(HarpCord.From, HarpCord.To);
        Lanterns.Entrance!.KeptOpenBy(HarpLock.Opened, "lock", link: (HarpLock.Transform.Position.XY, Palette.Glow));

        // The wall: a low run from the left of the membrane to the middle, then a rise up to the membrane that the
        // string crosses. They overlap, so that neither a note nor Verir slips between them, and its two ends sit
        // against the membrane, as boulders seated at the rim do, and not out past it.
        var (left, top) = (Rocks.Seat(room.Radius, 290, 0.95f), Rocks.Seat(room.Radius, 21, 0.8f));
        (float X, float Y, float Radius)[] wall =
        [
            (left.X, left.Y, 0.95f),
            (-8.1f, 3.55f, 0.75f),
            (-6.9f, 3.4f, 0.9f),
            (-5.7f, 3.6f, 0.75f),
            (-4.5f, 3.45f, 0.9f),
            (-3.3f, 3.6f, 0.7f),
            (-2.1f, 3.5f, 0.9f),
            (-0.9f, 3.7f, 0.75f),
            (0.3f, 3.65f, 0.9f),
            (1.5f, 3.9f, 0.75f),
            (2.5f, 4.6f, 0.8f),
            (2.85f, 5.7f, 0.7f),
            (3.05f, 6.8f, 0.8f),
            (3.15f, 7.75f, 0.7f),
            (top.X, top.Y, 0.8f),
        ];
        room.AddRockWall(wall, seed: 701);

        HarpLeaf = room.AddRorevSpawnPoint(
            HarpEggAt,
            VaruvaKinds.Leaf.Identifier,
            Melodies.Within(HarpPatience, HarpHatchTune),
            Melodies.Within(HarpPatience, HarpGrowTune),
            infinite: true,
            name: "leaf"
        );
        // The leaf is the harp's own: a fence at the way on keeps it here, or its endless song would open the
        // belfry's door to the leaf without the bells.
        room.AddCreatureFence(Lanterns.Entrance!.Centre, HarpFenceReach);
        HarpLeaf.KeptIn(room);
        EnlargeHarpLeaf();
        AddHarpLesson();
        room.AddAreaCamera("whole room", room.Centre, size: 22, radius: room.Radius - 0.5f);
    }

    /// <summary>
    /// The card that recalls the press rides on the leaf: it is called as the leaf is grown, but rises only after
    /// <see cref="HarpHintSeconds"/>, and the lock's first hearing of the leaf drops it for good, risen or not.
    /// </summary>
    private void AddHarpLesson()
    {
        var rider = Harp.Root.AddChild("Leaf lesson", HarpEggAt.WithZ(0));
        var follow = rider.Add(new FollowRorev { m_SpawnPoint = HarpLeaf.Point, m_Follower = rider.Transform });
        follow.m_RorevState.Reads(HarpLeaf.Point.rorevState);
        HarpLeaf.Point.onRorevStateChanged.Fires(follow.m_RorevStateChanged);

        HarpPressPrompt = scene.AddPrompt(Prompt.Press, Palette, follow: rider.Transform, delay: HarpHintSeconds);
        var done = rider.Add(new EnableDisableComponents { m_components = [follow] });
        follow.onStartTuto.Fires(HarpPressPrompt.Show);
        HarpLock.Opened.Fires(HarpPressPrompt.Hide, done.m_disable);
    }

    /// <summary>The leaf's figure larger, and its glow fuller, in every copy that its point makes.</summary>
    private void EnlargeHarpLeaf()
    {
        if (HarpLeaf.Template.FindChild($"{HarpLeaf.Kind.Name} Varuva") is not { } figure)
            throw new InvalidOperationException("The harp's leaf has no figure.");
        figure.Transform.LocalScale = new Vector3(HarpLeafScale);
        if (figure.FindChild("Glow")?.Get<SpriteRenderer>() is { } glow)
            glow.Color = glow.Color.WithAlpha(0.42f);
    }
}
