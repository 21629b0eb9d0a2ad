namespace Sorvel.Content;

/// <summary>The game's physics layers, and who meets whom. A trigger is felt by the layers that a wall would stop.</summary>
public static class GameLayers
{
    public const string Verir = nameof(Verir);
    public const string Varuva = nameof(Varuva);

    /// <summary>Its row of the matrix is what waves and strings can reach.</summary>
    public const string Notes = nameof(Notes);

    /// <summary>A membrane that holds everyone in.</summary>
    public const string BubbleHard = nameof(BubbleHard);

    /// <summary>A membrane that holds in what is pushed or bounces, and lets swimmers through.</summary>
    public const string BubbleSoft = nameof(BubbleSoft);

    public const string Elders = nameof(Elders);

    /// <summary>Keeps Varuva apart, or out, and is nothing to Verir.</summary>
    public const string RorevSeparator = nameof(RorevSeparator);

    public const string ObstacleHard = nameof(ObstacleHard);

    /// <summary>Things that are brushed against and cast no shadow. Strings belong here.</summary>
    public const string ObstacleSoft = nameof(ObstacleSoft);

    public const string ObstacleNote = nameof(ObstacleNote);

    /// <summary>Meets nothing: the place for whatever is out of play for a while.</summary>
    public const string Bypass = nameof(Bypass);

    public const string VerirOnly = nameof(VerirOnly);

    /// <summary>Hears a wave without stopping it.</summary>
    public const string ObstacleNoteNotBreak = nameof(ObstacleNoteNotBreak);

    public const string BounceNote = nameof(BounceNote);

    /// <summary>Its solid circle closes around Verir and drifts into rooms, so it meets neither him nor membranes.</summary>
    public const string MiniBubble = nameof(MiniBubble);

    public const string Wind = nameof(Wind);
    public const string Pushable = nameof(Pushable);

    /// <summary>A Varuva that passes through everything but still hears.</summary>
    public const string RorevEthereal = nameof(RorevEthereal);

    /// <summary>Only the pointer's ray looks here.</summary>
    public const string Clickeable = nameof(Clickeable);

    public const string NotesParticle = nameof(NotesParticle);

    // The depth layers that the picture is drawn in, each by a camera of its own; none of them meets anything. What is on
    // no depth layer is drawn with the gameplay.

    /// <summary>The far scenery: the backlight and the fogged ridges.</summary>
    public const string Background = nameof(Background);

    /// <summary>The nearer ridges and the back rows of plants.</summary>
    public const string Middleground = nameof(Middleground);

    /// <summary>The blurred fronds in front of everything.</summary>
    public const string Foreground = nameof(Foreground);

    /// <summary>What bends the picture of the layers behind it, such as heat and water shimmer.</summary>
    public const string Distortion = nameof(Distortion);

    /// <summary>The quads that show the depth layers' pictures, which only the screen's own camera sees.</summary>
    public const string Composite = nameof(Composite);

    /// <summary>The menu, which its own camera alone draws, so that it can stand over a level as its overlay.</summary>
    public const string Menu = nameof(Menu);

    // csharpier-ignore
    public static LayerTable Table { get; } = new(
        [
            Verir, Varuva, Notes, BubbleHard, BubbleSoft, Elders, RorevSeparator, ObstacleHard, ObstacleSoft,
            ObstacleNote, Bypass, VerirOnly, ObstacleNoteNotBreak, BounceNote, MiniBubble, Wind, Pushable,
            RorevEthereal, Clickeable, NotesParticle, Background, Middleground, Foreground, Distortion, Composite, Menu,
        ],
        [
            .. Row(Notes, ObstacleHard, ObstacleNote, Elders, MiniBubble, Pushable),
            .. Row(Notes, Varuva, RorevEthereal, ObstacleNoteNotBreak, ObstacleSoft),
            .. Row(Verir, BubbleHard, Elders, ObstacleHard, ObstacleSoft, ObstacleNote, ObstacleNoteNotBreak),
            .. Row(Verir, VerirOnly, BounceNote, Wind, Pushable),
            .. Row(Varuva, Varuva, RorevSeparator, BubbleHard, Elders, ObstacleHard, ObstacleSoft, ObstacleNote, Wind),
            .. Row(RorevSeparator, RorevSeparator),
            .. Row(Pushable, Pushable, BubbleHard, BubbleSoft, Elders, ObstacleHard, ObstacleSoft, ObstacleNote),
            .. Row(BounceNote, BubbleHard, BubbleSoft, Elders, ObstacleHard, ObstacleNote, Pushable),
            .. Row(MiniBubble, ObstacleHard, Wind),
        ]
    );

    private static IEnumerable<(string, string)> Row(string layer, params string[] meets) =>
        meets.Select(other => (layer, other));
}
