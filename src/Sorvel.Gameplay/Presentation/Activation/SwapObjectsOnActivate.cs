/*
 * Drives two sets of objects in opposition from one flag; deactivation shows every existing
 * original, even one that was hidden before the swap.
 */
namespace Sorvel.Presentation;

/// <summary>Stands one set of objects in for another while it is active.</summary>
public sealed class SwapObjectsOnActivate : Component
{
    public SceneObject[] originalObjects = [];
    public SceneObject[] swappedObjects = [];

    protected override void OnActivated() => Swap(original: false);

    protected override void OnDeactivated() => Swap(original: true);

    private void Swap(bool original)
    {
        // On activation the originals go off before the replacements come on.
        foreach (var shown in originalObjects)
            if (shown.Exists())
                shown.Active = original;
        foreach (var swapped in swappedObjects)
            if (swapped.Exists())
                swapped.Active = !original;
    }
}
