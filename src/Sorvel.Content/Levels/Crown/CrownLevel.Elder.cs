using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// The great Elder floats at the top of the crown's widest room, crusted all over in stony plates, its eye half shut
/// behind them, only a faint glow of the sun within showing between them. From the way in Verir sees the ring of the
/// notes it asks for and, beyond it, where its portal will open. As he comes in it sings its first melody, a wave of
/// each note from its body, its ear shut while it sings; at each phase it glances out of the water, past Verir, at
/// whoever watches. The obvious try, the first answer that the Elder of spinning parts wanted (conservation first),
/// cracks the ring, since this one sang creation first, and the phrase starts over at no other cost. The insight is the
/// whole game's: wait for the call, then answer what it sang, phrase by phrase, in time. Each melody answered rouses
/// it: a stage of its crust cracks and flies off in shards, the sun within shines brighter through the gaps, a rim of
/// its corona lights, and it sings the next, longer and quicker (two phrases of four notes at two seconds a note, three
/// of four at 1.6, three of five at 1.3), until, bare and blazing, it is content and opens its portal to the exit.
/// </summary>
public sealed partial class CrownLevel
{
    /// <summary>Where the Elder floats, from the room's centre.</summary>
    public static readonly Vector2 ElderPlace = new(0, 5);

    /// <summary>Seconds for each note of the first melody.</summary>
    public const float FirstTuneSeconds = 2;

    /// <summary>Seconds for each note of the second melody.</summary>
    public const float SecondTuneSeconds = 1.6f;

    /// <summary>Seconds for each note of the third: the quickest of the game, and still over the least allowed.</summary>
    public const float ThirdTuneSeconds = 1.3f;

    /// <summary>How much larger than another Elder's its ring's notes are drawn.</summary>
    private const float IconScale = 1.55f;

    public static readonly Note[][] FirstTune =
    [
        [Notes.Creation, Notes.Destruction, Notes.Creation, Notes.Conservation],
        [Notes.Conservation, Notes.Conservation, Notes.Destruction, Notes.Creation],
    ];

    public static readonly Note[][] SecondTune =
    [
        [Notes.Destruction, Notes.Creation, Notes.Conservation, Notes.Destruction],
        [Notes.Conservation, Notes.Destruction, Notes.Destruction, Notes.Creation],
        [Notes.Creation, Notes.Conservation, Notes.Creation, Notes.Destruction],
    ];

    public static readonly Note[][] ThirdTune =
    [
        [Notes.Conservation, Notes.Creation, Notes.Destruction, Notes.Conservation, Notes.Creation],
        [Notes.Destruction, Notes.Destruction, Notes.Creation, Notes.Conservation, Notes.Conservation],
        [Notes.Creation, Notes.Destruction, Notes.Conservation, Notes.Destruction, Notes.Creation],
    ];

    public static readonly Note[][][] ElderTunes = [FirstTune, SecondTune, ThirdTune];

    /// <summary>A wrong note or a late one costs only the phrase that it is in.</summary>
    private static readonly Melody[] ElderMelodies =
    [
        Melodies.InPhrases(FirstTune, FirstTuneSeconds),
        Melodies.InPhrases(SecondTune, SecondTuneSeconds),
        Melodies.InPhrases(ThirdTune, ThirdTuneSeconds),
    ];

    public FourPhaseElderParts TheElder { get; private set; } = null!;

    /// <summary>What it sings before it listens: each melody's notes, all its phrases in a row.</summary>
    public ElderCalls ElderCalls { get; private set; } = null!;

    /// <summary>Into the exit room, open once the Elder is content.</summary>
    public ElderGateway ExitPortal { get; private set; } = null!;

    /// <summary>
    /// Once, as the last melody is played: the ending starts from here. A level restored with the Elder content does
    /// not fire it again; read <see cref="IsElderComplete"/> then.
    /// </summary>
    public OutputEvent ElderComplete => TheElder.Completed;

    /// <summary>Whether the Elder is content, a restored one too.</summary>
    public OutputBool IsElderComplete => TheElder.IsCompleted;

    /// <summary>The rims of light behind it, one lit at each melody answered.</summary>
    public IReadOnlyList<SceneObject> Corona { get; private set; } = [];

    public VirtualCamera ElderShot { get; private set; } = null!;

    /// <summary>Before the Elder, where the whole ring is in view and the Elder hears him.</summary>
    public Vector2 BeforeTheElder => Elder.At(new Vector2(-1, -0.6f));

