/*
 * Feeds small scenes to SceneCheck.Run and compares the mistakes that come back with what each
 * scene was built to hold. Slips pairs a fragment of the expected report with an action that
 * spoils the scene in one way; Reports turns its keys into theory cases, and the theory looks the
 * action up again by key. Check wraps an action in a scene with one object, Thing, and runs the
 * check on it. The private helpers add parts that are complete except for what a slip spoils, so
 * that no second mistake hides the one under test. Sound_wiring_passes joins many of the same
 * helpers, wired properly, and expects an empty list.
 */
using DRAVO.Language;
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Core.Flow;
using Sorvel.Game;
using Sorvel.Presentation;
using Sorvel.UI;
using Sorvel.Visuals;
using Sorvel.Workbench;

namespace Sorvel.Tests;

public sealed class SceneCheckTests : GameTest
{
    /// <summary>Verir's body has a shell, and no fin.</summary>
    private static readonly AnimatorController Grows = AnimatorController.Playing(
        AnimationClip.Once(1, clip => clip.On("Shell").Scale((0, 1), (1, 2)))
    );
    /// <summary>
    /// Keys a child named Fin, which the body built by Stages lacks, so a stage that plays this
    /// cannot be bound. In the slip with five stages it stands at indexes 2 and 4, and these are
    /// the numbers in the report.
    /// </summary>
    private static readonly AnimatorController Sprouts = AnimatorController.Playing(
        AnimationClip.Once(1, clip => clip.On("Fin").Scale((0, 0), (1, 1)))
    );

