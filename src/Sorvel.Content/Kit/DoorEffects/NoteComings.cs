using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>
/// How a door's note icon leaves when its note is played and comes back after a wrong one: its plates swell, then
/// shrink to nothing, and later grow back with a little overshoot. The icon's own scale is left to its states.
/// </summary>
internal static class NoteComings
{
    private const string Leave = "anim_OutNote";
    private const string Come = "anim_InNote";

    private static readonly Dictionary<string, AnimatorController> Controllers = [];

    public static void AddTo(MelodyPatternVisual_Note icon)
    {
        var parts = icon.SceneObject.Transform.Children.Select(child => child.SceneObject.Name).Distinct().ToArray();
        icon.m_animator = icon.SceneObject.Add(new Animator { Controller = For(parts) });
    }

    private static AnimatorController For(string[] parts)
    {
        lock (Controllers)
        {
            var key = string.Join('|', parts);
            if (!Controllers.TryGetValue(key, out var controller))
                Controllers[key] = controller = Make(parts);
            return controller;
        }
    }

    private static AnimatorController Make(string[] parts)
    {
        var leave = AnimationClip.Once(
            0.45f,
            clip =>
            {
                foreach (var part in parts)
                    clip.On(part).Scale(1, (0.12f, 1.3f, Ease.Out), (0.45f, 0, Ease.In));
            }
        );
        var come = AnimationClip.Once(
            0.5f,
            clip =>
            {
                foreach (var part in parts)
                    clip.On(part).Scale(0, (0.5f, 1, Ease.Overshoot));
            }
        );
        return new AnimatorController(controller =>
        {
            controller.State("Still");
            controller.State(Leave, leave);
            controller.State(Come, come);
        });
    }
}
