namespace Sorvel.Presentation;

public sealed class DelayedObject
{
    public SceneObject _object = null!;

    /// <summary>Seconds of game time.</summary>
    public float _time;
}

/// <summary>Brings the parts of a group in one after another each time the group appears.</summary>
public sealed class DelayObjectActivation : Component
{
    public DelayedObject[] objectsToDelay = [];

    protected override void OnActivated()
    {
        foreach (var entry in objectsToDelay)
        {
            entry._object.Active = false;
            StartRoutine(ActivateLater(entry));
        }
    }

    private static IEnumerable<Wait> ActivateLater(DelayedObject entry)
    {
        yield return Wait.Seconds(entry._time);
        entry._object.Active = true;
    }
}
