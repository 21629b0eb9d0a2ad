using Sorvel.Presentation;
using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// What lets something be seen to go through an Elder's portal: its visible parts go under a pivot of their own, which
/// swells a little and shrinks to nothing on the way in, and overshoots a little as it grows back on the way out.
/// </summary>
internal static class PortalTravel
{
    public static AnimationCurveScriptable InCurve { get; } =
        new() { Name = "Into a portal", animationCurve = Curve.Smooth((0, 1), (0.3f, 1.12f), (1, 0)) };

    public static AnimationCurveScriptable OutCurve { get; } =
        new() { Name = "Out of a portal", animationCurve = Curve.Smooth((0, 0), (0.7f, 1.1f), (1, 1)) };

    /// <summary>Verir's figure, his pool and his halo go through; his wake and his company stay behind.</summary>
    public static TeleportAnimationController AddToVerir(SceneObject root) =>
        AddTo(
            root,
            isVerir: true,
            root.Transform.Children.Select(child => child.SceneObject)
                .Where(child => child.Name is "Pool" or "Glow" or "Body")
        );

    /// <param name="visuals">The children of the root that are seen; whatever else it carries stays where it is.</param>
    public static TeleportAnimationController AddTo(
        SceneObject root,
        bool isVerir,
        params IEnumerable<SceneObject> visuals
    )
    {
        var pivot = root.AddChild("Portal pivot");
        foreach (var visual in visuals.ToList())
            visual.Transform.SetParent(pivot.Transform, keepWorldPose: false);

        var controller = root.Add(
            new TeleportAnimationController
            {
                pivot = pivot.Transform,
                rootObjectReference = root.Transform,
                isVerir = isVerir,
                inPortalCurve = InCurve,
                outPortalCurve = OutCurve,
                audioSource = pivot.Add(new AudioSource { Group = Mix.Sfx }),
            }
        );
        controller.onEnterPortalAudio.value = ElderPortalSounds.Entry;
        return controller;
    }
}
