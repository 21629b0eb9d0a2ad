namespace Sorvel.Visuals;

/// <summary>
/// The two-rock attractor. Its rocks spin apart while it waits; when it draws a follower they stop, straighten and close
/// into one body, and the follower carries its note; when the follower leaves they break apart and spin up again.
/// </summary>
public sealed class Attractor2RPieces : Component
{
    private static readonly PropertyId Alpha = "_Alpha";

    /// <summary>Where the rocks meet: each stands this far to its own side of the centre.</summary>
    private static readonly Vector2 UnionOffset = new(0.35f, 0);

    public Transform? negativeRock;
    public Transform? positiveRock;
    public Vector2 negativeInit;
    public Vector2 positiveInit;

    /// <summary>The idle spin, in degrees a second; it falls to 0 while the rocks close.</summary>
    public float gradesxSec = 20;
    public float initSpeed;
    public float AlignTime = 1;
    public Curve alignSpeed = Curve.Linear();
    public float unionTime = 1;
    public Curve unionSpeed = Curve.Linear();
    public float AttractionVfxTime = 1;
    public bool active;
    public SceneObject? negativeBubble;
    public SceneObject? positiveBubble;
    public SceneObject? attractionFX;
    public LineRenderer? attractionLine;
    public ParticleSystem? rorevNote;
    public ParticleSystem? rorevglow;
    public ParticleSystem? m_Particle_NoteSymbol;
    public ParticleSystem? rorevBreakPS;
    public ParticleSystem? atractorBreakPS;
    public ParticleSystem? conservationPS;
    public ParticleSystem? negativePS;
    public ParticleSystem? positivePS;
    public ParticleSystem? attractionPS;
    public ParticleSystem? m_Particle_Glow;
    public ParticleSystem? m_Particles_Burst;

    /// <summary>The follower's pivot, which carries the note symbol while the attraction lasts.</summary>
    public Transform? rorevObjective;
    public Transform? m_pivotRorevNote;
    public Transform? m_cacheParent;

    /// <summary>The activation or the deactivation, whichever runs.</summary>
    public Routine? cAttraction;
    private Routine? m_vfxFade;

    /// <summary>The rocks close on the follower's visual pivot.</summary>
    public void PlayAttractAnim(Transform objective)
    {
        rorevObjective = objective;
        active = true;
        StopAttraction();
        cAttraction = StartRoutine(AttractorActivation());
    }

    public void TurnOffAttraction()
    {
        // The spin resumes at once, from whatever speed the rocks had come down to.
        active = false;
        StopAttraction();
        cAttraction = StartRoutine(AttractorDeactivation());
    }

    protected override void OnFirstTick()
    {
        initSpeed = gradesxSec;
        if (negativeRock is not null)
            negativeInit = negativeRock.LocalPosition.XY;
        if (positiveRock is not null)
            positiveInit = positiveRock.LocalPosition.XY;
        if (attractionLine is not null)
        {
            // In world space, so that the line stays between the rocks however the attractor is turned.
            attractionLine.Transform.SetParent(null);
            attractionLine.Transform.Position = Vector3.Zero;
            attractionLine.Transform.Rotation = Quaternion.Identity;
            attractionLine.UsesWorldSpace = true;
            attractionLine.PointCount = 2;
            FollowRocks();
        }
        m_pivotRorevNote = rorevNote?.Transform.Parent;
        m_cacheParent = m_pivotRorevNote?.Parent;
    }

    protected override void Tick()
    {
        if (active)
            return;
        var turn = gradesxSec * Time.Delta;
        if (negativeRock is not null)
            negativeRock.LocalRotation *= Quaternion.AngleAxis(turn, Vector3.UnitZ);
        if (positiveRock is not null)
            positiveRock.LocalRotation *= Quaternion.AngleAxis(-turn, Vector3.UnitZ);
    }

    /// <summary>
    /// A new call stops the routine that runs, so that a leave in the middle of an attraction cannot leave the rocks
    /// pulled two ways at once.
    /// </summary>
    private void StopAttraction()
    {
        cAttraction?.Stop();
        cAttraction = null;
        m_vfxFade?.Stop();
        m_vfxFade = null;
    }

