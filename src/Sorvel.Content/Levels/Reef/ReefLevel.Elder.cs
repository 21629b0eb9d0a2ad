using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// The Elder floats at the top of its room, facing the way in, its ring showing a moon between notes of Verir's own: a
/// melody that he cannot sing alone, for the moon is the note of the Varuva that he brought from the gates. The obvious
/// try, his own note first where the moon is asked, is cracked by the ring, and the phrase starts over. Pressed, the
/// moon sings its part, and the first melody wakes the Elder; but the second asks for the moon twice more, and a Varuva
/// sings only three times before it is spent and dies. That is the insight: the Elder spits back the lost. A moon that
/// dies before it, spent or eaten, comes out of the Elder's mouth again as a fresh moon that follows him, while no
/// other moon has hatched, until the Elder is content. A moon lost anywhere else comes back as the gates' egg, which
/// is deaf (and shivers grey) while a spat moon lives, so that there are never two. Those of the other rooms come back where they were lost; they are spat back as
/// a moon only when the level has none left, egg or grown, for a heap of moons waiting at its mouth would see him
/// through both melodies without a loss. The spat moon fuses with nothing, so that no moon ever holds more than its
/// three songs. Content, the Elder opens its portal below and beside it, which sets Verir down in the sealed exit room,
/// a little short of the level's end.
/// </summary>
public sealed partial class ReefLevel
{
    /// <summary>Where the Elder floats, from the room's centre.</summary>
    public static readonly Vector2 ElderPlace = new(0, 4.5f);

    /// <summary>Seconds a note: time to press the moon between his own notes.</summary>
    public const float ElderSeconds = Melodies.GenerousSeconds + 2;

    /// <summary>
    /// Conservation, which calls a Varuva to sing, is kept out of both, so that it sings only when he means it to.
    /// </summary>
    public static readonly Note[] FirstElderTune = [Notes.Moon, Notes.Creation, Notes.Moon];

    public static readonly Note[] SecondElderTune = [Notes.Destruction, Notes.Moon, Notes.Creation, Notes.Moon];

    /// <summary>A wrong note or a late one costs only the phrase, which the ring shows by clearing it.</summary>
    public static readonly Melody[] ElderTunes = [ElderTune(FirstElderTune), ElderTune(SecondElderTune)];

    /// <summary>Seconds from a death to the moon coming out of the Elder's mouth.</summary>
    public const float SpitSeconds = 1.2f;

    private static readonly AnimatorController SpitMotions = new(controller =>
    {
        controller.State(
            "Still",
            AnimationClip.Loop(3, clip => clip.On("Mouth").Fade(0.35f, (1.5f, 0.5f), (3, 0.35f)))
        );
        controller.Reaction(
            "Spit",
            AnimationClip.Once(
                SpitSeconds + 0.4f,
                clip =>
                    clip.Call<SpitRorev>(SpitSeconds, spitter => spitter.Spit())
                        .On("Mouth")
                        .Fade(0.35f, (SpitSeconds, 1, Ease.Out), (SpitSeconds + 0.4f, 0.35f))
                        .Pulse(0.3f, 2)
            )
        );
    });

    public VirtualCamera ElderShot { get; private set; } = null!;

    public ElderParts TheElder { get; private set; } = null!;

    /// <summary>The moon that the Elder spits out, one at a time, as Varuva die.</summary>
    public VaruvaSpawn SpatMoon { get; private set; } = null!;

    public SpitRorev Spitter { get; private set; } = null!;

    public ElderGateway ExitPortal { get; private set; } = null!;

    /// <summary>Before the Elder, where the whole ring is in view and the Elder hears him and his followers.</summary>
    public Vector2 BeforeTheElder => Elder.At(new Vector2(-1, 0.5f));

