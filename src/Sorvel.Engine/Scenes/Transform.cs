namespace Sorvel.Engine;

/// <summary>An object's pose and its place in the tree. Play is in the XY plane with y up; +z is away from the camera.</summary>
public sealed class Transform : Destroyable
{
    private bool isStale = true;
    private Matrix4x4 localToWorld;
    private Quaternion rotation;
    private Vector3 worldScale;

    internal Transform(SceneObject sceneObject) => SceneObject = sceneObject;

    /// <summary>
    /// The world pose has changed since it was last read. It is not raised again until someone reads the pose, so a
    /// subscriber reads it once when subscribing and once after each notice.
    /// </summary>
    internal event Action? Invalidated;

    public SceneObject SceneObject { get; }

    /// <summary>Setting it keeps the world pose.</summary>
    public Transform? Parent
    {
        get => ParentLink;
        set => SetParent(value);
    }

    public IReadOnlyList<Transform> Children => ChildList;
    public Transform Root => Parent?.Root ?? this;

    public Vector3 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => Change(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().rotation;
        set => LocalRotation = AsUnit(Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales up the tree; exact unless a turned child has an unevenly scaled parent.</summary>
    public Vector3 WorldScale => Fresh().worldScale;

    public Matrix4x4 LocalToWorld => Fresh().localToWorld;

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    internal List<Transform> ChildList { get; } = [];

    /// <summary>Whether the latest change of parent was to leave it where it was in the world.</summary>
    internal bool KeptWorldPose { get; private set; }

    private Transform? ParentLink { get; set; }

    /// <summary>The object joins its new parent's scene; without a parent it stays in its own.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent != Parent)
            SetParent(parent, (parent ?? this).SceneObject.Scene, keepWorldPose);
    }

    public bool IsSelfOrBelow(Transform ancestor) => this == ancestor || Parent?.IsSelfOrBelow(ancestor) == true;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return DivideOrZero(Quaternion.Inverse(LocalRotation).Rotate(inParent - LocalPosition), LocalScale);
    }

    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    /// <summary>Turns about the object's own axes, by degrees.</summary>
    public void Rotate(Vector3 eulerAngles) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(eulerAngles));

    /// <summary>Points <see cref="Forward"/> at a point; does nothing when the point is here.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (!point.IsNear(Position))
            Rotation = Quaternion.LookRotation(point - Position, up ?? Vector3.UnitY);
    }

    public override string ToString() => SceneObject.Path;

    internal void SetParent(Transform? parent, Scene? scene, bool keepWorldPose)
    {
        if (parent?.IsSelfOrBelow(this) == true)
            throw new InvalidOperationException($"{this} cannot be placed below itself.");

        // Pools shelve whatever they are handed, and a new parent must not bring the dead back.
        if (SceneObject.IsBeingDestroyed && (parent is not null || scene is not null))
            return;

        // The new local pose comes first, because the move may activate components that read it.
        KeptWorldPose = keepWorldPose;
        if (keepWorldPose)
        {
            var (position, turn, scale) = (Position, Rotation, WorldScale);
            LocalPosition = parent?.InverseTransformPoint(position) ?? position;
            LocalRotation = parent is null ? turn : Quaternion.Inverse(parent.Rotation) * turn;
            LocalScale = parent is null ? scale : DivideOrZero(scale, parent.WorldScale);
        }
        SceneObject.MoveTo(parent, scene);
    }

    internal void Link(Transform? parent)
    {
        ParentLink?.ChildList.Remove(this);
        ParentLink = parent;
        parent?.ChildList.Add(this);
        Invalidate();
    }

    /// <summary>Normalising again would change the last bits, and a saved rotation has to come back as it was.</summary>
    private static Quaternion AsUnit(Quaternion turn) =>
        turn.LengthSquared() switch
        {
            > 0.999999f and < 1.000001f => turn,
            > 0 => Quaternion.Normalize(turn),
            _ => Quaternion.Identity,
        };

    private static Vector3 DivideOrZero(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    private void Change<T>(ref T stored, T value)
        where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        Invalidated?.Invoke();
        foreach (var child in ChildList)
            child.Invalidate();
    }

    private Transform Fresh()
    {
        if (!isStale)
            return this;

        localToWorld = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        localToWorld.Translation = LocalPosition;
        (rotation, worldScale) = (LocalRotation, LocalScale);
        if (Parent?.Fresh() is { } parent)
        {
            localToWorld *= parent.localToWorld;
            rotation = parent.rotation * rotation;
            worldScale *= parent.worldScale;
        }
        isStale = false;
        return this;
    }
}
