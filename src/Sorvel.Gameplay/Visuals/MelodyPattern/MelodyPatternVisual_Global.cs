/*
 * Pairs each tuning value of the note icons and rings with the name it is published under, and
 * hands the pairs to its base through Published. Icon settings come first, followed by three ring
 * groups of four values each, which share one layout but have names of their own. A new setting
 * needs its name, its variable and an entry in Published, or nobody can find it.
 */
namespace Sorvel.Visuals;

/// <summary>
/// The one place where a scene tunes its note icons and rings. Everything is published while the node is active, so
/// that every icon and ring reads the same durations, curves and ring shapes by name.
/// </summary>
public sealed class MelodyPatternVisual_Global : GlobalPublisher
{
    public string m_MelodyPattern_NoteShrinkDuration_VarName = "melodyPattern/noteShrinkDuration";
    public readonly OutputFloat m_MelodyPattern_NoteShrinkDuration = new();

    public string m_MelodyPattern_NoteShrinkCurve_VarName = "melodyPattern/noteShrinkCurve";
    public readonly OutputAnimationCurve m_MelodyPattern_NoteShrinkCurve = new();

    public string m_MelodyPattern_NoteShakeDuration_VarName = "melodyPattern/noteShakeDuration";
    public readonly OutputFloat m_MelodyPattern_NoteShakeDuration = new();

    /// <summary>Published, but the icons shake toward a colour of their own.</summary>
    public string m_MelodyPattern_NoteShakeColor_VarName = "melodyPattern/noteShakeColor";
    public readonly OutputColor m_MelodyPattern_NoteShakeColor = new();

    /// <summary>
    /// In MelodyPatternVisual_Note a shake curve eases only the flush of colour; the size of the
    /// jolts does not depend on it.
    /// </summary>
    public string m_MelodyPattern_NoteShakeCurve_VarName = "melodyPattern/noteShakeCurve";
    public readonly OutputAnimationCurve m_MelodyPattern_NoteShakeCurve = new();

    /// <summary>
    /// An icon has one grow duration for its active, inactive and correct animations, so the shrink
    /// to nothing after a correct note takes this long too. At 0.5 seconds progress rises by 2 per
    /// second.
    /// </summary>
    public string m_MelodyPattern_NoteGrowDuration_VarName = "melodyPattern/noteGrowDuration";
    public readonly OutputFloat m_MelodyPattern_NoteGrowDuration = new();

    /// <summary>
    /// The icon clamps what a grow curve returns to 0 to 1, so an overshoot is cut off. The end
    /// look is set outright, whatever value the curve ends on.
    /// </summary>
    public string m_MelodyPattern_NoteGrowCurve_VarName = "melodyPattern/noteGrowCurve";
    public readonly OutputAnimationCurve m_MelodyPattern_NoteGrowCurve = new();

    /// <summary>Seconds from a wrong note to the ring's reset.</summary>
    public string m_MelodyPattern_WrongNoteCooldown_VarName = "melodyPattern/wrongNoteCooldown";
    public readonly OutputFloat m_MelodyPattern_WrongNoteCooldown = new();

    /// <summary>
    /// An icon's active size also scales its shake: at size 1 the jolts stay within 0.1 of the
    /// pivot.
    /// </summary>
    public string m_MelodyPattern_ActiveNoteSize_VarName = "melodyPattern/activeNoteSize";
    public readonly OutputVector3 m_MelodyPattern_ActiveNoteSize = new();

    public string m_MelodyPattern_InactiveNoteSize_VarName = "melodyPattern/inactiveNoteSize";
    public readonly OutputVector3 m_MelodyPattern_InactiveNoteSize = new();

    /// <summary>
    /// X and Y are the total melody times at which a ring uses the X and the Y of its other pairs.
    /// With 2 and 6, a melody of 4 seconds lies at 0.5, and one of 9 is held at 1. The two must
    /// differ, because the ring divides by Y - X.
    /// </summary>
    public string m_MelodyPattern_Rorev_MelodyTimings_VarName = "melodyPattern/rorev/melodyTimings";
    public readonly OutputVector2 m_MelodyPattern_Rorev_MelodyTimings = new();

    /// <summary>
    /// The ring multiplies the blended value by the number of gaps, not by seconds. With 20 and 40
    /// at 0.5 it gets 30, so four notes span an arc of 90 degrees, a quarter of the orbit.
    /// </summary>
    public string m_MelodyPattern_Rorev_AnglePerSecond_VarName = "melodyPattern/rorev/anglePerSecond";
    public readonly OutputVector2 m_MelodyPattern_Rorev_AnglePerSecond = new();

    /// <summary>
    /// Blended by the same melody time as the angle, then given to the rotator.
    /// </summary>
    public string m_MelodyPattern_Rorev_RotationSpeed_VarName = "melodyPattern/rorev/rotationSpeed";
    public readonly OutputVector2 m_MelodyPattern_Rorev_RotationSpeed = new();

    /// <summary>
    /// Sets both the distance of the pivots and that of the fuse spark. Pivots are placed only
    /// during a layout, so they take a new radius with the next pattern.
    /// </summary>
    public string m_MelodyPattern_Rorev_Radius_VarName = "melodyPattern/rorev/radius";
    public readonly OutputFloat m_MelodyPattern_Rorev_Radius = new();