    private partial void AddElder()
    {
        ElderShot = Elder.AddAreaCamera("elder", at: Elder.At(new Vector2(0, 3)), size: 18.5f, radius: 9);
        var look = new ElderLook("Crown Elder", Palette, Hues.WarmStar, Size: 2.8f)
        {
            Crown = ElderCrown.Spikes,
            Petals = 18,
            Rings = 4,
            Plates = 6,
            Tendrils = 11,
            Gaze = ElderGaze.SunGod,
        };
        AddCorona();
        TheElder = Elder.AddFourPhaseElder(ElderPlace, look, ElderMelodies, Verir, Stage.Camera.Main.Transform);
        // It listens to Verir alone: the Varuva that follow him sing along at his conservation, and are no answer.
        TheElder.Ear.m_OnlyFrom = Verir.Transform.SceneObject;
        // The room is seen from further off than any other Elder's, so its ring's notes are drawn larger.
        foreach (var icon in TheElder.Icons)
            (icon.m_ActiveSize, icon.m_InactiveSize) = (icon.m_ActiveSize * IconScale, icon.m_InactiveSize * IconScale);
        ElderCalls = TheElder.AddCallsInTime(
            [.. ElderTunes.Select(tune => tune.SelectMany(phrase => phrase).ToArray())],
            CheckpointOf(Elder).Used()
        );
        LightCorona();
        AddGrowth();
        ExitPortal = TheElder.AddExitPortal(ElderMelodies.Length, Elder, Elder.At(118, 8.5f), to: Exit.At(270, 2.5f));
    }

    /// <summary>
    /// Three rims of short rays over and about the Elder, well outside its ring of notes, each wider and with more rays
    /// than the one inside it, standing still as a crown's points do: each a faint trace at first, with its lit rays
    /// over it, put away.
    /// </summary>
    private void AddCorona()
    {
        var (faint, gold) = (Palette.Light.WithAlpha(0.16f), Hues.WarmStar.WithAlpha(0.8f));
        var rims = new SceneObject[ElderMelodies.Length];
        for (var rim = 0; rim < rims.Length; rim++)
        {
            var holder = Elder.Root.AddChild($"Corona {rim}", ElderPlace.WithZ(0));
            var lit = holder.AddChild("Lit");
            lit.Active = false;
            var rays = 12 + 6 * rim;
            var (inner, outer) = (4.8f + 0.8f * rim, 5.4f + 0.85f * rim);
            for (var ray = 0; ray < rays; ray++)
            {
                var degrees = 90 + (ray + rim / 3f) * 360f / rays;
                // None below it, where Verir comes to sing: the rays stand over it as a crown does.
                if (MathF.Abs(Maths.DeltaAngle(270, degrees)) < OpenBelow)
                    continue;
                var heading = Vectors.Direction(degrees);
                Vector2[] stroke = [heading * inner, heading * outer];
                holder.AddChild($"Ray {ray}").AddGlowingLine(stroke, faint, core: 0.035f);
                lit.AddChild($"Ray {ray}").AddGlowingLine(stroke, gold, core: 0.05f);
            }
            rims[rim] = holder;
        }
        Corona = rims;
    }

    /// <summary>Degrees either side of straight down that the corona leaves open.</summary>
    private const float OpenBelow = 50;

    /// <summary>
    /// The phase that the Elder comes to lights as many rims as melodies have been answered, and a restored Elder lights
    /// those of the phase that it is in.
    /// </summary>
    private void LightCorona()
    {
        OutputEvent[] byPhase =
        [
            TheElder.ByPhase.m_ElderPhase0Trigger,
            TheElder.ByPhase.m_ElderPhase1Trigger,
            TheElder.ByPhase.m_ElderPhase2Trigger,
            TheElder.ByPhase.m_ElderPhase3Trigger,
        ];
        for (var rim = 0; rim < Corona.Count; rim++)
        {
            var lamp = Corona[rim].Add(new ActivateDeactivateObject { m_save = false });
            lamp.m_target.Is(Corona[rim].FindChild("Lit")!);
            for (var phase = 0; phase < byPhase.Length; phase++)
                byPhase[phase].Fires(phase > rim ? lamp.m_activate : lamp.m_deactivate);
        }
    }

    /// <summary>
    /// As the Elder is content, Verir stands at his full singing stage: the growth that the Elders have given him, level
    /// by level, is his for good.
    /// </summary>
    private void AddGrowth()
    {
        var growth = Elder.Root.AddChild("Verir's growth");
        growth.Active = false;
        growth.Add(new VerirPhaseChanger { m_StageSwitcher = Verir.Stages, m_ToStage = LevelRows.SingerStage });
        var grow = Elder.Root.AddChild("Grows Verir").Add(new ActivateDeactivateObject { m_save = false });
        grow.m_target.Is(growth);
        TheElder.Completed.Fires(grow.m_activate);
    }
}
