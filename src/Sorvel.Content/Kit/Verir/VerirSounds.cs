using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// What Verir is heard doing: water rushing past as he swims, louder the faster he goes, a whoosh as a sprint begins, and a
/// knock as he runs into a membrane, as loud as he was fast. His sounds are not placed in the room, since the camera
/// follows him and he is always where the player listens.
/// </summary>
internal static class VerirSounds
{
    /// <summary>Slower than this he rests: a drift too slow to see makes no sound.</summary>
    private const float Stillness = 0.5f;

    public static void AddTo(
        SceneObject root,
        PlayerMovementInput steering,
        RigidbodyMovement mover,
        CollisionDetector detector
    )
    {
        var manager = root.Add(new VerirSFXManager { m_MovementThreshold = Stillness });
        manager.m_VerirSpeed.Reads(mover.m_speed);
        manager.m_VerirMaxSpeed.Reads(steering.m_maximumPossibleSpeed);
        manager.m_VerirSprint.Reads(steering.m_isSprinting);

        // The swim's level follows his speed through the event's own volume scale, which is why it is his own event
        // and not the one that every game shares; its authored level becomes the factor on his speed.
        var swimming = Own(Sounds.VerirSwim);
        var swim = root.AddChild("Swim sound")
            .Add(new AudioSfx { m_useExternalVolume = true, m_volumeScaleFactor = Sounds.VerirSwim.m_volumeScale });
        swim.m_audioEvent.Is(swimming);
        swim.m_externalVolume.Reads(manager.m_SFXVolume);
        manager.m_VerirIsPlayingMoveSFX.Reads(swim.m_isPlaying);
        manager.m_VerirPlayMoveSFX.Fires(swim.m_playSfx);
        manager.m_VerirStopMoveSFX.Fires(swim.m_stopSfx);

        // The whoosh is a single breath, so it is played once as a sprint begins and heard out: started by the
        // manager, it began again each time it ended or a membrane stopped him while the sprint lasted, five times in
        // three seconds. It takes the place that its node had among his updated parts, so nothing else changes turn.
        manager.m_VerirIsPlayingSprintSFX.Is(false);
        var whoosh = root.AddChild("Sprint sound");
        var sprintStart = whoosh.Add<VerirSprintSFXManager>();
        sprintStart.m_VerirSprint.Reads(steering.m_isSprinting);
        var sprint = whoosh.Add<PlaySfx>();
        sprint.m_audioEvent.Is(Sounds.VerirSprint);
        sprintStart.m_VerirHasSprinted.Fires(sprint.m_playSfx);

        AddBump(root, steering, mover, detector);
    }

    /// <summary>
    /// A membrane is a hard surface, so every bounce is a hard bump, and how loud it knocks is his speed as he met it
    /// against the fastest that he can swim. The helper sets the volume of its event before each knock, so that event
    /// is his own as well.
    /// </summary>
    private static void AddBump(
        SceneObject root,
        PlayerMovementInput steering,
        RigidbodyMovement mover,
        CollisionDetector detector
    )
    {
        var knock = Own(Sounds.BumpHard);
        var helper = root.Add(new VerirCollisionSFXHelper { m_SFXAudioEvent = knock });
        helper.m_InsideWind.Is(false);
        helper.m_CurValue.Reads(mover.m_speed);
        helper.m_MaxValue.Reads(steering.m_maximumPossibleSpeed);
        detector.m_onBounce.Fires(helper.m_OnCollision_Hard);

        var bump = Plain(root, "Bump sound", knock);
        helper.m_TriggerCollisionSFX.Fires(bump.m_playSfx);
    }

    /// <summary>
    /// A sound at its event's own level; the external volume is bound all the same, as every input must be.
    /// </summary>
    private static AudioSfx Plain(SceneObject root, string name, AudioEvent sound)
    {
        var sfx = root.AddChild(name).Add<AudioSfx>();
        sfx.m_audioEvent.Is(sound);
        sfx.m_externalVolume.Is(1);
        return sfx;
    }

    /// <summary>A copy of a shared sound that one Verir may change as he likes.</summary>
    private static SimpleSfxAudioEvent Own(SimpleSfxAudioEvent shared) =>
        new()
        {
            Name = shared.Name,
            m_clip = shared.m_clip,
            m_isLoop = shared.m_isLoop,
            m_audioMixerOverride = shared.m_audioMixerOverride,
            m_volumeScale = shared.m_volumeScale,
            m_priority = shared.m_priority,
            m_spatialBlend = shared.m_spatialBlend,
            m_minDistance = shared.m_minDistance,
            m_maxDistance = shared.m_maxDistance,
        };
}
