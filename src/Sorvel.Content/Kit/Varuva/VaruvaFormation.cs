using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// The places about Verir that following Varuva take: four behind him in two rows, turned with the way he swims and
/// spread with his speed, so that they gather on him when he stops, where a plate under him or an ear beside him
/// takes them as his; in a room that needs them nowhere there they may hang behind him instead. Each place takes its
/// share of the followers.
/// </summary>
public static class VaruvaFormation
{
    /// <summary>Faster than Verir's sprint, so that a place keeps up with him; the Varuva on it are the slow ones.</summary>
    public const float PlaceSpeed = 45;

    /// <summary>In the formation's frame at full spread: y points the way he swims.</summary>
    public static readonly Vector3[] Places =
    [
        new(-1.2f, -1.2f, 0),
        new(1.2f, -1.2f, 0),
        new(-0.7f, -2.6f, 0),
        new(0.7f, -2.6f, 0),
    ];

    public static RorevVirtualNodeRoot AddTo(Verir verir)
    {
        var root = verir.Transform.SceneObject;
        var mover = root.Get<RigidbodyMovement>()!;
        var formation = root.AddChild("Formation").Add(new RorevVirtualNodeRoot());
        formation.m_playerCurrentSpeed.Reads(mover.m_speed);
        formation.m_playerMaximumSpeed.Reads(verir.Steering.m_normalMaxSpeed);
        formation.m_playerDirection.Reads(mover.m_direction);
        formation.m_isPlayerSprinting.Reads(verir.Steering.m_isSprinting);
        formation.m_nodes.items =
        [
            .. Places.Select(
                (at, i) =>
                {
                    // The places leave him at their first tick, to move by themselves in the world.
                    var node = formation.SceneObject.AddChild($"Place {i}", at).Add(new RorevVirtualNode());
                    node.m_speed.Is(PlaceSpeed);
                    return new RorevVirtualNodeRoot.Node { node = node, targetPosition = at };
                }
            ),
        ];
        return formation;
    }

    /// <summary>
    /// When Verir stops, his followers hang close behind him instead of gathering under him, where he would hide them;
    /// but in <paramref name="gatherIn"/>, whose plates or fusions need them on him, they gather there still.
    /// </summary>
    public static void HangBehindAtRest(this Verir verir, params Room[] gatherIn)
    {
        var root = verir.Transform.SceneObject;
        var formation = root.FindChild("Formation")!.Get<RorevVirtualNodeRoot>()!;
        var rest = formation.SceneObject.Add(new FormationRest { m_gatherIn = gatherIn });
        rest.m_speed.Reads(root.Get<RigidbodyMovement>()!.m_speed);
        rest.m_maximum.Reads(verir.Steering.m_normalMaxSpeed);
        formation.m_playerCurrentSpeed.Reads(rest.m_spreadSpeed);
    }
}
