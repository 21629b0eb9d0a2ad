namespace Sorvel.Game;

/// <summary>
/// How a Varuva swims after a target, shared by its place in the formation and an attractor: it matches a moving
/// target's speed when close behind it, speeds up towards one that gets away, and settles on one that stands still.
/// </summary>
internal static class TargetChase
{
    /// <summary>Slower than this a target counts as standing still.</summary>
    private const float MovingSpeed = 0.05f;

    /// <summary>A follower's own reach: within the target radius and this, it is close behind.</summary>
    private const float CloseBehind = 0.51f;

    private const float SettleOvershoot = 1.2f;
    private const float SettleTime = 0.1f;

    public readonly record struct Tuning(float maxSpeed, float acceleration, float maxDistance, float targetRadius);

    /// <summary>
    /// Steers the record at the target, and gives the remaining distance, which counts as none once within
    /// <paramref name="stopWithin"/>: the follower then stops there. It heads for <paramref name="aim"/> where that is
    /// given, a point on the way round a wall, but keeps its pace to the target.
    /// </summary>
    public static float Steer(
        MovementInputState state,
        float timeStep,
        Vector3 mover,
        Vector3 target,
        Tuning tuning,
        ref Vector3 targetLastPosition,
        ref float smoothDampVelocity,
        float stopWithin = float.NegativeInfinity,
        Vector2? aim = null
    )
    {
        var toTarget = target.XY - mover.XY;
        var dist = toTarget.Length();
        var distanceToTarget = dist <= stopWithin ? 0 : dist;
        state.direction = ((aim ?? target.XY) - mover.XY).Normalized.WithZ(0);

        var targetSpeed = Vector3.Distance(targetLastPosition, target) / timeStep;
        if (targetSpeed > MovingSpeed && tuning.maxSpeed > 0)
        {
            if (dist <= tuning.targetRadius + CloseBehind && targetSpeed < state.speed)
                state.speed = targetSpeed;
            else
                state.speed = Maths.Clamp(state.speed + MathF.Abs(tuning.acceleration * timeStep), 0, tuning.maxSpeed);
        }
        else
        {
            // Without a distance to ease over it goes flat out until it arrives.
            var ease =
                tuning.maxDistance > 0 ? Maths.Clamp01(dist / tuning.maxDistance)
                : dist > 0 ? 1
                : 0;
            var wanted = SettleOvershoot * tuning.maxSpeed * ease;
            state.speed = Maths.SmoothDamp(state.speed, wanted, ref smoothDampVelocity, SettleTime, timeStep);

            // The spring overshoots below zero after a sudden stop, and a negative speed would swim away from the
            // target: the follower would hunt to and fro about its place.
            if (state.speed < 0)
                (state.speed, smoothDampVelocity) = (0, 0);
        }
        targetLastPosition = target;

        // It would reach or pass the target in this tick: it stops for it instead of overshooting.
        if (distanceToTarget <= state.speed * timeStep)
            (state.speed, state.direction) = (0, Vector3.Zero);
        return distanceToTarget;
    }
}
