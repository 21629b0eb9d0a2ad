namespace Sorvel.Engine;

/// <summary>
/// Stands in for a mutable static field: each running game has its own value, made on first use, so nothing leaks
/// from one game into the next. A disposable value is disposed of with its game.
/// </summary>
public sealed class PerGame<T>(Func<T> create)
{
    public T Value
    {
        get => Own.Value;
        set => Own.Value = value;
    }

    private Slot Own
    {
        get
        {
            var values = Runtime.Current.PerGameValues;
            if (!values.TryGetValue(this, out var slot))
                values[this] = slot = new Slot { Value = create() };
            return (Slot)slot;
        }
    }

    private sealed class Slot : IDisposable
    {
        public required T Value;

        public void Dispose() => (Value as IDisposable)?.Dispose();
    }
}