    /// <summary>Each way to get a scene wrong, by what the report has to say about it.</summary>
    private static readonly Dictionary<string, Action<SceneObject>> Slips = new()
    {
        ["no output event \"misspelt\""] = thing =>
        {
            var relay = thing.Add<SingleEvent>();
            // Fires has to come first: it puts the reference into the input event's list, and the
            // next line then misspells the source name in that entry.
            relay.outEvent.Fires(relay.inEvent);
            relay.inEvent.referenceList[0].sourceEventName = "misspelt";
        },
        ["is a template"] = thing =>
            new SceneObject("Stray").Add<SingleEvent>().outEvent.Fires(thing.Add<SingleEvent>().inEvent),
        ["m_InputBool: has no source"] = thing => Flag(thing),
        ["no output variable \"misspelt\""] = thing => Flag(thing).Refer(thing.Add<LevelGlobals>(), "misspelt"),
        ["reads Boolean, but"] = thing => Flag(thing).Refer(thing.Add<LevelGlobals>(), "index"),
        ["has a local value"] = thing => Flag(thing).m_localValue = true,
        ["nothing publishes the global \"game/paused\""] = thing =>
            Flag(thing).Reads(new GlobalName<bool>("game/paused")),
        ["holds Int32"] = thing =>
        {
            // The prefix publishes the component's index as level/index. Without a publisher the
            // report would be that nothing publishes the global; with one, the name is found and
            // only the type is wrong, Int32 read as a bool.
            thing.Add(new LevelGlobals { m_variablesPrefix = "level" });
            Flag(thing).Reads(new GlobalName<bool>("level/index"));
        },
        ["has no id"] = thing => thing.Add<ToggleSurface>(),
        ["is reserved"] = thing => thing.Add(new ToggleSurface { m_id = "Verir" }),
        ["shares the id"] = thing =>
            thing.Add(new ToggleSurface { m_id = "a" }).SceneObject.Add(new ToggleSurface { m_id = "a" }),
        ["in the next build"] = thing => thing.Add(new ToggleSurface { m_id = $"{Guid.NewGuid()}" }),
        ["trackedObject is not set"] = thing => thing.Add<DeltaMovementSpeed>(),
        ["\"string\" in a name"] = thing => thing.AddChild("Hamstring"),
        ["\"electro\" in a name"] = thing => thing.AddChild("Electron"),
        ["Thing template (BoolFlowToEvent)"] = thing =>
            thing.Add<SpawnBubble>().m_template.Is(Flag(new SceneObject("Thing template")).host!.SceneObject),
        ["Moon, which has no wave template"] = thing => thing.Add<PlayNote>().m_note.Is(Notes.Moon),
        ["the id 0 belongs to"] = thing =>
        {
            // Neither note is given an id, so both have 0 and clash. Each gets a template with a
            // voice and a sound, which leaves the shared id as the only mistake.
            foreach (var note in new[] { new Note(), new Note() })
                Waves(thing, note, Voiced(note, sound: new SimpleSfxAudioEvent()));
        },
        ["Leaf, whose wave has no voice"] = thing => Waves(thing, Notes.Leaf, Silent(Notes.Leaf)),
        ["Leaf, which has no sound in this scene"] = thing => Waves(thing, Notes.Leaf, Voiced(Notes.Leaf, sound: null)),
        ["can never be finished"] = thing => Judge(thing).m_melody.Is(Melodies.Of()),
        ["has no collider"] = thing => thing.Add<NoteListener>(),
        ["a slave without a master"] = thing => Ear(thing).m_IsSlaveListener = true,
        ["notes do not reach"] = thing =>
            Ear(thing).SceneObject.Require<CollisionEntity>().m_collisionLayer = CollisionLayer.Wind,
        ["slip between"] = thing => Ear(thing, radius: 0.1f),
        ["has an offset"] = thing => Ear(thing).SceneObject.Require<Collider>().Offset = Vector2.One,
        ["a scaled parent"] = thing => Ear(thing).Transform.Parent!.LocalScale = new Vector3(2),
        ["the world's origin"] = thing => thing.AddEar(radius: 1),
        ["(NoteListener): is not updated every frame"] = thing => Ear(thing).updateFrequently = false,
        ["(MelodyTrigger): is not updated every frame"] = thing => Judge(thing).updateEveryFrame = false,
        ["(CollisionDetector): is not updated every frame"] = thing => thing.Add<CollisionDetector>(),
        ["would hear its own notes"] = thing => Ear(thing).SceneObject.Add<Transmitter>().m_waveTemplate.Is(null),
        ["has no aperture"] = thing => thing.Add<NotePortalConnection>().m_noteToProcess.Is(null),
        ["has no connection"] = thing => thing.Add<NotePortalAperture>().m_noteToProcess.Is(null),
        ["shares Bubble_1"] = thing => Rooms.Add(Rooms.Add(thing).SceneObject),
        ["beyond the ten"] = thing => Rooms.Add(thing, (BubbleId)10),
        ["a closed ring"] = thing => Rooms.Add(thing.Add<EdgeCollider>().SceneObject),
        ["has no edge collider"] = thing => Rooms.Add(thing).m_cortexPrefab = new SceneObject("Segment"),
        ["addresses Bubble_1"] = thing => Rooms.AddResizer(thing, 1),
        ["is not a local value"] = thing =>
        {
            var radius = Rooms.Add(thing).m_radius;
            // A local value left behind on an input that does not use it is a mistake of its own,
            // so it is cleared before the radius is made to read from the observer. The resizer
            // then finds room 1 but cannot set its radius, which is no longer local.
            radius.m_localValue = 0;
            radius.Reads(thing.Add<BubbleObserver>().m_radius);
            Rooms.AddResizer(thing, 1);
        },
        ["sits inside the root"] = thing => thing.AddChild("Enabler").Add<BubbleEnabler>().m_bubbleRoot = thing,
        ["starts switched off"] = thing =>
            thing.Add<BubbleEnabler>().m_bubbleRoot = thing.AddChild(new SceneObject("Room") { Active = false }),
        ["hold 2, 2, 1 notes"] = thing => Voice(thing, lanes: [2, 2, 1]),
        ["hold 0, 0, 0 notes"] = thing => Voice(thing, lanes: [0, 0, 0]),
        ["the animation of stage 2, 4: Cannot key"] = thing =>
            Stages(thing, [Grows, Grows, Sprouts, Grows, Sprouts]).anim.Controller = Grows,
        ["block 1 follows Melody2 but has no track"] = thing => Layer(thing, track: null),
        ["cannot be built"] = _ => throw new InvalidOperationException(),
        ["has no state for Cinematic, PlayerDead"] = thing =>
        {
            thing.Add(new GameStateManager { m_firstState = GameStateId.Initialization });
            // Adds all the states but two. The first state, Initialization, is among those added,
            // so the missing pair is the only thing to report, in a single mistake that names both
            // by their ids.
            foreach (var state in LevelStates.Where(each => each is not (GameStateCinematic or GameStatePlayerDeath)))
                AddState(thing, state);
        },
        ["starts in None, which it does not hold"] = thing =>
        {
            // The first state is left at its default, which the report calls None. All ten states
            // are added, so that no missing state is reported beside it.
            thing.Add(new GameStateManager());
            foreach (var state in LevelStates)
                AddState(thing, state);
        },
        ["leads to \"nowhere\", which the loading scene cannot open"] = thing =>
            thing.Add(new TriggerLoadLevel { m_scenePath = "nowhere" }),
        ["has the key \"TWICE\" twice"] = thing => Table(thing, Line("TWICE"), Line("TWICE")),
        ["lacks JA and after"] = thing =>
            Table(thing, new LanguageEntry { m_Key = "SHORT", m_Texts = ["a", "b", "c", "d", "e", "f", "g"] }),
        ["the font of KO cannot draw \"ᚠ\""] = thing => Table(thing, Line("RUNE", koreanText: "ᚠ")),
        ["shows the text \"NOWHERE\", which is in no table"] = thing =>
            thing.Add(
                new LanguageSetter
                {
                    m_Resource = new UILanguageResource { m_LocalizationKey = "NOWHERE" },
                    m_Text = thing.Add<Label>(),
                }
            ),
        ["the clip Broken cannot be made: out of tune"] = thing =>
        {
            var sfx = thing.Add<AudioSfx>();
            // The clip's sample function throws when it is called, so the report shows that the
            // check really makes the clip and turns the exception into a mistake with the clip's
            // name and the message.
            sfx.m_audioEvent.Is(
                new SimpleSfxAudioEvent
                {
                    m_clip = new AudioClip(0.1, 1, _ => throw new ArgumentException("out of tune")) { Name = "Broken" },
                }
            );
            // An input with no source is reported too, so the volume gets a value and the broken
            // clip stays the only mistake.
            sfx.m_externalVolume.Is(1);
        },
        ["its first pattern has 3 notes, but its ring has 2 icons and 2 pivots"] = thing =>
        {
            var scene = thing.Scene!;
            var effects = new EffectPools(scene);
            scene.AddWaves(effects);
            scene.AddMelodyVisuals(effects);
            var judge = thing.Add<MelodyTrigger>();
            judge.m_noteToProcess.Is(null);
            var shorter = Melodies.Of(Notes.Creation, Notes.Leaf);
            judge.m_melody.Is(shorter);
            // The ring is built for the two notes of the shorter melody, which gives it 2 icons
            // and 2 pivots. Only afterwards is its driver handed a pattern of three, so that the
            // two disagree; a ring built from the longer melody would fit it.
            thing.AddNoteRing(judge, shorter).Driver.m_Melody = Melodies.Of(Notes.Creation, Notes.Leaf, Notes.Moon);
        },
        ["its Elder asks for 3 notes at once, but its ring has 2 icons and 2 pivots"] = thing =>
        {
            var scene = thing.Scene!;
            var effects = new EffectPools(scene);
            scene.AddWaves(effects);
            scene.AddMelodyVisuals(effects);
            var settings = thing.Add(
                new ElderSettings
                {
                    melodies =
                    [
                        Melodies.Of(Notes.Creation, Notes.Leaf),
                        Melodies.Of(Notes.Leaf, Notes.Moon, Notes.Leaf),
                    ],
                }
            );
            settings.elderPhase.Is(0);
            // Two icons fit the first melody, with 2 notes, but not the second, with 3. The Elder
            // is in phase 0, so the check has to look beyond the melody of the current phase. Leaf
            // comes twice in the second melody and still counts twice.
            var manager = NoteRings.AddRingBody(thing, icons: 2, MelodyVisuals.Elder);
            var ring = manager.SceneObject.Add(new MelodyPatternVisual_Elder { m_MPV_Manager = manager });
            ring.TakesShape(MelodyVisuals.Elder);
            ring.m_Melody.Reads(settings.currentMelody);
            ring.m_PhaseNumber.Is(0);
            ring.m_TotalPhases.Reads(settings.phaseCount);
            ring.m_TimeoutNormalized.Is(0);
        },
    };

