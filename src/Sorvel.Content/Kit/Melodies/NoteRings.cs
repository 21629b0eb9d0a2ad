using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// Rings of note icons about whatever asks for a melody. The icons stand upright beside the ring and follow its
/// pivots, so the ring can turn while the signs stay readable.
/// </summary>
public static class NoteRings
{
    public static readonly Vector3 ActiveSize = Vector3.One;
    public static readonly Vector3 InactiveSize = new(0.74f);

    private const float OrbitWidth = 0.55f;

    private static readonly GlobalName<Transform?> Player = new("player/transform");

    /// <summary>Brings the ring's x axis onto the aim's forward and its z axis onto the aim's up.</summary>
    private static readonly Quaternion FlatToAim = new(-0.5f, -0.5f, -0.5f, 0.5f);

    /// <summary>
    /// Degrees that a rotator's offsets leave the awaited pivot turned from the aim, for a note at the start of the
    /// arc; notes further along the arc stand a little short of it.
    /// </summary>
    private const float AwaitedTurn = 108;
    private const float TimerRadius = 0.8f;

    /// <summary>
    /// Shows the first pattern of the trigger's melody and follows the trigger's verdicts. After a time-out the ring
    /// goes back to its first note only when the melody starts its pattern over; otherwise it awaits the late note
    /// again, so give a ring's melody <see cref="MelodyTimeoutEvent.ResetCurrentPattern"/>.
    /// </summary>
    /// <param name="melody">The melody that the trigger judges.</param>
    /// <param name="facesVerir">The ring turns toward Verir; otherwise it turns at its own pace.</param>
    public static NoteRing AddNoteRing(
        this SceneObject owner,
        MelodyTrigger judge,
        Melody melody,
        RingShape? shape = null,
        bool facesVerir = false
    )
    {
        shape ??= MelodyVisuals.Rorev;
        var manager = AddRingBody(owner, melody.patterns[0].notes.Count, shape, facesVerir);
        var ring = manager.SceneObject;
        var driver = ring.Add(new MelodyPatternVisual_Generic { m_MPV_Manager = manager, m_Melody = melody });
        driver.TakesShape(shape);
        driver.m_TimeoutNormalized.Reads(judge.m_timeoutElapsedTimeNormalized);
        judge.m_onCorrectNote.Fires(driver.m_OnCorrectNote);
        judge.m_onWrongNote.Fires(driver.m_OnWrongNote);
        // A melody that starts its pattern over reports a late note as the pattern's time-out, any other as its own.
        judge.m_onTimeout.Fires(driver.m_OnTimeout);
        judge.m_onPatternTimeout.Fires(driver.m_OnTimeout);
        ring.AddVerdictSounds(judge);
        return new NoteRing(driver, manager);
    }

    /// <summary>
    /// The ring itself, with <paramref name="icons"/> icons and their pivots, its orbit and its fuse, on an object of its
    /// own under the owner; a driver on the same object shows on it what a trigger thinks.
    /// </summary>
    internal static MelodyPatternVisual_Manager AddRingBody(
        SceneObject owner,
        int icons,
        RingShape shape,
        bool facesVerir = false
    )
    {
        var ring = owner.AddChild("Note ring");
        var rotor = ring.AddChild("Rotor");

        var orbit = rotor
            .AddChild("Orbit")
            .Add(
                new MeshRenderer
                {
                    SharedMesh = RingArt.Band(shape.Radius, OrbitWidth),
                    SharedMaterial = RingArt.Orbit,
                    SortingOrder = RingArt.SortingOrder + 2,
                    Enabled = false,
                }
            );
        var fusePivot = rotor.AddChild("Fuse");
        var spark = RingArt.AddSpark(fusePivot, 0.4f);
        MelodyPatternVisual_RotatorBase rotator = facesVerir
            ? AddFacingVerir(ring, rotor)
            : rotor.Add(new MelodyPatternVisual_RotatorConstant { m_Rotator = rotor.Transform });

        var pivots = Enumerable.Range(0, icons).Select(i => rotor.AddChild($"Pivot {i}").Transform).ToArray();
        var manager = ring.Add(
            new MelodyPatternVisual_Manager
            {
                m_Notes = [.. pivots.Select((pivot, i) => AddIcon(ring, pivot, i))],
                m_NotePivots = pivots,
                m_Rotator = rotator,
                m_MeshRenderer = orbit,
                m_MelodyFusePivot = fusePivot.Transform,
                m_FuseParticles = spark,
            }
        );
        orbit
            .SceneObject.Add(new ChangeMeshColor { m_MeshFilter = orbit, updateFrequently = true })
            .m_InputColor.Reads(manager.m_OrbitColor);

        return manager;
    }

