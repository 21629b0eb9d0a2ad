namespace Sorvel.DevTools;

/// <summary>
/// The overlay of the classes that the frame loop updates every frame, each by its first component: one at a time, with
/// buttons that step through them and take a class, or all of them, off the loop. It stays from its creation on.
/// </summary>
public sealed class DebugGlobal : Component, IDebugOverlay, IUpdaterOverlay
{
    public SceneObject? container;
    public Button? previousBtn;
    public Button? nextBtn;
    public Button? deleteBtn;
    public Label? description;
    public List<Component>? updatableList = [];
    public int index;
    private GlobalUpdater? globalUpdater;

    public GlobalUpdater? GlobalUpdaterScript => globalUpdater ??= Scenes.Find<GlobalUpdater>(includeInactive: true);

    public void AddToList(Component component)
    {
        updatableList ??= [];
        updatableList.Add(component);
        if (updatableList.Count == 1)
            Refresh();
    }

    public void RemoveToList(Component component) => updatableList?.Remove(component);

    public void ClearList()
    {
        updatableList?.Clear();
        index = 0;
        Refresh();
    }

    public void ShowDebug(bool show)
    {
        if (container is not null)
            container.Active = show;
    }

    public void Show() => ShowDebug(true);

    public void Hide() => ShowDebug(false);

    public void NextElement()
    {
        if (updatableList is not { Count: > 0 } list)
            return;
        index = index + 1 >= list.Count ? 0 : index + 1;
        Refresh();
    }

    public void PrevElement()
    {
        if (updatableList is not { Count: > 0 } list)
        {
            index = 0;
            Refresh();
            return;
        }
        index = index <= 0 || index > list.Count ? list.Count - 1 : index - 1;
        Refresh();
    }

    public void DeleteGroup()
    {
        if (updatableList is not { Count: > 0 } list || GlobalUpdaterScript is not { } updater)
            return;
        ClampIndex();
        var entry = list[index];
        updater.RemoveElementsByType(
            entry,
            () =>
            {
                list.Remove(entry);
                PrevElement();
            }
        );
    }

    public void DeleteAll() => GlobalUpdaterScript?.ClearList();

    protected override void OnCreated() => SceneObject.KeepAcrossScenes();

    // Removals from the frame loop leave the index where it was, which may then be past the end.
    private void ClampIndex() => index = Math.Clamp(index, 0, Math.Max(0, (updatableList?.Count ?? 0) - 1));

    private void Refresh()
    {
        ClampIndex();
        if (description is null)
            return;
        description.Text = updatableList is { Count: > 0 } list ? list[index].GetType().Name : "null";
    }
}