    /// <summary>
    /// Makes new states at each read, because AddState changes a state's inputs and attaches it to
    /// a scene; shared instances would carry both from one test into the next.
    /// </summary>
    private static GameState[] LevelStates =>
        [
            new GameStateInitialization(),
            new GameStateRestoreSession(),
            new GameStateLevelStart(),
            new GameStateInGame(),
            new GameStateCinematic(),
            new GameStatePlayerDeath(),
            new GameStateRespawn(),
            new GameStateLevelComplete(),
            new GameStateLoadScene(),
            new GameStateLeaveLevel(),
        ];

    /// <summary>
    /// A key is both the name of a test case and the text looked for in the report, so it must be a
    /// literal part of the message. The initializer of Slips assigns by index: a key used twice
    /// would silently replace the earlier slip instead of failing.
    /// </summary>
    public static TheoryData<string> Reports => [.. Slips.Keys];

    /// <summary>With a value of its own in every input, which is all that the check asks of a state.</summary>
    private static void AddState(SceneObject manager, GameState state)
    {
        foreach (var (_, input) in state.inputVariables)
            input.m_sourceType = SourceType.Local;
        manager.AddChild(state.GetType().Name).Add(state);
    }

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_kind_of_mistake_is_reported_once_with_its_place(string report)
    {
        // Single fails on an empty list and on a second mistake alike, so a new slip must leave
        // the rest of its scene in order.
        var mistake = Assert.Single(Check(Slips[report])).ToString();

        Assert.Contains(report, mistake);
        // The place comes first in a report. Objects that a slip expects to be named at the start
        // must therefore have a name that begins with Thing, as "Thing template" does.
        Assert.StartsWith("Thing", mistake);
    }

