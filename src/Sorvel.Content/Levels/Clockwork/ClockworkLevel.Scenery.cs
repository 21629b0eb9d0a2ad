using Sorvel.Visuals;

namespace Sorvel.Content;

// What dresses the rooms without a part in their puzzles: nothing here has a collider that a note meets, and nothing
// stands on a way that the player must swim.
public sealed partial class ClockworkLevel
{
    /// <summary>
    /// Low in the Elder's room, off the way from its entrance to the Elder and from the Elder to its portal: two soft
    /// pods whose propellers whirl up when he bumps them. Notes pass through them.
    /// </summary>
    private void AddElderPods()
    {
        Elder.AddSoftObstacle(Rooms.Heading(214) * 7.6f, radius: 0.8f, seed: 691);
        Elder.AddSoftObstacle(Rooms.Heading(166) * 8, radius: 0.65f, seed: 692);
        AddCogs(Elder, (238, 9.2f, 1.1f), (196, 9.6f, 0.7f), (140, 9.2f, 0.9f));
    }

    /// <summary>Slow brass cogs over the floor of a room, turning each its own way.</summary>
    private static void AddCogs(Room room, params (float At, float Distance, float Radius)[] cogs)
    {
        foreach (var (index, (at, distance, radius)) in cogs.Index())
        {
            var cog = room.Root.AddChild("Cog", (Rooms.Heading(at) * distance).WithZ(0));
            cog.Add(
                new SpriteRenderer
                {
                    Sprite = ClockworkArt.Cog(radius, 8 + 2 * index),
                    SortingOrder = Rooms.PlateOrder - 2,
                    // Dimmed into the water, so that they read as the room's works and not as something to sing to.
                    Color = new Color(0.5f, 0.52f, 0.58f, 0.8f),
                }
            );
            var speed = (index % 2 == 0 ? 1 : -1) * 24 / radius;
            cog.Add(new RotateOverTime { m_Transform = cog.Transform, m_RotationSpeed = speed });
        }
    }
}
