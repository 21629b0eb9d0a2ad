using Sorvel.Game;
using Sorvel.Visuals;
using State = Sorvel.Logic.Rorev.State;

namespace Sorvel.Content;

/// <summary>A minion-factory Elder as a level and a walkthrough need it.</summary>
/// <param name="Minion">Where its minions are born; it makes one only when the factory asks.</param>
public sealed record MinionFactory(
    MinionFactoryElder Factory,
    MelodyTrigger Judge,
    NoteListener Ear,
    MelodyPatternVisual_Elder Ring,
    ElderFigure Figure,
    VaruvaSpawn Minion
)
{
    public Transform Transform => Factory.Transform.Parent!;

    /// <summary>Whether it waits for its tune: no minion of it lives.</summary>
    public bool Listens => Factory.m_AllowNoteListening.value;
}

/// <summary>
/// An Elder that gives one Varuva at a time: <c>room.AddMinionFactoryElder(at, look, tune, verir, identifier, gives)</c>.
/// While none of its minions lives, its ring shows its tune and it listens; the tune played, a Minion of the
/// identifier's kind is born at <c>gives</c> in a burst of light and follows Verir. While that one lives the Elder is
/// deaf, its ring gone and its glow dim; when it dies, eaten or spent, the Elder wakes, chimes and listens again. A saved
/// or respawned level works out again from the minion whether the Elder listens.
/// </summary>
public static class MinionFactories
{
    /// <summary>The bool of its looks that is on while a minion of it lives.</summary>
    public const string Resting = "resting";

    /// <param name="local">Where it stands, from the room's centre.</param>
    /// <param name="tune">What it listens for.</param>
    /// <param name="gives">Where its minions are born, from the room's centre.</param>
    /// <param name="notes">How often each minion can sing before it dies.</param>
    /// <param name="name">Its save id within the room.</param>
    public static MinionFactory AddMinionFactoryElder(
        this Room room,
        Vector2 local,
        ElderLook look,
        Melody tune,
        Verir verir,
        int identifier,
        Vector2 gives,
        int notes = 3,
        string name = "factory"
    )
    {
        var root = room.Root.AddChild(look.Name, local.WithZ(0));
        var halo = root.AddChild("Halo").Add(new SpriteRenderer { Sprite = FactoryHaloArt.Halo, SortingOrder = 9 });
        halo.Transform.LocalScale = new Vector3(look.Size * 4.5f);
        var figure = root.AddElderFigure(look, phases: 1, verir.Transform);

        // Every minion is born a Minion and follows at once; none comes by itself, at the start or after a death.
        var minion = room.AddRorevSpawnPoint(
            gives,
            identifier,
            tune,
            tune,
            State.Minion,
            notes,
            respawn: false,
            name: $"{name} minion"
        );
        minion.Point.m_spawnAtStart = false;

        // The settings come before the judge, so that a refreshed tune is in place before the judge starts over.
        var settings = root.AddChild("Settings").Add(new MinionFactoryElderSettings { melody = tune });
        settings.currentMelody.value = tune;
        var judge = root.AddChild("Judge").Add<MelodyTrigger>();
        judge.m_melody.Reads(settings.currentMelody);
        settings.onAllowMelody.Fires(judge.m_reset);

        var earObject = root.AddChild("Ear");
        var ear = earObject.AddEar(figure.Radius + 0.4f);
        judge.m_noteToProcess.Reads(ear.m_note);

        var factory = root.AddChild("Factory").Add<MinionFactoryElder>();
        // No minion lives at first; a level's start or restore works it out again.
        factory.m_AllowNoteListening.value = true;
        var watch = root.AddChild("Minion watch").Add(new FactoryMinionWatch { point = minion.Point });
        factory.m_rorevTransform.Reads(watch.m_minion);
        ear.m_onNoteReceived.Fires(factory.m_onNoteReceived);
        factory.m_onNoteInterception.Fires(judge.m_processNote);
        judge.m_onComplete.Fires(factory.m_onMelodyComplete);
        factory.m_onRefreshMelody.Fires(settings.update);
        var ring = AddRing(root, figure, tune, settings, judge, watch);
        watch.ring = ring.SceneObject;
        watch.m_onShowRing.Fires(ring.m_ElderStart);
        factory.m_onRefreshVisuals.Fires(watch.m_refresh);
        factory.m_onSpawn.Fires(minion.Point.spawn);
        minion.Point.onRorevSpawn.Fires(watch.m_born, factory.m_onMinionSpawn);
        minion.Point.onRorevStateChanged.Fires(watch.m_refresh);
        minion.Point.onRorevDeath.Fires(watch.m_died, factory.m_onMinionDied);

        AddLooks(root, factory);
        AddVoice(root, factory);
        var birth = minion.Point.SceneObject.AddBurst("Birth", look.Palette.Glow, 24, 3, 30, 0.6f);
        factory.m_onSpawn.Fires(root.Add(new BounceParticles { m_BounceParticle = birth }).m_BounceEvent);
        return new MinionFactory(factory, judge, ear, ring, figure, minion);
    }

