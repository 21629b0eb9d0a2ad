using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// The Elder of spinning parts floats at the top of its room inside a great slow cog, a small cog turning on either
/// side of it and a brass hand over it. From the way in Verir sees the ring of the notes it asks for; as he comes in,
/// it sings them itself, a wave of each from its body in turn, and its ear is shut while it sings. The obvious try,
/// creation thrice as the first level's Elder asked, or singing along with its call, gets nowhere: along with the call
/// the notes are not heard at all, and creation cracks the ring, since it sang conservation first, and the phrase starts over, at no other cost. The
/// insight is to let it finish and answer what it sang. Each melody answered turns the hand a third of the way round
/// and opens the next, which it sings in its turn: two phrases, then three, quicker each time and never under a second
/// and a half a note. Content, it opens its portal beside it into the sealed exit room.
/// </summary>
public sealed partial class ClockworkLevel
{
    /// <summary>Where the Elder floats, from the room's centre.</summary>
    public static readonly Vector2 ElderPlace = new(0, 4.5f);

    /// <summary>Seconds for each note of the second melody.</summary>
    public const float SecondTuneSeconds = 2.2f;

    /// <summary>Seconds for each note of the third.</summary>
    public const float ThirdTuneSeconds = 1.6f;

    public static readonly Note[][] FirstTune =
    [
        [Notes.Conservation, Notes.Destruction, Notes.Creation],
    ];

    public static readonly Note[][] SecondTune =
    [
        [Notes.Destruction, Notes.Conservation, Notes.Destruction],
        [Notes.Creation, Notes.Creation, Notes.Conservation],
    ];

    public static readonly Note[][] ThirdTune =
    [
        [Notes.Creation, Notes.Destruction, Notes.Conservation],
        [Notes.Conservation, Notes.Conservation, Notes.Destruction],
        [Notes.Destruction, Notes.Creation, Notes.Creation],
    ];

    /// <summary>A wrong note or a late one costs only the phrase that it is in.</summary>
    public static readonly Melody[] ElderTunes =
    [
        Melodies.InPhrases(FirstTune, Melodies.GenerousSeconds),
        Melodies.InPhrases(SecondTune, SecondTuneSeconds),
        Melodies.InPhrases(ThirdTune, ThirdTuneSeconds),
    ];

    /// <summary>Degrees that the hand turns at each melody answered.</summary>
    public const float HandStep = -120;

    public VirtualCamera ElderShot { get; private set; } = null!;

    public ElderParts TheElder { get; private set; } = null!;

    /// <summary>What it sings before it listens: each melody's notes, all its phrases in a row.</summary>
    public ElderCalls ElderCalls { get; private set; } = null!;

    /// <summary>The brass hand over it, which turns a third of the way round at each melody answered.</summary>
    public Transform ElderHand { get; private set; } = null!;

    public ElderGateway ExitPortal { get; private set; } = null!;

    /// <summary>Before the Elder, where the whole ring is in view and the Elder hears him.</summary>
    public Vector2 BeforeTheElder => Elder.At(new Vector2(-1, 0.5f));

    private partial void AddElder()
    {
        ElderShot = Elder.AddAreaCamera("elder", at: Elder.At(new Vector2(0, 1.8f)), size: 17, radius: 8);
        var look = new ElderLook("Clockwork Elder", Palette, Hues.WarmStar)
        {
            Crown = ElderCrown.Spikes,
            Petals = 16,
            Rings = 3,
            Tendrils = 8,
        };
        AddElderCogs();
        AddElderPods();
        TheElder = Elder.AddElder(ElderPlace, look, ElderTunes, Verir);
        ElderCalls = TheElder.AddCalls(
            [.. new[] { FirstTune, SecondTune, ThirdTune }.Select(tune => tune.SelectMany(phrase => phrase).ToArray())],
            CheckpointOf(Elder).Used()
        );
        AddElderHand();
        ExitPortal = TheElder.AddExitPortal(Elder, Elder.At(115, 6), to: Exit.At(270, 2.5f));
    }

    /// <summary>The great cog behind the Elder turns slowly one way, and the two small ones that it drives the other.</summary>
    private void AddElderCogs()
    {
        // Well outside the ring of notes, so that the ring reads clear inside it.
        var great = Elder.Root.AddChild("Great cog", ElderPlace.WithZ(0));
        great.Add(new SpriteRenderer { Sprite = ClockworkArt.RingGear(5.55f, 6.2f, 30), SortingOrder = CogOrder });
        great.Add(new RotateOverTime { m_Transform = great.Transform, m_RotationSpeed = 6 });
        foreach (var side in new[] { -1, 1 })
        {
            var at = ElderPlace + new Vector2(side * 7.4f, -2.6f);
            var small = Elder.Root.AddChild(side < 0 ? "Left cog" : "Right cog", at.WithZ(0));
            small.Add(new SpriteRenderer { Sprite = ClockworkArt.Cog(1.25f, 9), SortingOrder = CogOrder });
            // Geared to the great one: as many times quicker as it is smaller, and the other way.
            small.Add(new RotateOverTime { m_Transform = small.Transform, m_RotationSpeed = -6 * 6.1f / 1.45f });
        }
    }

    /// <summary>Behind the Elder and its ring of notes, over the room's floor.</summary>
    private const int CogOrder = Rocks.Order - 1;

    /// <summary>A hand over the Elder, turned a step at each melody answered; where it points is kept in the save.</summary>
    private void AddElderHand()
    {
        var brass = Palette.Light.Toward(Hues.WarmStar, 0.6f);
        var pivot = Elder.Root.AddChild("Hand", ElderPlace.WithZ(0));
        var hand = pivot.AddChild("Blade");
        hand.AddGlowingLine([new(0, 5.6f), new(0.26f, 4.9f), new(0, 4.4f), new(-0.26f, 4.9f)], brass, loop: true);
        var motor = pivot.Add(
            new RotateObjectOnEvent
            {
                m_id = Elder.SaveId("hand"),
                objectToRotate = hand.Transform,
                rotationValue = HandStep,
                rotationTime = 1.5f,
                updateEveryFrame = true,
                Enabled = false,
            }
        );
        var clutch = pivot.Add(new EnableDisableComponents { m_components = [motor] });
        TheElder.PhaseCompleted.Fires(clutch.m_enable);
        motor.rotationFinished.Fires(clutch.m_disable);
        ElderHand = hand.Transform;
    }
}
