namespace Sorvel.Content;

/// <summary>
/// A ridge of boulders runs across the room above its middle, and a spur of them runs down from it, splitting the water
/// below into two bays joined under the spur's foot. Behind the ridge, out of reach of any wave, stands a switch of
/// destruction, threaded with light to the way on, low on the right. From the entrance, in the left bay, a string climbs
/// straight over the ridge to the switch, and a ball of lightning sits across it just behind the ridge: sung into, the
/// note runs up, dies in the ball with a spark, and the switch never hears it. The right bay has a string that climbs
/// away from the switch, over the ridge's far end; behind the ridge it crosses a string that runs up along the ceiling,
/// and that one crosses a last short string that comes down onto the switch. Each hands the note to the next where they
/// cross, so a note sung into the far string goes round the lightning, and the switch opens the way.
/// </summary>
public sealed partial class StormLevel
{
    /// <summary>What the switch behind the ridge asks for.</summary>
    public static readonly Note CrossingNote = Notes.Destruction;

    /// <summary>The switch behind the ridge, which opens the way on.</summary>
    public NoteSwitch CrossingSwitch { get; private set; } = null!;

    /// <summary>From the left bay straight to the switch, and cut by the lightning on the way.</summary>
    public NoteString Direct { get; private set; } = null!;

    /// <summary>Across the direct string just behind the ridge.</summary>
    public ElectroObstacle CrossingSpark { get; private set; } = null!;

    /// <summary>The way round: from the right bay over the ridge, along the ceiling, and down onto the switch.</summary>
    public NoteString[] Round { get; private set; } = [];

    /// <summary>The whole room at once while Verir is in it, ridge and ceiling included.</summary>
    public VirtualCamera CrossingShot { get; private set; } = null!;

    /// <summary>Beside the foot of the direct string, in the left bay.</summary>
    public Vector2 DirectMouth => Crossing.At(new Vector2(-4.6f, -1.6f));

    /// <summary>Beside the foot of the first string of the way round, in the right bay.</summary>
    public Vector2 RoundMouth => Crossing.At(new Vector2(4.1f, -0.9f));

    /// <summary>Under the foot of the spur, the one way between the bays.</summary>
    public Vector2[] UnderTheSpur => [Crossing.At(new Vector2(-2.6f, -7.2f)), Crossing.At(new Vector2(3, -7.2f))];

    // Boulders of the ridge and of the spur, from the room's centre: overlapping, so that neither Verir nor a wave gets
    // between them. The ridge's ends sit against the membrane.
    private static readonly (Vector2 At, float Radius)[] CrossingBoulders =
    [
        (new(-8.35f, 1.95f), 1),
        (new(-6.95f, 2.25f), 1.1f),
        (new(-5.45f, 1.9f), 0.95f),
        (new(-4.05f, 2.15f), 1.05f),
        (new(-2.6f, 1.85f), 1),
        (new(-1.15f, 2.2f), 1.1f),
        (new(0.3f, 2), 1.05f),
        (new(1.8f, 2.25f), 1),
        (new(3.2f, 1.9f), 1.1f),
        (new(4.7f, 2.2f), 0.95f),
        (new(6.1f, 1.95f), 1.1f),
        (new(7.5f, 2.2f), 1),
        (new(8.35f, 1.95f), 1),
        (new(0.3f, 0.55f), 1.1f),
        (new(0.05f, -0.95f), 0.95f),
        (new(0.4f, -2.45f), 1.05f),
        (new(0.1f, -3.95f), 0.95f),
        (new(0.3f, -5.4f), 1.1f),
    ];

    private partial void AddCrossing()
    {
        var room = Crossing;
        scene.AddStringEffects();
        // The room is a little taller than the picture, and its puzzle runs from the floor of the bays to the ceiling.
        // A little to the right of the middle, so that the way on, low on the right, stays clear of the on-screen buttons.
        CrossingShot = room.AddAreaCamera(
            "whole",
            room.At(new Vector2(1.2f, 0.3f)),
            size: 21,
            radius: room.Radius - 0.5f,
            // Leaving, the picture eases back to the one that follows Verir rather than jumping to it.
            easesOut: true
        );
        for (var i = 0; i < CrossingBoulders.Length; i++)
            room.AddRock(CrossingBoulders[i].At, CrossingBoulders[i].Radius, seed: 30 + i);

        var switchAt = new Vector2(0.2f, 6);
        CrossingSwitch = room.AddNoteSwitch(switchAt, CrossingNote, toggle: false, "ridge");
        CrossingSwitch.Opens(Turntable.Entrance!);

        var strings = room.Root.AddChild("Threads");
        // It ends just short of the switch, which would hear it there.
        Direct = strings.AddString(new Vector2(-5.4f, -1), new Vector2(-0.5f, 5.2f));
        CrossingSpark = strings.AddElectroObstacle(room.SaveId("spark"), new Vector2(-1.55f, 4.05f), radius: 0.85f);
        Round =
        [
            strings.AddString(new Vector2(4.7f, -0.2f), new Vector2(6.3f, 6.6f)),
            strings.AddString(new Vector2(7.4f, 3.9f), new Vector2(2.2f, 8.4f)),
            strings.AddString(new Vector2(4.87f, 7.43f), new Vector2(0.85f, 6.1f)),
        ];
    }
}
