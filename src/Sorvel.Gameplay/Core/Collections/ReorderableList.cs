namespace Sorvel.Core;

public abstract class ReorderableListBase;

/// <summary>An ordered list of authored data. Each use has a named subclass.</summary>
public abstract class ReorderableList<T> : ReorderableListBase
{
    public T[] items = [];

    public int Length => items.Length;

    public T this[int index] => items[index];

    public bool Contains(T element) => Array.IndexOf(items, element) >= 0;
}
