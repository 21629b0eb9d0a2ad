namespace Sorvel.Engine;

/// <summary>Fades and locks all the UI on and below its object. Groups within groups add up.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>At 0 nothing is drawn, but pointers are still stopped: see <see cref="BlocksPointers"/>.</summary>
    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>When off, nothing below answers a pointer and buttons look disabled.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>When off, pointers pass through to whatever lies behind.</summary>
    public bool BlocksPointers { get; set; } = true;

    internal static bool AllowInteraction(SceneObject? sceneObject) =>
        sceneObject is null
        || (
            sceneObject.Get<CanvasGroup>() is not { Enabled: true, IsInteractable: false }
            && AllowInteraction(sceneObject.Parent)
        );
}
