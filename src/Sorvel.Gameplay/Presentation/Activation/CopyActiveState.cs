namespace Sorvel.Presentation;

/// <summary>Switches other objects on and off with its own, where they cannot be its children.</summary>
public sealed class CopyActiveState : Component
{
    public SceneObject?[] subscribers = [];

    protected override void OnActivated() => SetAll(true);

    protected override void OnDeactivated() => SetAll(false);

    private void SetAll(bool active)
    {
        foreach (var subscriber in subscribers)
            if (subscriber.Exists())
                subscriber.Active = active;
    }
}
