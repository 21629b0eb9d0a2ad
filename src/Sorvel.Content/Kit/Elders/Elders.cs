using Sorvel.Game;
using Sorvel.Game.Save;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// An Elder that asks for one melody after another, then is content: <c>room.AddElder(at, look, [first, second],
/// verir)</c>. Its ear hears a note only while a phase is open, and passes it to the judge of that phase's melody; a
/// played melody closes the phase, the body plays its transition, and the next melody opens. The ring about it shows
/// the melody awaited. Its phase is saved, and a saved or respawned Elder comes back in its phase, listening.
/// </summary>
public static class Elders
{
    /// <summary>Seconds of game time from a played melody to the transition, so that the last note is seen to land.</summary>
    public const float TransitionDelay = 0.5f;

    /// <summary>Seconds of game time that the transition between two phases takes.</summary>
    public const float TransitionSeconds = 2.2f;

    /// <summary>The most melodies that the ear can send on by phase.</summary>
    public const int MostMelodies = 3;

    /// <param name="local">Where it stands, from the room's centre.</param>
    /// <param name="melodies">One a phase; the Elder is content after the last, in a phase of its own.</param>
    /// <param name="name">Its save id within the room.</param>
    public static ElderParts AddElder(
        this Room room,
        Vector2 local,
        ElderLook look,
        IReadOnlyList<Melody> melodies,
        Verir verir,
        string name = "elder"
    )
    {
        if (melodies.Count is 0 or > MostMelodies)
            throw new ArgumentOutOfRangeException(nameof(melodies), $"An Elder asks for 1 to {MostMelodies} melodies.");

        var phases = melodies.Count + 1;
        var root = room.Root.AddChild(look.Name, local.WithZ(0));
        var save = root.Add(new ElderSave { m_id = room.SaveId(name) });

        // Receivers hear an event in the order in which they were switched on, which is the order of the objects here:
        // the settings pick the new melody before the ring shows it and before the Elder opens its ears.
        var settings = root.AddChild("Settings").Add(new ElderSettings { melodies = [.. melodies] });
        settings.phaseCount.value = phases;
        var judge = root.AddChild("Judge").Add<MelodyTrigger>();
        judge.m_melody.Reads(settings.currentMelody);
        settings.onMelodyChange.Fires(judge.m_reset);

        var figure = root.AddElderFigure(look, phases, verir.Transform);
        var shape = MelodyVisuals.Elder;
        var icons = melodies.Max(melody => melody.patterns[0].notes.Count);
        var manager = NoteRings.AddRingBody(root, icons, shape);
        var ringObject = manager.SceneObject;
        ringObject.Transform.Position = figure.RingPivot.Position with { Z = 0 };
        var ring = ringObject.Add(new MelodyPatternVisual_Elder { m_MPV_Manager = manager });
        ring.TakesShape(shape);
        ring.m_Melody.Reads(settings.currentMelody);
        ring.m_TotalPhases.Reads(settings.phaseCount);
        ring.m_TimeoutNormalized.Reads(judge.m_timeoutElapsedTimeNormalized);
        judge.m_onCorrectNote.Fires(ring.m_CorrectNote);
        judge.m_onWrongNote.Fires(ring.m_WrongNote);
        judge.m_onTimeout.Fires(ring.m_Timeout);
        judge.m_onPatternTimeout.Fires(ring.m_Timeout);
        settings.onStart.Fires(ring.m_ElderStart);
        ringObject.AddVerdictSounds(judge);

        var layers = AddShell(root, figure, phases);
        var transitions = PhasedElders.AddPhaseTransitions(root, figure);

        var earObject = root.AddChild("Ear");
        var ear = earObject.AddEar(figure.Radius + 0.4f);
        var filter = earObject.Add<ElderNoteFilter>();
        filter.m_receivedNote.Reads(ear.m_note);
        ear.m_onNoteReceived.Fires(filter.m_noteReceived);
        judge.m_noteToProcess.Reads(filter.m_outNote);
        // Only the phases that have a melody are heard: a content Elder has no judge to hear.
        OutputEvent[] byPhase = [filter.m_phase0NoteReceived, filter.m_phase1NoteReceived, filter.m_phase2NoteReceived];
        foreach (var heard in byPhase[..melodies.Count])
            heard.Fires(judge.m_processNote);

        var elder = root.AddChild("Elder").Add<Elder>();
        elder.m_phaseCount.Reads(settings.phaseCount);
        settings.elderPhase.Reads(elder.m_phaseNumber);
        ring.m_PhaseNumber.Reads(elder.m_phaseNumber);
        layers.m_elderPhase.Reads(elder.m_phaseNumber);
        transitions.m_elderPhaseNumber.Reads(elder.m_phaseNumber);
        filter.m_elderPhaseNumber.Reads(elder.m_phaseNumber);
        filter.m_canListenNotes.Reads(elder.m_canListenNotes);

        elder.m_onStart.Fires(settings.init, layers.m_init);
        judge.m_onComplete.Fires(elder.m_goToNextPhase);
        elder.m_phaseCompleted.Fires(transitions.m_playCurrentPhaseAnimation, layers.m_updateLayers);
        transitions.m_anyAnimationComplete.Fires(settings.update, ring.m_OnPhaseCompleted, elder.m_startNewPhase);

        // A reset leaves the Elder deaf until a phase opens, so it opens one itself: the last phase ignores it.
        elder.m_onResetState.Fires(
            settings.init,
            transitions.m_forceAnimation,
            layers.m_updateLayers,
            elder.m_startNewPhase
        );

        AddVoiceAndMotes(root, figure, elder, phases);
        return new ElderParts(elder, settings, judge, ring, manager, figure, transitions, filter, ear, save);
    }