    /// <summary>
    /// The aim looks along the plane at Verir, with its up out of the picture; the resting turn brings the ring's own
    /// axes round so that it lies flat again with its first pivot toward him.
    /// </summary>
    private static MelodyPatternVisual_RotatorLookAt AddFacingVerir(SceneObject ring, SceneObject rotor)
    {
        var rotator = rotor.Add(
            new MelodyPatternVisual_RotatorLookAt
            {
                m_Rotator = rotor.Transform,
                m_RotationTarget = ring.AddChild("Aim").Transform,
                m_PrimaryOffset = FlatToAim * Quaternion.AngleAxis(-AwaitedTurn, Vector3.UnitZ),
            }
        );
        rotator.m_PlayerPosition.Reads(Player);
        return rotator;
    }

    /// <summary>The driver lays the ring out by the shape's shared tuning.</summary>
    internal static void TakesShape(this MelodyPatternVisual_Base driver, RingShape shape)
    {
        driver.m_Timings.Reads(shape.TimingsName);
        driver.m_AnglePerSecond.Reads(shape.AnglePerSecondName);
        driver.m_RotationSpeed.Reads(shape.RotationSpeedName);
        driver.m_Radius.Reads(shape.RadiusName);
        driver.m_WrongResetTime.Reads(MelodyVisuals.WrongNoteCooldown);
    }

    /// <summary>A tick as the ring takes a note, a pluck as it refuses one or one comes too late.</summary>
    internal static void AddVerdictSounds(this SceneObject ring, MelodyTrigger judge)
    {
        ring.AddSound("Taken sound", RingSounds.Taken, judge.m_onCorrectNote);
        ring.AddSound(
            "Refused sound",
            RingSounds.Refused,
            judge.m_onWrongNote,
            judge.m_onTimeout,
            judge.m_onPatternTimeout
        );
    }

    private static MelodyPatternVisual_Note AddIcon(SceneObject ring, Transform pivot, int index)
    {
        var icon = ring.AddChild($"Icon {index}");
        var timer = icon.AddChild("Timer")
            .Add(
                new MeshRenderer
                {
                    SharedMesh = RingArt.Band(TimerRadius, 0.36f),
                    SharedMaterial = RingArt.Timer,
                    SortingOrder = RingArt.SortingOrder + 3,
                    Enabled = false,
                }
            );
        var fusePivot = icon.AddChild("Fuse");
        var spark = RingArt.AddSpark(fusePivot, 0.22f);
        spark.Transform.LocalPosition = new Vector3(TimerRadius, 0, 0);

        var note = Icon(icon, timer, fusePivot.Transform, spark);
        note.m_BG_SPECIAL = icon.AddLayer("Crowned plate", null, 6);
        note.m_Symbol_SPECIAL = icon.AddLayer("Crowned symbol", null, 7);
        note.m_Pivot = pivot;
        note.m_SpecialAnimationsDuration = 0.5f;
        timer
            .SceneObject.Add(new ChangeMeshColor { m_MeshFilter = timer, updateFrequently = true })
            .m_InputColor.Reads(note.m_NoteColor);
        return note;
    }

    /// <summary>
    /// A note icon on its object, its four plates drawn in the order that its states need, sized and timed by the
    /// scene's shared tuning and dressed so that its state shows in its form. Its owner prepares it with the note.
    /// </summary>
    internal static MelodyPatternVisual_Note Icon(
        SceneObject icon,
        MeshRenderer timer,
        Transform fusePivot,
        ParticleSystem spark
    )
    {
        var note = icon.Add(
            new MelodyPatternVisual_Note
            {
                m_Transform = icon.Transform,
                m_BG_OFF = icon.AddLayer("Hollow plate", null, 4),
                m_Symbol_OFF = icon.AddLayer("Symbol", null, 5),
                m_BG_ON = icon.AddLayer("Solid plate", null, 6),
                m_Symbol_ON = icon.AddLayer("Dark symbol", null, 7),
                m_ActiveSize = ActiveSize,
                m_InactiveSize = InactiveSize,
                m_FusePivot = fusePivot,
                m_FuseParticles = spark,
                m_NoteTimerRenderer = timer,
            }
        );
        note.m_GrowAnimationDuration.Reads(MelodyVisuals.GrowDuration);
        note.m_GrowAnimationCurve.Reads(MelodyVisuals.GrowCurve);
        note.m_ShakeAnimationDuration.Reads(MelodyVisuals.ShakeDuration);
        note.m_ShakeAnimationCurve.Reads(MelodyVisuals.ShakeCurve);
        note.m_Orientation.Is(null);
        NoteIconDressing.AddTo(note);
        return note;
    }
}
