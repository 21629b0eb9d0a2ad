namespace Sorvel.Engine;

/// <summary>
/// A shape in the XY plane that follows its transform's position, rotation and scale. It belongs to the nearest
/// <see cref="RigidBody"/> on its object or above; without one it stays where its transform puts it.
/// </summary>
public abstract class Collider : Component
{
    private readonly ColliderOutline outline = new();
    private HashSet<Collider>? ignored;
    private bool isOutlineCurrent;

    private protected Collider() { }

    /// <summary>A trigger stops nothing, and reports to <see cref="ITriggerListener"/>s whatever overlaps it.</summary>
    public bool IsTrigger
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Shifts the shape within the object's own space.</summary>
    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 slides freely. A contact has friction only if both colliders do.</summary>
    public float Friction
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 stops dead and 1 rebounds at full speed; a contact takes the higher of the two.</summary>
    public float Restitution
    {
        get;
        set => Change(ref field, value);
    }

    public RigidBody? Body { get; private set; }

    /// <summary>The shape in world space as it is now, also while disabled. Later changes overwrite it.</summary>
    public ColliderOutline Outline
    {
        get
        {
            if (!isOutlineCurrent)
                Trace(outline, Matrix3x2.CreateTranslation(Offset) * Flatten(Transform.LocalToWorld));

            // Only a collider that has been created hears of its transform's changes.
            isOutlineCurrent = IsCreated && !IsDestroyed;
            return outline;
        }
    }

    public Rect Bounds => Outline.Bounds;

    internal int Layer => SceneObject.Layer;

    /// <summary>Whether contacts and queries find it.</summary>
    internal bool IsInWorld { get; private set; }

    /// <inheritdoc cref="ColliderOutline.Contains"/>
    public bool Contains(Vector2 point) => Outline.Contains(point);

    /// <inheritdoc cref="ColliderOutline.ClosestPoint"/>
    public Vector2 ClosestPoint(Vector2 point) => Outline.ClosestPoint(point);

    /// <summary>By shape alone, whatever their layers and whether or not they are active.</summary>
    public bool Overlaps(Collider other) => Outline.Overlaps(other.Outline);

    internal bool Ignores(Collider other) => ignored?.Contains(other) == true;

    /// <returns>Whether that changed anything.</returns>
    internal bool SetIgnored(Collider other, bool ignore) =>
        ignore ? (ignored ??= []).Add(other) : ignored?.Remove(other) == true;

    internal void Invalidate()
    {
        isOutlineCurrent = false;
        if (IsInWorld)
            Physics.NoteChange(this);
    }

    /// <summary>Finds its body again, and joins or leaves the world accordingly. It calls no listener.</summary>
    internal void Refresh()
    {
        var wasInWorld = IsInWorld;
        Body = RigidBody.Carrying(SceneObject);
        IsInWorld = IsActiveAndEnabled && Body?.TakesPart != false;
        Invalidate();
        if (wasInWorld && !IsInWorld)
            Physics.Withdraw(this);
    }

    internal sealed override void OnLayerChanged() => Invalidate();

    internal sealed override void OnAncestryChanged() => Refresh();

    protected sealed override void OnCreated()
    {
        Transform.Invalidated += Invalidate;
        Refresh();
    }

    protected sealed override void OnActivated() => Refresh();

    protected sealed override void OnDeactivated()
    {
        Refresh();
        Physics.Contacts.TellEnded();
    }

    protected sealed override void OnRemoved()
    {
        Transform.Invalidated -= Invalidate;
        if (ignored is null)
            return;
        foreach (var other in ignored)
            other.SetIgnored(this, false);
    }

    private protected abstract void Trace(ColliderOutline target, Matrix3x2 toWorld);

    private protected void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        Invalidate();
    }

    private static Matrix3x2 Flatten(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
