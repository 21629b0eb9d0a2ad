namespace Sorvel.Engine;

/// <summary>
/// How a <see cref="VirtualCamera"/> keeps its target in the picture. Every value may change from frame to frame.
/// </summary>
public sealed class FollowFraming
{
    /// <summary>Nothing swims this fast: the target was put there, which says nothing of where it is heading.</summary>
    private const float FastestTravel = 90;

    private const float SecondsPerSmoothing = 0.05f;

    private Transform? tracked;
    private Vector3 trackedPosition;
    private Vector3 heading;
    private Vector3 headingChange;
    private Vector3 aim;
    private Vector3 aimVelocity;
    private float distance;
    private float distanceVelocity;
    private bool hasAim;

    /// <summary>From the target, along the camera's line of sight. The camera eases to a new distance.</summary>
    public float CameraDistance = 20;

    /// <summary>From the target to the middle of the picture, in the world's axes.</summary>
    public Vector3 Offset;

    /// <summary>Roughly the seconds by which the camera trails; 0 ties it to the target.</summary>
    public float Damping = 0.3f;

    /// <summary>
    /// The camera aims where the target will be in so many seconds. It leads once this exceeds <see cref="Damping"/>.
    /// </summary>
    public float LookaheadTime;

    /// <summary>From 0 to 30: how slowly the look-ahead believes a change of course. 10 is half a second.</summary>
    public float LookaheadSmoothing = 10;

    /// <summary>A target that turns up farther away than this gets a cut, not a flight across the level.</summary>
    public float CutDistance = 40;

    internal Vector3 Aim => aim;
    internal float Distance => distance;

    /// <summary>Puts the camera straight on its target in the next frame.</summary>
    public void Snap() => hasAim = false;

    internal void LoseTarget() => (tracked, aimVelocity) = (null, default);

    /// <summary>Moves the aim on, and says whether it jumped.</summary>
    internal bool Track(Transform target, float seconds)
    {
        var centre = target.Position + Offset;
        var jumps = !hasAim || Vector3.Distance(aim, centre) > CutDistance;
        if (jumps)
        {
            LoseTarget();
            (aim, distance, distanceVelocity, hasAim) = (centre, CameraDistance, 0, true);
        }

        EstimateHeading(target, seconds);
        aim = Vectors.SmoothDamp(aim, centre + heading * LookaheadTime, ref aimVelocity, Damping, seconds);
        distance = Maths.SmoothDamp(distance, CameraDistance, ref distanceVelocity, Damping, seconds);
        return jumps;
    }

    private void EstimateHeading(Transform target, float seconds)
    {
        var moved = target.Position - trackedPosition;
        if (target != tracked || moved.Length() > FastestTravel * MathF.Max(seconds, Clock.FrameStep))
        {
            heading = headingChange = Vector3.Zero;
        }
        else if (seconds > 0)
        {
            var smoothing = LookaheadSmoothing * SecondsPerSmoothing;
            heading = Vectors.SmoothDamp(heading, moved / seconds, ref headingChange, smoothing, seconds);
        }
        (tracked, trackedPosition) = (target, target.Position);
    }
}