    private partial void AddElder()
    {
        var room = Elder;
        ElderShot = room.AddAreaCamera("elder", at: room.At(new Vector2(0, 1.8f)), size: 17, radius: 8);
        var look = new ElderLook("Reef Elder", Palette, Hues.Moon)
        {
            Crown = ElderCrown.Spikes,
            Petals = 12,
            Tendrils = 9,
        };
        TheElder = room.AddElder(ElderPlace, look, ElderTunes, Verir);

        var mouth = ElderPlace + new Vector2(0, -2.6f);
        SpatMoon = room.AddRorevSpawnPoint(
            mouth,
            VaruvaKinds.Moon.Identifier,
            WallHatch,
            WallGrow,
            state: Logic.Rorev.State.Minion,
            respawn: false,
            name: "spat moon"
        );
        SpatMoon.Point.m_spawnAtStart = false;

        var spit = room.Root.AddChild("Spitter", mouth.WithZ(0));
        spit.AddChild("Mouth")
            .Add(
                new SpriteRenderer
                {
                    Sprite = ParticleArt.Glow,
                    Color = Hues.Moon.WithAlpha(0.6f),
                    SharedMaterial = Blends.Additive,
                    SortingOrder = VaruvaFigures.Order - 2,
                }
            )
            .Transform.LocalScale = new Vector3(2.4f);
        spit.Add(new Animator { Controller = SpitMotions });
        Spitter = spit.Add<SpitRorev>();
        Spitter.elderStage.Reads(TheElder.Elder.m_phaseNumber);
        TheElder.PhaseCompleted.Fires(Spitter.onPhaseCompleted);
        // One moon at a time: the spat one fuses with nothing, so that two never add their songs up.
        SpatMoon.Template.Get<RorevFusionCondition>()!.Enabled = false;
        // The Elder answers what is lost before it: a moon lost while Verir is in its room (or in its doorway) is spat
        // back while no other moon has hatched, the gates' egg that has come back in its room being far away. What is
        // lost elsewhere comes back where it was lost: the gates' moon as its egg there, and a spat one as the gates'
        // egg too, which hears again once no spat moon lives. While one lives, that egg is deaf and shivers grey, so
        // that there is never a second moon.
        var moons = spit.Add(Gated(hatchedOnly: true));
        moons.m_onSpit.Fires(Spitter.OnRorevDeath);
        foreach (var lost in (VaruvaSpawn[])[GatesEgg, SpatMoon])
            lost.Point.onRorevDeath.Fires(moons.m_death);
        var spatLives = spit.AddChild("A spat moon lives");
        spatLives.Active = false;
        spit.Add(
            new OneMoon
            {
                Spat = SpatMoon.Point,
                Gates = GatesEgg.Point,
                SpatLives = spatLives,
            }
        );
        // The Varuva of the other rooms, the wall's too, come back where they were lost; lost before the Elder, each is
        // spat back as a moon too, should the level then have no moon left, neither the gates' (egg or grown) nor one
        // spat before.
        spitGate = spit.Add(Gated(hatchedOnly: false));
        spitGate.m_onSpit.Fires(Spitter.OnRorevDeath);
        SpitGate Gated(bool hatchedOnly) =>
            new()
            {
                points = [GatesEgg.Point, SpatMoon.Point],
                hatchedOnly = hatchedOnly,
                near = Verir.Transform,
                nearCentre = room.Centre,
                nearRadius = room.Radius + Doorway,
            };
        foreach (
            var lost in (VaruvaSpawn[])[MouthLeaf, CradleFactory.Minion, DecoyRipple, .. WallEggs.Except([WallSpiral])]
        )
            SpitsBack(lost);
        Spitter.spitRorev.Fires(SpatMoon.Point.spawn);

        ExitPortal = TheElder.AddExitPortal(room, room.At(115, 6), to: Exit.At(270, 2.5f));
    }

    private SpitGate spitGate = null!;

    /// <summary>How far out of the Elder's room, into its way in, Verir still counts as before it.</summary>
    private const float Doorway = 2;

    /// <summary>Its death is told to the Elder, who spits back the lost.</summary>
    private void SpitsBack(VaruvaSpawn lost) => lost.Point.onRorevDeath.Fires(spitGate.m_death);

    private static Melody ElderTune(Note[] notes)
    {
        var melody = Melodies.InPhrases([notes], ElderSeconds);
        (melody.m_onWrongNote, melody.m_onTimeout) = (
            MelodyWrongNoteEvent.ResetCurrentPattern,
            MelodyTimeoutEvent.ResetCurrentPattern
        );
        return melody;
    }
}

/// <summary>
/// Keeps the gates' egg deaf while a spat moon lives, from the two points' copies, so that nothing need be saved: the
/// level has one moon to raise at a time.
/// </summary>
internal sealed class OneMoon : FlowBehaviour
{
    public RorevSpawnPoint Spat = null!;
    public RorevSpawnPoint Gates = null!;
    public SceneObject SpatLives = null!;

    private SceneObject? deafened;

    protected override void Tick()
    {
        SpatLives.Active =
            Spat.outputRorev is { } spat
            && spat.Exists()
            && spat.GetInChildren<Rorev>() is { rorevState: not Logic.Rorev.State.Dead };
        if (Gates.outputRorev is not { } egg || !egg.Exists() || egg == deafened)
            return;
        deafened = egg;
        egg.FindChild("Ear")!.Get<NoteListener>()!.BlockedBy(SpatLives, inverted: true, radius: Varuva.EarRadius);
    }
}
