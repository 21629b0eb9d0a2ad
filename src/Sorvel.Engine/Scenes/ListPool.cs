namespace Sorvel.Engine;

/// <summary>Scratch lists for re-entrant code that must not allocate.</summary>
internal static class ListPool<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? spare;

    public static List<T> Rent() => spare is { Count: > 0 } ? spare.Pop() : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (spare ??= new()).Push(list);
    }
}