    /// <summary>
    /// The counterpart to the slips: it guards against a check that is too strict. Much of what is
    /// added here differs from a reported case in one detail only, so a new rule that catches valid
    /// wiring shows up here.
    /// </summary>
    [Fact]
    public void Sound_wiring_passes()
    {
        var mistakes = Check(thing =>
        {
            // The exact collider name is allowed, although the same word inside a longer name, as
            // in Hamstring, is reported.
            var source = thing.AddChild(ColliderNames.String).Add<OutputBoolOnObjectEnable>().m_OutputBool;
            source.PublishAs(new GlobalName<bool>("lit"));
            thing.Add<GameManagerGlobalVariable>();
            // A surface that is not saved needs no id; the slip without an id leaves m_save as it
            // is and is reported.
            thing.Add(new ToggleSurface { m_save = false });
            // The master has no collider of its own, which is reported for a listener that stands
            // alone. Here it passes, because a slave with a collider names it as master.
            var (master, slave) = (thing.Add<NoteListener>(), Ear(thing));
            (slave.m_IsSlaveListener, slave.m_MasterListener) = (true, master);
            thing.Add<BubbleEnabler>().m_bubbleRoot = Rooms.Add(thing).SceneObject;
            Rooms.AddResizer(thing, 1);
            // Each call to Flag adds a component with a fresh input, so these four lines try four
            // sources: a local value, another component's output, a global published above, and a
            // global that comes with GameManagerGlobalVariable.
            Flag(thing).Is(true);
            Flag(thing).Reads(source);
            Flag(thing).Reads(new GlobalName<bool>("lit"));
            Flag(thing).Reads(new GlobalName<bool>("game/paused"));
            Voice(thing, lanes: [2, 2, 2]);
            Stages(thing, [Grows, Grows]).anim.Controller = Grows;
            Layer(thing, track: new AmbientAudioEvent());

            // One note sings in its template's voice, the other in the one that the scene gives it.
            Waves(thing, Notes.Leaf, Voiced(Notes.Leaf, sound: new SimpleSfxAudioEvent()));
            // This template has no default sound, which is a mistake when nothing else supplies
            // one. The list in SceneNoteSfxGlobals below does so for the same note.
            Waves(thing, Notes.Ripple, Voiced(Notes.Ripple, sound: null));
            var published = new NoteSfx { note = Notes.Ripple };
            published.sfx.value = new SimpleSfxAudioEvent();
            thing.Add<SceneNoteSfxGlobals>().m_sfxList.items = [published];
        });

        Assert.Empty(mistakes);
    }

    /// <summary>A layer that follows its theme, whose second block has the track given.</summary>
    private static void Layer(SceneObject thing, AmbientAudioEvent? track) =>
        thing.Add(
            new AudioSequence
            {
                followThemeMelody = true,
                m_blocks =
                {
                    items =
                    [
                        new() { melodyId = AudioMelodyId.Melody0, track = new AmbientAudioEvent() },
                        new() { melodyId = AudioMelodyId.Melody2, track = track },
                    ],
                },
            }
        );

