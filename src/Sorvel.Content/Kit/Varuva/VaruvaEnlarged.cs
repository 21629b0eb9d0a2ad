using Sorvel.Game;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// A Varuva drawn larger than its kind: <c>spawn.Enlarged(1.6f)</c>. What is seen of it, its figure, its ring and its
/// lights, goes under the pivot that a portal moves, and that pivot is scaled; its body, its ear and its reach stay as
/// they are, so it plays as any other.
/// </summary>
public static class VaruvaEnlarged
{
    public static VaruvaSpawn Enlarged(this VaruvaSpawn spawn, float scale)
    {
        var root = spawn.Template;
        var seen = new[]
        {
            root.GetInChildren<RorevVisuals>()?.SceneObject,
            root.GetInChildren<MelodyPatternVisual_Varuva>()?.SceneObject,
            root.FindChild("Lights"),
        }
            .OfType<SceneObject>()
            .Select(part => Under(root, part))
            .Distinct();
        var travel = PortalTravel.AddTo(root, isVerir: false, seen);
        travel.pivot.LocalScale = new Vector3(scale);
        return spawn;
    }

    /// <summary>The child of the root that holds the part.</summary>
    private static SceneObject Under(SceneObject root, SceneObject part)
    {
        while (part.Parent != root)
            part = part.Parent!;
        return part;
    }
}
