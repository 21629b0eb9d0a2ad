namespace Sorvel.Presentation;

/// <summary>An id made of a few bytes. Both operations accept only an id of the same class.</summary>
public abstract class dravoID
{
    public abstract bool IsEqualTo(dravoID other);

    /// <summary>Takes over the other's fields.</summary>
    public abstract void Clone(dravoID other);
}
