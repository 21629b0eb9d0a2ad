using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A little swimmer that keeps to a round of four points about the pool: a patrol walks its mark from point to point,
/// it follows the mark, and it turns to face the way it swims.
/// </summary>
public sealed record SwimFish(SceneObject Fish, PatrolTarget Round, Movement Mover)
{
    private const float RoundRadius = 3;

    public static SwimFish AddTo(Scene scene, Room room)
    {
        var round = scene.Add("Fish round", room.Centre.WithZ(0));
        var fish = scene.Add("Fish", room.At(0, RoundRadius).WithZ(0));
        fish.AddSprite(VaruvaArt.LarvaHead(VaruvaKinds.Ripple), order: 4).Transform.LocalScale = new Vector3(0.5f);

        var patrol = round.Add(
            new PatrolTarget
            {
                m_activateOnStart = true,
                m_minimumTargetDistance = 0.3f,
                m_wayPoints =
                [
                    new(RoundRadius, 0, 0),
                    new(0, RoundRadius, 0),
                    new(-RoundRadius, 0, 0),
                    new(0, -RoundRadius, 0),
                ],
            }
        );
        patrol.m_objectTransform.Is(fish.Transform);

        var (follow, mover) = fish.AddFollowing(maxSpeed: 2.5f, acceleration: 5, deceleration: 10);
        follow.m_followTarget.Reads(patrol.m_target);

        var turn = fish.Add(new RotateByDirection { m_immediate = false, m_rotationSpeed = 720 });
        turn.m_objectDirection.Reads(mover.m_direction);
        return new SwimFish(fish, patrol, mover);
    }
}