    private IEnumerable<Wait> AttractorActivation()
    {
        if (m_pivotRorevNote is not null && rorevObjective is not null)
        {
            m_pivotRorevNote.SetParent(rorevObjective, keepWorldPose: false);
            m_pivotRorevNote.LocalPosition = Vector3.Zero;
            m_pivotRorevNote.LocalRotation = Quaternion.Identity;
        }
        rorevNote?.Play();
        rorevglow?.Play();

        while (gradesxSec > 0)
        {
            gradesxSec -= Time.Delta * initSpeed;
            yield return Wait.Frame;
        }
        gradesxSec = 0;

        var (negativeFrom, positiveFrom) = (Rotation(negativeRock), Rotation(positiveRock));
        for (var elapsed = 0f; elapsed < AlignTime; elapsed += Time.Delta)
        {
            var t = alignSpeed.Evaluate(elapsed / AlignTime);
            SetRotation(negativeRock, Rotations.Slerp(negativeFrom, Quaternion.Identity, t));
            SetRotation(positiveRock, Rotations.Slerp(positiveFrom, Quaternion.Identity, t));
            yield return Wait.Frame;
        }

        negativeBubble?.Active = false;
        positiveBubble?.Active = false;
        negativePS?.Stop();
        positivePS?.Stop();

        yield return Wait.For(Move(-UnionOffset, UnionOffset));

        Place(negativeRock, -UnionOffset);
        Place(positiveRock, UnionOffset);
        FollowRocks();
        m_Particles_Burst?.Play();
        m_Particle_Glow?.Play();
        conservationPS?.Play();
        attractionFX?.Active = true;
        m_vfxFade = StartRoutine(TurnOnAttractionVFX());
        attractionPS?.Play();
        cAttraction = null;
    }

    private IEnumerable<Wait> TurnOnAttractionVFX()
    {
        var material = attractionFX?.Get<Renderer>()?.Material;
        for (var elapsed = 0f; elapsed < AttractionVfxTime; elapsed += Time.Delta)
        {
            material?.Set(Alpha, elapsed / AttractionVfxTime);
            yield return Wait.Frame;
        }
        m_vfxFade = null;
    }

    private IEnumerable<Wait> AttractorDeactivation()
    {
        m_pivotRorevNote?.SetParent(m_cacheParent);
        m_Particle_NoteSymbol?.Stop();
        rorevNote?.Stop();
        if (rorevBreakPS is not null && rorevObjective is not null)
            rorevBreakPS.Transform.Position = rorevObjective.Position;
        rorevBreakPS?.Play();
        atractorBreakPS?.Play();
        conservationPS?.Stop();
        attractionFX?.Active = false;
        attractionPS?.Stop();

        yield return Wait.For(Move(negativeInit, positiveInit));

        Place(negativeRock, negativeInit);
        Place(positiveRock, positiveInit);
        FollowRocks();
        negativeBubble?.Active = true;
        positiveBubble?.Active = true;
        positivePS?.Play();
        negativePS?.Play();

        while (gradesxSec < initSpeed)
        {
            gradesxSec += Time.Delta * initSpeed;
            yield return Wait.Frame;
        }
        gradesxSec = initSpeed;
        rorevObjective = null;
    }

    /// <summary>Carries both rocks from where they stand to these local points over the union time.</summary>
    private IEnumerable<Wait> Move(Vector2 negativeTo, Vector2 positiveTo)
    {
        var (negativeFrom, positiveFrom) = (Position(negativeRock), Position(positiveRock));
        for (var elapsed = 0f; elapsed < unionTime; elapsed += Time.Delta)
        {
            var t = Maths.Clamp01(unionSpeed.Evaluate(elapsed / unionTime));
            Place(negativeRock, Vector2.Lerp(negativeFrom, negativeTo, t));
            Place(positiveRock, Vector2.Lerp(positiveFrom, positiveTo, t));
            FollowRocks();
            yield return Wait.Frame;
        }
    }

    private void FollowRocks()
    {
        if (attractionLine is null || negativeRock is null || positiveRock is null)
            return;
        // Rewritten in place: the rocks move every frame while they close or part.
        attractionLine.PointCount = 2;
        (attractionLine.Points[0], attractionLine.Points[1]) = (negativeRock.Position, positiveRock.Position);
    }

    private static Vector2 Position(Transform? rock) => rock?.LocalPosition.XY ?? Vector2.Zero;

    private static Quaternion Rotation(Transform? rock) => rock?.LocalRotation ?? Quaternion.Identity;

    private static void SetRotation(Transform? rock, Quaternion rotation)
    {
        if (rock is not null)
            rock.LocalRotation = rotation;
    }

    private static void Place(Transform? rock, Vector2 local)
    {
        if (rock is not null)
            rock.LocalPosition = new Vector3(local, 0);
    }
}
