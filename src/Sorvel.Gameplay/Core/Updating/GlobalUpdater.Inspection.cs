namespace Sorvel.Core;

// What the debug overlay sees of the every-frame list, and how it switches classes off to find the slow one.
public sealed partial class GlobalUpdater
{
    private readonly List<updateableObj> updateableObjs = [];
    private IUpdaterOverlay? debugGlobal;
    private Routine? unsuscribee;

    public void ClearList()
    {
        m_updateableObjects.Clear();
        updateableObjs.Clear();
        debugGlobal?.ClearList();
    }

    public void RemoveElementsByType(Component component, Action? onComplete)
    {
        if (FindRecord(component) is { } record)
        {
            m_updateableObjects.RemoveAll(each => each.GetType() == component.GetType());
            updateableObjs.Remove(record);
        }
        onComplete?.Invoke();
    }

    /// <summary>Empties the every-frame list from its end, one entry a frame.</summary>
    public void Unsuscribe()
    {
        unsuscribee?.Stop();
        unsuscribee = StartRoutine(RemoveOneByOne());
    }

    private IEnumerable<Wait> RemoveOneByOne()
    {
        while (m_updateableObjects.Count > 0)
        {
            m_updateableObjects.RemoveAt(m_updateableObjects.Count - 1);

            // There is one record per class, not per entry, so there may be none at this position.
            if (updateableObjs.ElementAtOrDefault(m_updateableObjects.Count - 1) is { monob: IUpdateable first })
                RemoveFromUpdateGroups(first);
            yield return Wait.Frame;
        }
    }

    private void Record(Component component)
    {
        var record = FindRecord(component);
        if (record is null)
        {
            updateableObjs.Add(record = new updateableObj(component));
            debugGlobal?.AddToList(component);
        }
        record.List.Add(component.SceneObject);
    }

    private void Forget(Component component)
    {
        if (FindRecord(component) is not { } record)
            return;

        record.List.Remove(component.SceneObject);
        if (record.List.Count > 0)
            return;
        updateableObjs.Remove(record);
        debugGlobal?.RemoveToList(record.monob);
    }

    private updateableObj? FindRecord(Component component)
    {
        foreach (var record in updateableObjs)
        {
            if (record.monob.GetType() == component.GetType())
                return record;
        }
        return null;
    }

    /// <param name="monob">The first of its class to register.</param>
    private sealed record updateableObj(Component monob)
    {
        public List<SceneObject> List { get; } = [];
    }
}
