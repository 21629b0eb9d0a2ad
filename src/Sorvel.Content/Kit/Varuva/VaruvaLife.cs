using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// How a Varuva shows and sounds its life: the body plays each step as the creature takes it, blinks, looks at Verir
/// or at what draws it, and answers a touch; it sings its note when it spends one, hums as an egg, and is heard at each
/// step; dead, it comes apart and is gone.
/// </summary>
internal static class VaruvaLife
{
    /// <summary>Units from an egg within which its hum is heard at its full level: about a room's radius.</summary>
    private const float EggHeardWhole = 9;

    /// <summary>Units from an egg beyond which its hum is silent: past the next room's near side.</summary>
    private const float EggHeardFarthest = 24;

    /// <summary>The body's steps, which the creature waits for: a tadpole becomes a Minion once it has grown.</summary>
    public static RorevVisuals AddTo(SceneObject root, VaruvaFigure figure, Rorev rorev, GlobalName<Transform?> player)
    {
        var looks = figure.Root;
        var visuals = looks.Add(
            new RorevVisuals
            {
                m_rorevAnimator = figure.Animator,
                m_eggStateName = VaruvaMotions.EggState,
                m_larvaStateName = VaruvaMotions.LarvaState,
                m_tadpoleStateName = VaruvaMotions.TadpoleState,
                m_minionStateName = VaruvaMotions.MinionState,
            }
        );
        visuals.m_rorevState.Reads(rorev.m_rorevState);
        rorev.m_onStart.Fires(visuals.m_initialize);
        rorev.m_onHatchSuccess.Fires(visuals.m_playHatchAnimation);
        rorev.m_onTadpole.Fires(visuals.m_playTadpoleAnimation);
        visuals.m_tadpoleAnimationComplete.Fires(rorev.m_evolve);
        rorev.m_onEvolve.Fires(visuals.m_playEvolveAnimation);
        rorev.m_onDeath.Fires(visuals.m_playDeathAnimation);

        looks.Add(new RorevBlinkController { anims = [figure.Animator] });
        var pupils = looks.Add(
            new RorevPupilController
            {
                rorevTransform = root.Transform,
                leftPupil = figure.Pupils[0],
                rightPupil = figure.Pupils[1],
            }
        );
        pupils.maxRorevSpeed.Reads(Varuva.Speed);
        pupils.verirTransform.Reads(player);

        // Dead, it comes apart, and the copy goes once nothing of it is left to see.
        var parts = looks.Add(new RorevDissolveMgr { meshRenderer = figure.Renderers });
        var dissolve = looks.Add(new VaruvaDissolve { m_dissolve = parts, m_seconds = Varuva.DissolveSeconds });
        rorev.m_onDeath.Fires(dissolve.m_begin);
        var end = root.AddChild("End")
            .Add(new DestroySceneObject { m_toDestroy = root, m_delay = Varuva.DissolveSeconds + 0.2f });
        rorev.m_onDeath.Fires(end.m_doDestroy);
        return visuals;
    }

    /// <summary>
    /// Its voice and its note: each step of its life is heard, an egg hums, and a Minion sings its note, waving its arms,
    /// as it spends one: when it hears its call, or when a click, a tap or the pad presses it.
    /// </summary>
    public static void AddSinging(
        SceneObject root,
        Rorev rorev,
        RorevSettings settings,
        VaruvaFigure figure,
        RorevFusionCondition fusion
    )
    {
        var voice = root.AddChild("Voice");
        var sounds = voice.Add(
            new RorevSFXManager
            {
                m_Egg2LarvaSFX = VaruvaSounds.Hatch,
                m_Larva2TadpoleSFX = VaruvaSounds.Grow,
                m_Tadpole2MinionSFX = VaruvaSounds.Evolve,
                m_DeathSFX = VaruvaSounds.Death,
                m_FusionSFX = VaruvaSounds.Fusion,
                m_IdleEggSFX = VaruvaSounds.EggIdle,
            }
        );
        sounds.m_RorevState.Reads(rorev.m_rorevState);
        rorev.m_onStart.Fires(sounds.m_OnStart);
        rorev.m_onStateChange.Fires(sounds.m_OnStateChange);
        fusion.m_onFusionStarted.Fires(sounds.m_OnFusion);
        var hum = Node(voice, "Hum", sounds.m_IdleSFX);
        // Whole within the egg's room, and gone a room or so beyond it.
        var ear = hum.m_customAudioSource!;
        ear.MinDistance = EggHeardWhole;
        ear.MaxDistance = EggHeardFarthest;
        ear.Rolloff = Rolloff.Linear;
        sounds.m_RorevIdlePlaying.Reads(hum.m_isPlaying);
        sounds.m_PlayIdleSFX.Fires(hum.m_playSfx);
        sounds.m_StopIdleSFX.Fires(hum.m_stopSfx);
        var step = Node(voice, "Step", sounds.m_SoundToPlay);
        sounds.m_TriggerSFX.Fires(step.m_playSfx);

        var song = voice.AddEmitter(settings.note);
        var touch = figure.Root.Add(new RorevAnimInteract { anim = figure.Animator });
        rorev.m_onNoteUseSuccess.Fires(song.Play, touch.CallInteractAnimation);

        var press = root.AddChild("Press");
        press.Add(new CircleCollider { Radius = Varuva.PressRadius, IsTrigger = true });
        press.Add(new InputClickeableBehaviour { m_objectType = InputClickeableType.Rorev });
        var pad = press.Add(
            new RorevGamepadListener { m_inputButtonObject = press, m_radius = Varuva.PressRadius * 2 }
        );
        pad.m_rorevState.Reads(rorev.m_rorevState);
        pad.m_onRorevPressed.Fires(rorev.m_useNote);
        var selection = press.Add(new RorevSelection { m_inputButtonObject = press });
        selection.m_onSelect.Fires(touch.CallInteractAnimation);
    }

    private static AudioSfx Node(SceneObject voice, string name, OutputAudioEvent sound)
    {
        var node = voice.AddChild(name);
        var source = node.Add(new AudioSource { Group = Mix.Sfx });
        var sfx = node.Add(new AudioSfx { m_customAudioSource = source });
        sfx.m_audioEvent.Reads(sound);
        sfx.m_externalVolume.Is(1);
        return sfx;
    }
}