    /// <summary>
    /// The ring of the tune about it, as an Elder's: open while it listens, put away while its minion lives, which counts
    /// as a second phase that has no tune.
    /// </summary>
    private static MelodyPatternVisual_Elder AddRing(
        SceneObject root,
        ElderFigure figure,
        Melody tune,
        MinionFactoryElderSettings settings,
        MelodyTrigger judge,
        FactoryMinionWatch watch
    )
    {
        var shape = MelodyVisuals.Elder;
        var manager = NoteRings.AddRingBody(root, tune.patterns[0].notes.Count, shape);
        var ringObject = manager.SceneObject;
        ringObject.Transform.Position = figure.RingPivot.Position with { Z = 0 };
        var ring = ringObject.Add(new MelodyPatternVisual_Elder { m_MPV_Manager = manager });
        ring.TakesShape(shape);
        ring.m_Melody.Reads(settings.currentMelody);
        ring.m_TotalPhases.Is(2);
        ring.m_PhaseNumber.Reads(watch.m_phase);
        ring.m_TimeoutNormalized.Reads(judge.m_timeoutElapsedTimeNormalized);
        judge.m_onCorrectNote.Fires(ring.m_CorrectNote);
        judge.m_onWrongNote.Fires(ring.m_WrongNote);
        judge.m_onTimeout.Fires(ring.m_Timeout);
        judge.m_onPatternTimeout.Fires(ring.m_Timeout);
        ringObject.AddVerdictSounds(judge);
        return ring;
    }

    /// <summary>Awake, its halo breathes bright; resting, the halo is dim.</summary>
    private static void AddLooks(SceneObject root, MinionFactoryElder factory)
    {
        var animator = root.Add(new Animator { Controller = Looks });
        var looks = root.AddChild("Looks")
            .Add(new MinionFactoryVisuals { m_elderAnimator = animator, m_strAnimParam = Resting });
        looks.m_factoryActive.Reads(factory.m_AllowNoteListening);
        factory.m_onRefreshVisuals.Fires(looks.m_onFactoryActive);
    }

    /// <summary>It wakes with the Elder's waking chime, and tolls as it gives its minion and falls quiet.</summary>
    private static void AddVoice(SceneObject root, MinionFactoryElder factory)
    {
        var voice = root.AddChild("Voice");
        var choice = voice.Add(
            new MinionFactorySFXManager
            {
                m_ActivateSFX = ElderSounds.Waking,
                m_DeactivateSFX = ElderSounds.PhaseChange,
            }
        );
        choice.m_factoryActive.Reads(factory.m_AllowNoteListening);
        factory.m_onRefreshSFX.Fires(choice.m_onUpdateSFX);
        var sfx = voice.Add<AudioSfx>();
        sfx.m_audioEvent.Reads(choice.m_outAudioEvent);
        sfx.m_externalVolume.Is(1);
        choice.m_SFXPlay.Fires(sfx.m_playSfx);
    }

    private static AnimatorController Looks { get; } =
        new(set =>
        {
            set.State("Awake", AnimationClip.Loop(3, clip => clip.On("Halo").Fade((0, 0.6f), (1.5f, 0.95f), (3, 0.6f))))
                .To("Resting", When.True(Resting), blend: 0.6f);
            set.State("Resting", AnimationClip.Loop(4, clip => clip.On("Halo").Fade(0.1f)))
                .To("Awake", When.False(Resting), blend: 0.6f);
        });
}