    /// <summary>
    /// Works as the rorev pair does. Untimed notes count as one second per gap, so five of them are
    /// measured against this range as 4 seconds.
    /// </summary>
    public string m_MelodyPattern_Elder_MelodyTimings_VarName = "melodyPattern/elder/melodyTimings";
    public readonly OutputVector2 m_MelodyPattern_Elder_MelodyTimings = new();

    public string m_MelodyPattern_Elder_AnglePerSecond_VarName = "melodyPattern/elder/anglePerSecond";
    public readonly OutputVector2 m_MelodyPattern_Elder_AnglePerSecond = new();

    public string m_MelodyPattern_Elder_RotationSpeed_VarName = "melodyPattern/elder/rotationSpeed";
    public readonly OutputVector2 m_MelodyPattern_Elder_RotationSpeed = new();

    /// <summary>
    /// A single number, as the radius is not blended: short and long melodies get rings of the same
    /// size.
    /// </summary>
    public string m_MelodyPattern_Elder_Radius_VarName = "melodyPattern/elder/radius";
    public readonly OutputFloat m_MelodyPattern_Elder_Radius = new();

    /// <summary>
    /// The third group has variables of its own, so tuning it leaves the other two as they are.
    /// </summary>
    public string m_MelodyPattern_MegaElder_MelodyTimings_VarName = "melodyPattern/megaElder/melodyTimings";
    public readonly OutputVector2 m_MelodyPattern_MegaElder_MelodyTimings = new();

    public string m_MelodyPattern_MegaElder_AnglePerSecond_VarName = "melodyPattern/megaElder/anglePerSecond";
    public readonly OutputVector2 m_MelodyPattern_MegaElder_AnglePerSecond = new();

    public string m_MelodyPattern_MegaElder_RotationSpeed_VarName = "melodyPattern/megaElder/rotationSpeed";
    public readonly OutputVector2 m_MelodyPattern_MegaElder_RotationSpeed = new();

    public string m_MelodyPattern_MegaElder_Radius_VarName = "melodyPattern/megaElder/radius";
    public readonly OutputFloat m_MelodyPattern_MegaElder_Radius = new();

    /// <summary>
    /// Each read builds a new sequence from the names as they are then, but around the same
    /// variable objects. A name changed later shows only in the next read.
    /// </summary>
    public override IEnumerable<(string Name, OutputVariable Variable)> Published =>
        [
            (m_MelodyPattern_NoteShrinkCurve_VarName, m_MelodyPattern_NoteShrinkCurve),
            (m_MelodyPattern_NoteShrinkDuration_VarName, m_MelodyPattern_NoteShrinkDuration),
            (m_MelodyPattern_NoteShakeDuration_VarName, m_MelodyPattern_NoteShakeDuration),
            (m_MelodyPattern_NoteShakeColor_VarName, m_MelodyPattern_NoteShakeColor),
            (m_MelodyPattern_NoteShakeCurve_VarName, m_MelodyPattern_NoteShakeCurve),
            (m_MelodyPattern_NoteGrowDuration_VarName, m_MelodyPattern_NoteGrowDuration),
            (m_MelodyPattern_NoteGrowCurve_VarName, m_MelodyPattern_NoteGrowCurve),
            (m_MelodyPattern_WrongNoteCooldown_VarName, m_MelodyPattern_WrongNoteCooldown),
            (m_MelodyPattern_ActiveNoteSize_VarName, m_MelodyPattern_ActiveNoteSize),
            (m_MelodyPattern_InactiveNoteSize_VarName, m_MelodyPattern_InactiveNoteSize),
            (m_MelodyPattern_Rorev_MelodyTimings_VarName, m_MelodyPattern_Rorev_MelodyTimings),
            (m_MelodyPattern_Rorev_AnglePerSecond_VarName, m_MelodyPattern_Rorev_AnglePerSecond),
            (m_MelodyPattern_Rorev_RotationSpeed_VarName, m_MelodyPattern_Rorev_RotationSpeed),
            (m_MelodyPattern_Rorev_Radius_VarName, m_MelodyPattern_Rorev_Radius),
            (m_MelodyPattern_Elder_MelodyTimings_VarName, m_MelodyPattern_Elder_MelodyTimings),
            (m_MelodyPattern_Elder_AnglePerSecond_VarName, m_MelodyPattern_Elder_AnglePerSecond),
            (m_MelodyPattern_Elder_RotationSpeed_VarName, m_MelodyPattern_Elder_RotationSpeed),
            (m_MelodyPattern_Elder_Radius_VarName, m_MelodyPattern_Elder_Radius),
            (m_MelodyPattern_MegaElder_MelodyTimings_VarName, m_MelodyPattern_MegaElder_MelodyTimings),
            (m_MelodyPattern_MegaElder_AnglePerSecond_VarName, m_MelodyPattern_MegaElder_AnglePerSecond),
            (m_MelodyPattern_MegaElder_RotationSpeed_VarName, m_MelodyPattern_MegaElder_RotationSpeed),
            (m_MelodyPattern_MegaElder_Radius_VarName, m_MelodyPattern_MegaElder_Radius),
        ];
}
