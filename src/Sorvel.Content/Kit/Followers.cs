using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Things that swim after a target of their own and ease in as they near it, such as
/// <c>fish.AddFollowing(maxSpeed: 2.5f, acceleration: 5, deceleration: 10)</c>. Aim the follow at what it trails, and
/// turn the thing by the mover's direction so that it faces the way it swims.
/// </summary>
public static class Followers
{
    public static (FollowMovementInput Follow, TransformMovement Mover) AddFollowing(
        this SceneObject follower,
        float maxSpeed,
        float acceleration,
        float deceleration
    )
    {
        var settings = new MovementSettings
        {
            maxSpeed = maxSpeed,
            acceleration = acceleration,
            deceleration = deceleration,
        };
        var follow = follower.Add(new FollowMovementInput { m_maxDistanceLimit = 1, m_movementSettings = settings });
        follow.m_followActive.Is(true);
        var mover = follower.Add(new TransformMovement { m_updateType = UpdateType.Update, updateFrequently = true });
        mover.m_inputs.items = [follow];
        return (follow, mover);
    }
}
