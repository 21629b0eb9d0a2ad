namespace Sorvel.Engine;

public enum BodyKind
{
    /// <summary>Moves by its velocity, and is stopped and pushed by what it meets.</summary>
    Dynamic,

    /// <summary>Moves by its velocity through everything, pushing dynamic bodies aside.</summary>
    Kinematic,

    Static,
}

public enum CollisionDetection
{
    /// <summary>Looks once a step. A body that covers more than its own radius in a step may cross a thin wall.</summary>
    Discrete,

    /// <summary>
    /// Follows the whole path of each step. Aether allocates for that, about a kilobyte a frame for a body at a wall,
    /// so keep it for the few that need it.
    /// </summary>
    Continuous,
}

/// <summary>
/// Moves its object in the XY plane, without gravity, together with the colliders on it and below it. Writing the
/// transform, or an ancestor's, puts the body there and leaves its velocity alone.
/// </summary>
public sealed class RigidBody : Component
{
    private const float LightestMass = 1e-4f;

    public BodyKind Kind { get; set; }
    public CollisionDetection CollisionDetection { get; set; }

    /// <summary>While false the body stands still, and neither contacts nor queries find its colliders.</summary>
    public bool Simulated
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsActiveAndEnabled)
                Refresh();
        }
    } = true;

    public float Mass
    {
        get;
        set => field = MathF.Max(value, LightestMass);
    } = 1;

    /// <summary>Resistance to being turned about the object's origin. At 0, contacts never turn the body.</summary>
    public float Inertia { get; set; }

    /// <summary>The rate, per second, at which movement and spin die away.</summary>
    public float Drag { get; set; }

    /// <summary>
    /// Units per second, up to 120. After a step it is what the contacts left of it. The body keeps it while inactive
    /// or not simulated.
    /// </summary>
    public Vector2 Velocity
    {
        get;
        set =>
            field = value.IsAllFinite
                ? value
                : throw new ArgumentException($"A body cannot move at a velocity of {value}.");
    }

    /// <summary>False once the body has been at rest for half a second, until something moves it.</summary>
    public bool IsAwake { get; internal set; } = true;

    /// <summary>Goes by the flags alone, because a collider may be activated before its body is.</summary>
    internal bool TakesPart => Enabled && Simulated;

    /// <summary>Null while the body takes no part.</summary>
    internal SolverBody? InSolver { get; set; }

    /// <summary>The body that carries whatever is on the given object.</summary>
    internal static RigidBody? Carrying(SceneObject? sceneObject) =>
        sceneObject is null ? null
        : sceneObject.Get<RigidBody>() is { IsBeingDestroyed: false } body ? body
        : Carrying(sceneObject.Parent);

    protected override void OnCreated() => RefreshColliders();

    protected override void OnActivated() => Refresh();

    protected override void OnDeactivated() => Refresh();

    protected override void OnRemoved() => RefreshColliders();

    private void Refresh()
    {
        if (IsActiveAndEnabled && Simulated)
            Physics.Solver.Add(this);
        else
            Physics.Solver.Remove(this);
        RefreshColliders();
    }

    private void RefreshColliders()
    {
        var colliders = ListPool<Collider>.Rent();
        SceneObject.Collect(colliders, includeInactive: false);
        foreach (var collider in colliders)
            collider.Refresh();
        ListPool<Collider>.Return(colliders);
        Physics.Contacts.TellEnded();
    }
}
