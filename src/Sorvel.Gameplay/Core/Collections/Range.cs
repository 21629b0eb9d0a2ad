/*
 * Holds two comparable ends and tests values against them; the ends are never sorted, so 1 to 3
 * includes 3, while 3 to 1 includes nothing.
 */
namespace Sorvel.Core;

public abstract class StaticItemList<T>;

/// <summary>The values from one end to the other, both included.</summary>
public class Range<T>(T min, T max) : StaticItemList<Range<T>>
    where T : struct, IComparable<T>
{
    public T min = min;
    public T max = max;

    public Range()
        : this(default, default) { }

    public virtual bool Include(T value) => min.CompareTo(value) <= 0 && max.CompareTo(value) >= 0;

    public override bool Equals(object? obj) =>
        obj is Range<T> other && other.GetType() == GetType() && min.Equals(other.min) && max.Equals(other.max);

    /// <summary>
    /// Built from ends that can be reassigned, so they must stay unchanged while the range is a key
    /// in a hash table.
    /// </summary>
    public override int GetHashCode() => unchecked(min.GetHashCode() * 397) ^ max.GetHashCode();
}
