namespace Sorvel.Engine;

/// <summary>
/// A piece of behaviour or data on a <see cref="Engine.SceneObject"/>. The engine calls its hooks; one that throws is
/// logged and the frame goes on.
/// </summary>
public abstract class Component : Destroyable
{
    private SceneObject? owner;
    private bool isCatchingUp;

    public SceneObject SceneObject =>
        owner ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to an object.");

    public Transform Transform => SceneObject.Transform;

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (owner is not null)
                CatchUp();
        }
    } = true;

    /// <summary>True from <see cref="OnActivated"/> until <see cref="OnDeactivated"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool IsAttached => owner is not null;
    internal bool IsCreated { get; private set; }
    internal bool HasStarted { get; set; }
    internal bool IsBeingDestroyed { get; private set; }
    internal long CreationOrder { get; set; }
    internal int RunningRoutines { get; set; }

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.LifeCycle.DestroyLater(this);

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first wait now, and the rest over the coming frames. It ends early when
    /// the object is deactivated or destroyed, but not when this component is disabled.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Runtime.Current.Scheduler.Start(this, steps);

    public void StopAllRoutines()
    {
        if (RunningRoutines > 0)
            Runtime.Current.Scheduler.StopAll(this);
    }

    /// <summary>Calls back after seconds of game time, never inline. Only destruction cancels the call.</summary>
    public void CallAfter(float seconds, Action call) => Runtime.Current.Scheduler.CallAfter(this, seconds, call);

    public override string ToString() => $"{owner?.Path} ({GetType().Name})";

    /// <summary>Once, when the object is first active, even if this component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnActivated() { }

    /// <summary>Once after the first activation and before any other tick: as a frame starts or a physics step ends.</summary>
    protected virtual void OnFirstTick() { }

    protected virtual void PhysicsTick() { }

    protected virtual void Tick() { }

    /// <summary>After routines and animators, for whatever follows something else.</summary>
    protected virtual void LateTick() { }

    /// <summary>When the game ends, before anything is destroyed.</summary>
    protected virtual void OnQuit() { }

    protected virtual void OnDeactivated() { }

    /// <summary>Once, at destruction, if the component was ever created.</summary>
    protected virtual void OnRemoved() { }

    /// <summary>For animators and sequences: between the routines and <see cref="LateTick"/>.</summary>
    private protected virtual void Animate() { }

    /// <summary>For engine components that need the frame's final poses: after <see cref="LateTick"/>.</summary>
    private protected virtual void Settle() { }

    internal virtual void OnLayerChanged() { }

    /// <summary>The object or one of its ancestors has a new parent.</summary>
    internal virtual void OnAncestryChanged() { }

    internal void AttachTo(SceneObject sceneObject)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} already belongs to an object.");
        owner = sceneObject;
    }

    /// <summary>
    /// Runs the hooks that the flags now call for. A hook may change those flags again; what that calls for follows
    /// once the hook has returned, so that a component is never taken down halfway through setting itself up.
    /// </summary>
    internal void CatchUp()
    {
        if (!IsOnActiveObject)
            StopAllRoutines();
        if (isCatchingUp)
            return;

        isCatchingUp = true;
        if (!IsCreated && IsOnActiveObject)
        {
            IsCreated = true;
            Runtime.Current.LifeCycle.Enrol(this);
            Call(Hook.Created);
        }

        while (IsActiveAndEnabled != (Enabled && IsOnActiveObject))
        {
            IsActiveAndEnabled = !IsActiveAndEnabled;
            if (IsActiveAndEnabled && !HasStarted)
                Runtime.Current.LifeCycle.AwaitFirstTick(this);
            Call(IsActiveAndEnabled ? Hook.Activated : Hook.Deactivated);
        }
        isCatchingUp = false;
    }

    internal bool IsOnActiveObject => !IsBeingDestroyed && SceneObject.IsActiveInHierarchy;

    internal void BeginDestruction()
    {
        IsBeingDestroyed = true;
        CatchUp();
    }

    internal void FinishDestruction()
    {
        if (IsDestroyed)
            return;
        if (IsCreated)
            Call(Hook.Removed);
        IsDestroyed = true;
    }

    internal void Call(Hook hook)
    {
        try
        {
            // csharpier-ignore
            switch (hook)
            {
                case Hook.Created: OnCreated(); break;
                case Hook.Activated: OnActivated(); break;
                case Hook.FirstTick: OnFirstTick(); break;
                case Hook.PhysicsTick: PhysicsTick(); break;
                case Hook.Tick: Tick(); break;
                case Hook.Animate: Animate(); break;
                case Hook.LateTick: LateTick(); break;
                case Hook.Settle: Settle(); break;
                case Hook.Quit: OnQuit(); break;
                case Hook.Deactivated: OnDeactivated(); break;
                case Hook.Removed: OnRemoved(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    /// <summary>The hooks that run in passes, by method name, so that a pass visits only those who override it.</summary>
    internal static readonly IReadOnlyList<(Hook Hook, string Method)> PassHooks =
    [
        (Hook.PhysicsTick, nameof(PhysicsTick)),
        (Hook.Tick, nameof(Tick)),
        (Hook.Animate, nameof(Animate)),
        (Hook.LateTick, nameof(LateTick)),
        (Hook.Settle, nameof(Settle)),
        (Hook.Quit, nameof(OnQuit)),
    ];
}

internal enum Hook
{
    Created,
    Activated,
    FirstTick,
    PhysicsTick,
    Tick,
    Animate,
    LateTick,
    Settle,
    Quit,
    Deactivated,
    Removed,
}
