using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// A minnow that keeps company with Verir: a place trails him along his way, farther the faster he swims, and the
/// minnow follows that place and faces the way it goes.
/// </summary>
public sealed record SwimMinnow(SceneObject Minnow, PlayerVirtualNode Place)
{
    /// <summary>How far behind him the place lies at his sprint's top speed.</summary>
    private const float Trail = 2.5f;

    public static SwimMinnow AddTo(Scene scene, Verir verir)
    {
        var mover = verir.Transform.SceneObject.Require<RigidbodyMovement>();
        var at = verir.Transform.Position;
        var place = scene.Add("Minnow's place", at).Add(new PlayerVirtualNode { m_maxSeparationDistance = Trail });
        place.m_separationCurve.Is(Curve.EaseOut(0, -1));
        place.m_referenceTransform.Is(verir.Transform);
        place.m_movementDirection.Reads(mover.m_direction);
        place.m_movementSpeed.Reads(mover.m_speed);
        place.m_maximumSpeed.Reads(verir.Steering.m_sprintMaxSpeed);

        var minnow = scene.Add("Minnow", at - new Vector3(1, 0, 0));
        minnow.AddSprite(VaruvaArt.LarvaHead(VaruvaKinds.Moon), order: 4).Transform.LocalScale = new Vector3(0.3f);
        var (follow, swim) = minnow.AddFollowing(maxSpeed: 14, acceleration: 40, deceleration: 40);
        follow.m_followTarget.Is(place.Transform);
        var turn = minnow.Add(new MovementOrientationExample { m_rotationSpeed = 720 });
        turn.m_objectDirection.Reads(swim.m_direction);
        turn.m_objectSpeed.Reads(swim.m_speed);
        return new SwimMinnow(minnow, place);
    }
}
