/*
 * Sets up, once per scene, what note icons and rings share: the burst for a correct note, the
 * library of note sprites and the tuning values. The three RingShape properties describe rings of
 * different sizes, and AddMelodyVisuals copies each into its own group of outputs on the tuning
 * component. NoteRings binds its icons and drivers to shared values by name, through the
 * GlobalName fields here and the names that a RingShape carries, so rings need no reference to the
 * component that is returned.
 */
using Sorvel.Visuals;
using SorvelParticleSystems;

namespace Sorvel.Content;

/// <summary>
/// The tuning that every note icon and ring of a scene shares, and the sprites of every note. A scene with rings adds
/// this before the first of them, since a ring reads its shape as it is switched on.
/// </summary>
public static class MelodyVisuals
{
    /// <summary>
    /// NoteRings binds by these names: icons read the grow and shake entries, ring drivers the
    /// cooldown. A changed string therefore breaks a link that the compiler cannot check.
    /// </summary>
    public static readonly GlobalName<float> GrowDuration = new("melodyPattern/noteGrowDuration");
    public static readonly GlobalName<Curve?> GrowCurve = new("melodyPattern/noteGrowCurve");
    public static readonly GlobalName<float> ShakeDuration = new("melodyPattern/noteShakeDuration");
    public static readonly GlobalName<Curve?> ShakeCurve = new("melodyPattern/noteShakeCurve");
    public static readonly GlobalName<float> WrongNoteCooldown = new("melodyPattern/wrongNoteCooldown");

    /// <summary>The ring of a small creature or a lock.</summary>
    public static RingShape Rorev { get; } = new("rorev", Timings: new(2, 8), new(34, 52), new(5, 12), Radius: 1.7f);

    public static RingShape Elder { get; } = new("elder", Timings: new(3, 12), new(26, 40), new(4, 9), Radius: 3.8f);

    /// <summary>
    /// Its radius is slightly smaller than Elder's, 3.6 against 3.8, so don't assume that the
    /// shapes grow in the order they are declared.
    /// </summary>
    public static RingShape MegaElder { get; } =
        new("megaElder", Timings: new(4, 16), new(20, 32), new(3, 7), Radius: 3.6f);

    public static MelodyPatternVisual_Global AddMelodyVisuals(this Scene scene, EffectPools effects)
    {
        effects.With(ParticleTypes.Melody_CorrectNote, copies: 6, RingArt.AddPlayedBurst);

        var root = scene.Add("Melody visuals");
        // The fallback plate wears the wrong-note colour, so a missing sprite stands out in the
        // picture.
        root.Add(
            new MelodyPatternVisual_Library
            {
                m_Notes = [.. Notes.All],
                m_SpriteNotFound = NoteIconArt.HollowPlate(Hues.Wrong),
            }
        );
        var tuning = root.Add<MelodyPatternVisual_Global>();
        tuning.m_MelodyPattern_NoteGrowDuration.value = 0.32f;
        tuning.m_MelodyPattern_NoteGrowCurve.value = Curve.EaseInOut();
        tuning.m_MelodyPattern_NoteShrinkDuration.value = 0.32f;
        tuning.m_MelodyPattern_NoteShrinkCurve.value = Curve.EaseIn();
        // Half of the wrong-note cooldown set below, 0.55 against 1.1, so a shake is over before
        // the cooldown ends. Keep that order when changing either.
        tuning.m_MelodyPattern_NoteShakeDuration.value = 0.55f;

        // The shake eases in slowly, so the icon is seen to crack before it flushes.
        tuning.m_MelodyPattern_NoteShakeCurve.value = Curve.Linear((0, 0), (0.6f, 0.08f), (1, 0.3f));
        tuning.m_MelodyPattern_NoteShakeColor.value = Hues.Wrong;
        tuning.m_MelodyPattern_WrongNoteCooldown.value = 1.1f;
        // NoteRings also puts these two sizes straight onto each icon. Taking both from the same
        // constants keeps the shared tuning and the icons in agreement.
        tuning.m_MelodyPattern_ActiveNoteSize.value = NoteRings.ActiveSize;
        tuning.m_MelodyPattern_InactiveNoteSize.value = NoteRings.InactiveSize;
        // Each call must pair a shape with the outputs of the same name. The three vector outputs
        // share one type, so swapping two of them would compile and quietly give rings the wrong
        // motion.
        Shape(
            Rorev,
            tuning.m_MelodyPattern_Rorev_MelodyTimings,
            tuning.m_MelodyPattern_Rorev_AnglePerSecond,
            tuning.m_MelodyPattern_Rorev_RotationSpeed,
            tuning.m_MelodyPattern_Rorev_Radius
        );
        Shape(
            Elder,
            tuning.m_MelodyPattern_Elder_MelodyTimings,
            tuning.m_MelodyPattern_Elder_AnglePerSecond,
            tuning.m_MelodyPattern_Elder_RotationSpeed,
            tuning.m_MelodyPattern_Elder_Radius
        );
        Shape(
            MegaElder,
            tuning.m_MelodyPattern_MegaElder_MelodyTimings,
            tuning.m_MelodyPattern_MegaElder_AnglePerSecond,
            tuning.m_MelodyPattern_MegaElder_RotationSpeed,
            tuning.m_MelodyPattern_MegaElder_Radius
        );
        // The caller gets the component and can still adjust a value for its own scene.
        return tuning;

        static void Shape(
            RingShape shape,
            OutputVector2 timings,
            OutputVector2 angle,
            OutputVector2 speed,
            OutputFloat radius
        )
        {
            (timings.value, angle.value) = (shape.Timings, shape.AnglePerSecond);
            (speed.value, radius.value) = (shape.RotationSpeed, shape.Radius);
        }
    }
}