    /// <summary>A pool of the note's waves, whose template is played by something in the scene.</summary>
    private static SceneObject Waves(SceneObject thing, Note note, SceneObject template)
    {
        thing.Add<NotePoolsSetup>().m_config.items = [new(note, template)];
        // Something has to play the note. The slips about a missing voice or sound rest on a scene
        // that both holds the template and uses it.
        thing.Add<PlayNote>().m_note.Is(note);
        return template;
    }

    /// <summary>A wave template that sings, by default in the sound given.</summary>
    private static SceneObject Voiced(Note note, SimpleSfxAudioEvent? sound)
    {
        var template = Silent(note);
        var setup = template.Add<NoteSfxSetup>();
        setup.m_note.Is(note);
        setup.m_defaultAudioEvent.Is(sound);
        var voice = template.Add<AudioSfx>();
        // The player reads the sound that the setup chooses, and starts on the setup's ready
        // event, so the choice is made before anything plays.
        voice.m_audioEvent.Reads(setup.m_noteSfx);
        voice.m_externalVolume.Is(1);
        setup.m_onNoteSfxReady.Fires(voice.m_playSfx);
        return template;
    }

    private static SceneObject Silent(Note note)
    {
        var template = new SceneObject("Wave");
        template.Add<Wave>().m_note.value = note;
        return template;
    }

    private static void Table(SceneObject thing, params LanguageEntry[] entries) =>
        thing.Add(new LanguageSystem { m_Dictionary = new LanguageDictionary { m_Dictionary = [.. entries] } });

    private static LanguageEntry Line(string key, string koreanText = "text")
    {
        // One text for each language, as MAX stands after the last of them. The slip with the key
        // SHORT gives seven texts, indexes 0 to 6, so JA at index 7 is the first that it lacks.
        var texts = Enumerable.Repeat("text", (int)eSupportedLanguage.MAX).ToList();
        texts[(int)eSupportedLanguage.KO] = koreanText;
        return new LanguageEntry { m_Key = key, m_Texts = texts };
    }

    /// <summary>
    /// Returns an input with no source, which is a mistake until the caller gives it one.
    /// </summary>
    private static InputBool Flag(SceneObject thing) => thing.Add<BoolFlowToEvent>().m_InputBool;

    /// <summary>
    /// The ear stands one unit off along X, since one left at the world's origin is reported. The
    /// default radius of 1 is wide enough for notes; 0.1 lets them slip between.
    /// </summary>
    private static NoteListener Ear(SceneObject thing, float radius = 1) =>
        thing.AddChild("Ear", Vector3.UnitX).AddEar(radius);

    private static MelodyTrigger Judge(SceneObject thing)
    {
        var judge = thing.Add<MelodyTrigger>();
        // A local null counts as a source, so a judge with no melody passes, while the slip that
        // gives it an empty melody is reported.
        judge.m_melody.Is(null);
        judge.m_noteToProcess.Is(null);
        return judge;
    }

    /// <summary>Lanes of silent notes, so that no note asks for waves.</summary>
    private static void Voice(SceneObject thing, int[] lanes)
    {
        var voice = thing.Add(
            new PlayerNotes
            {
                m_creationLane = { items = new Note?[lanes[0]] },
                m_conservationLane = { items = new Note?[lanes[1]] },
                m_destructionLane = { items = new Note?[lanes[2]] },
            }
        );
        voice.m_stage.Is(3);
    }

    private static VerirStageSwitcher Stages(SceneObject thing, AnimatorController[] perStage)
    {
        var body = thing.AddChild("Verir");
        // The child that Grows scales; without it that animation could not be bound either.
        body.AddChild("Shell");
        var switcher = body.Add(
            new VerirStageSwitcher
            {
                anim = body.Add<Animator>(),
                eyesFixPoint = body.Add<FixedToPoint>(),
                particleTransformAssigner = body.Add<NoteParticleTransformAssigner>(),
                stageSetupElements =
                [
                    .. perStage.Select(controller => new VerirStageSwitcher.StageSetup { stageAnim = controller }),
                ],
            }
        );
        switcher.initialStage.Is(0);
        return switcher;
    }

    /// <summary>
    /// The scene's name, Things, begins like the object's, so a report that names the scene and not
    /// an object, as one about a failed build may, still meets the test of how a report starts.
    /// </summary>
    private static IReadOnlyList<Mistake> Check(Action<SceneObject> build) =>
        SceneCheck.Run(
            new SceneDefinition(
                "Things",
                scene =>
                {
                    build(scene.Add("Thing"));
                    return null;
                }
            )
        );
}
