using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// The first swim: a wide room of soft pods on tethers that bump Verir gently aside and whirl their propellers, and
/// fermata flowers along the floor that light when he brushes them. A plate below, with a line of light from it to the
/// shut way up on the right, opens that way.
/// </summary>
public sealed partial class DawnLevel
{
    /// <summary>Opens the way into the first note's room.</summary>
    public Plate DriftPlate { get; private set; } = null!;

    /// <summary>The soft pods, the first in the drift's middle on the way up to the shut way.</summary>
    public List<SoftObstacleController> DriftPods { get; } = [];

    private partial void AddDrift()
    {
        DriftPlate = Drift.AddPlate(Drift.At(150, 6), opens: FirstNote.Entrance!);
        (float At, float Distance, float Radius)[] pods =
        [
            (10, 4.5f, 0.9f),
            (100, 3, 0.7f),
            (205, 5.2f, 0.8f),
            (320, 4, 0.6f),
        ];
        for (var i = 0; i < pods.Length; i++)
            DriftPods.Add(
                Drift.AddSoftObstacle(Rooms.Heading(pods[i].At) * pods[i].Distance, pods[i].Radius, seed: 61 + i)
            );
        float[] flowers = [112, 128, 178, 226, 244, 40];
        for (var i = 0; i < flowers.Length; i++)
            Drift.AddFermata(Rooms.Heading(flowers[i]) * 6.4f, seed: 71 + i);
    }
}
