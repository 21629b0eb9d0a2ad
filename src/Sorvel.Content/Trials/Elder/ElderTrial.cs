using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// An Elder by itself: a room where it floats and asks for two melodies of creation and conservation, one after the
/// other, with its transition between them, and three beads under it that light one a phase; off the room a small rest
/// room with a checkpoint, and an opening from it into space. It plays as a level, so the Elder's phase is saved at
/// the checkpoint.
/// </summary>
public sealed class ElderTrial
{
    /// <summary>It stands where the first level will, whose Elder asks the same.</summary>
    public const int LevelNumber = 1;

    /// <summary>Seconds that the Elder waits for each next note.</summary>
    public const float Patience = 3.5f;

    public static readonly Note[] FirstTune = [Notes.Creation, Notes.Conservation, Notes.Creation];
    public static readonly Note[] SecondTune = [Notes.Conservation, Notes.Creation, Notes.Conservation, Notes.Creation];

    private const float Radius = 10;

    /// <summary>Where the rest room lies from the main one, in degrees clockwise from straight up.</summary>
    private const float RestHeading = 225;

    private readonly Scene scene;

    private ElderTrial(Scene scene)
    {
        this.scene = scene;
        var stage = scene.AddLevelStage();

        var palette = Palette.Levels[0];
        Room = scene.AddRoom("Elder's hollow", BubbleId.Bubble_1, palette, Radius);
        Room.AddScenery(Grove.Levels[0], seed: 5);

        var effects = new EffectPools(scene);
        scene.AddWaves(effects);
        scene.AddMelodyVisuals(effects);

        Verir = scene.AddVerir(Room.At(200, 6.5f), stage: 3, effects);
        stage.Follow(Verir);
        Elder = Room.AddElder(
            new Vector2(0, 1.5f),
            new ElderLook("Dawn Elder", palette, Hues.Creation),
            [Tune(FirstTune), Tune(SecondTune)],
            Verir
        );
        Beads = AddPhaseBeads(palette);

        Flow = scene.AddLevelFlow(LevelNumber, Verir);
        Flow.AddAnalyticsZone(Room, Verir.Transform.Position.XY);
        Rest = scene.AddRoom("Rest", BubbleId.Bubble_2, palette, radius: 3.5f, beside: Room, at: RestHeading);
        Rest.AddScenery(Grove.Levels[0], seed: 8);
        Checkpoint = Rest.AddCheckpoint(Rest.Centre, Verir);
        Opening = Rest.AddOpening(at: RestHeading);
    }

    public static SceneDefinition Definition { get; } = new("trial-elder", scene => new ElderTrial(scene));

    public Room Room { get; }

    public Verir Verir { get; }

    public ElderParts Elder { get; }

    /// <summary>
    /// The bright half of the three beads under the Elder, one a phase: the first lights as the Elder starts, one more
    /// as each melody is played, and a saved or reset Elder lights as many as its phase has earned.
    /// </summary>
    public IReadOnlyList<SpriteRenderer> Beads { get; }

    public LevelFlow Flow { get; }

    /// <summary>Off the main room, so that Verir saves there only when he means to.</summary>
    public Room Rest { get; }

    public Checkpoint Checkpoint { get; }

    /// <summary>Out of the rest room into space.</summary>
    public Gap Opening { get; }

    /// <summary>
    /// A played melody lights the bead of the phase that it opens, chosen by the phase; a start or a reset lights the
    /// beads up to the phase and puts out those past it.
    /// </summary>
    private IReadOnlyList<SpriteRenderer> AddPhaseBeads(Palette palette)
    {
        const int phases = 3;
        const int order = 12;
        var elder = Elder.Elder;
        var under = Elder.Transform.Position.XY - new Vector2(0, Elder.Figure.Radius + 2.9f);
        var row = scene.Add("Phase beads", under.WithZ(0));
        var lit = new SpriteRenderer[phases];
        for (var k = 0; k < phases; k++)
        {
            var bead = row.AddChild($"Bead {k + 1}", new Vector3((k - 1) * 1.4f, 0, 0));
            var socket = bead.AddSprite(ParticleArt.Dot, order);
            (socket.Color, socket.Transform.LocalScale) = (Hues.Pearl.WithAlpha(0.45f), new Vector3(1.3f));
            // Lit, a bead is a star in its ring: told by its shape as well as by its light.
            lit[k] = bead.AddChild("Lit").AddSprite(ParticleArt.Star, order + 1);
            (lit[k].SharedMaterial, lit[k].Color, lit[k].Enabled) = (
                Blends.Additive,
                palette.Glow.Toward(Hues.Pearl, 0.6f),
                false
            );
            lit[k].Transform.LocalScale = new Vector3(0.45f);
        }

        var upTo = new EnableDisableComponents[phases];
        var past = new EnableDisableComponents[phases];
        for (var k = 0; k < phases; k++)
        {
            upTo[k] = row.AddChild($"Up to {k + 1}").Add(new EnableDisableComponents { m_components = lit[..(k + 1)] });
            past[k] = row.AddChild($"Past {k + 1}").Add(new EnableDisableComponents { m_components = lit[(k + 1)..] });
        }

        var state = row.Add<ElderPhasesListener>();
        state.m_ElderPhaseIndex.Reads(elder.m_phaseNumber);
        elder.m_onStart.Fires(state.m_OnElderPhaseChange);
        elder.m_onResetState.Fires(state.m_OnElderPhaseChange);
        OutputEvent[] toPhase = [state.m_ElderPhase0Trigger, state.m_ElderPhase1Trigger, state.m_ElderPhase2Trigger];
        for (var k = 0; k < phases; k++)
            toPhase[k].Fires(upTo[k].m_enable, past[k].m_disable);

        var earned = row.Add<EventIndexer>();
        earned.m_indexContext.Reads(elder.m_phaseNumber);
        elder.m_phaseCompleted.Fires(earned.m_eventSignal);
        earned.m_eventIndex_1.Fires(upTo[1].m_enable);
        earned.m_eventIndex_2.Fires(upTo[2].m_enable);
        return lit;
    }

    /// <summary>A wrong or a late note takes the ring back to its first note, as it does the melody.</summary>
    private static Melody Tune(Note[] notes)
    {
        var melody = Melodies.Within(Patience, notes);
        (melody.m_onWrongNote, melody.m_onTimeout) = (
            MelodyWrongNoteEvent.ResetCurrentPattern,
            MelodyTimeoutEvent.ResetCurrentPattern
        );
        return melody;
    }
}
