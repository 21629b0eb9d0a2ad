using Sorvel.Game;
using Sorvel.Presentation;

namespace Sorvel.Visuals;

/// <summary>
/// A portal journey seen as a scale alone, for a secret Varuva: it shrinks where it stands into the portal and grows
/// back out. Going in is what finds the secret, so the entry also records it.
/// </summary>
public sealed class SimpleTeleportAnimation : FlowBehaviour
{
    public readonly InputTransform objectToAnimate = new();

    /// <summary>A Rorev is seen through its portal pivot, which is what shrinks, not its body.</summary>
    public bool isRorev = true;

    /// <summary>Seconds of game time for each scale.</summary>
    public float transitionTime = 0.85f;

    /// <summary>Scale over the journey in, from 0 to 1.</summary>
    public AnimationCurveScriptable inPortalCurve = null!;

    public AnimationCurveScriptable outPortalCurve = null!;

    public readonly InputEvent GoIntoPortalEvent = new();
    public readonly InputEvent ComeOutOfPortalEvent = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name is not (nameof(GoIntoPortalEvent) or nameof(ComeOutOfPortalEvent)))
            return;
        if (objectToAnimate.value is not { } target || !target.Exists())
            return;

        if (input.name == nameof(GoIntoPortalEvent))
        {
            Log.Info("GOING INTO PORTAL!");
            target.SceneObject.Get<RorevSecret>()?.UnlockSecret();
            StartRoutine(TeleportAnimationController.ScaleMultiply(Animated(target), inPortalCurve, transitionTime));
        }
        else
        {
            Log.Info("COMING OUT OF PORTAL!");
            StartRoutine(TeleportAnimationController.ScaleMultiply(Animated(target), outPortalCurve, transitionTime));
        }
    }

    /// <summary>A Rorev without a portal pivot still shows its journey, on its own body.</summary>
    private Transform Animated(Transform target) =>
        isRorev && target.SceneObject.Get<TeleportAnimationController>() is { } controller ? controller.pivot : target;
}
