namespace Sorvel.Core;

/// <summary>A debug display of the classes that update every frame, each shown by its first component.</summary>
public interface IUpdaterOverlay
{
    void AddToList(Component component);
    void RemoveToList(Component component);
    void ClearList();
}