    /// <summary>
    /// It breathes the breath of its phase, tolls as a phase ends and wakes when it is content, and the motes of the
    /// phase that it is in rise about it and none of the others; a restored Elder takes up the breath and the motes of
    /// the phase that it is in.
    /// </summary>
    internal static void AddVoiceAndMotes(SceneObject root, ElderFigure figure, Elder elder, int phases)
    {
        var voice = ElderSounds.AddVoice(
            root,
            phases,
            elder.m_phaseNumber,
            elder.m_isCompleted,
            elder.m_onStart,
            elder.m_phaseCompleted,
            elder.m_elderCompleted
        );
        elder.m_onResetState.Fires(voice.Manager.m_OnElderStart);

        var motes = root.AddChild("Phase motes")
            .Add(
                new ElderParticlesPerStageActivator
                {
                    particles = [.. figure.PhaseParticles],
                    correctInputPhaseForReset = false,
                }
            );
        motes.phaseNumber.Reads(elder.m_phaseNumber);
        elder.m_onStart.Fires(motes.OnStageReset);
        elder.m_phaseCompleted.Fires(motes.OnStageReset);
        elder.m_onResetState.Fires(motes.OnStageReset);
    }

    /// <summary>
    /// The body's solid part: it holds Verir off and stops notes while the Elder asks, and once content lets notes
    /// pass through it.
    /// </summary>
    internal static ElderCollisionLayers AddShell(SceneObject root, ElderFigure figure, int phases)
    {
        var shell = root.AddChild("Shell", (figure.RingPivot.Position - root.Transform.Position) with { Z = 0 });
        shell.Add(new CircleCollider { Radius = 0.7f * figure.Radius });
        shell.Add(new CollisionEntity { m_collisionLayer = CollisionLayer.Elders });
        return shell.Add(
            new ElderCollisionLayers
            {
                m_layers =
                [
                    .. Enumerable.Repeat(CollisionLayer.Elders, phases - 1),
                    CollisionLayer.ObstacleNoteNotBreak,
                ],
            }
        );
    }
}
