/*
 * Calls registered components in three passes: Tick runs OnUpdate, LateTick OnLateUpdate and
 * PhysicsTick OnFixedUpdate. Each pass first walks its every-frame list, then one of its groups,
 * which take turns so that the load is spread: three groups for Tick, two for each of the others.
 * The turn to register and the turn to run are counted apart, so a registration never changes
 * which group runs next.
 */
namespace Sorvel.Core;

/// <remarks>
/// The lists are walked live. A removal during a pass therefore repeats or skips one call, which the components are
/// tuned to; a pass never copies a list.
/// </remarks>
public sealed partial class GlobalUpdater : Component, IGlobalUpdater
{
    private readonly List<IUpdateable> m_updateableObjects = [];
    private readonly List<IUpdateable> m_updateableFrameA = [];
    private readonly List<IUpdateable> m_updateableFrameB = [];
    private readonly List<IUpdateable> m_updateableFrameC = [];
    private readonly List<ILateUpdateable> m_lateUpdateableObjects = [];
    private readonly List<ILateUpdateable> m_lateUpdateableFrameA = [];
    private readonly List<ILateUpdateable> m_lateUpdateableFrameB = [];
    private readonly List<IFixedUpdateable> m_fixedUpdateableObjects = [];
    private readonly List<IFixedUpdateable> m_fixedUpdateableFrameA = [];
    private readonly List<IFixedUpdateable> m_fixedUpdateableFrameB = [];

    // Whose turn it is to receive the next registration.
    private byte toggleUpdate;
    private bool toggleLateUpdate;
    private bool toggleFixedUpdate;

    // Whose turn it is to run.
    private byte toggleFrameUpdate;
    private bool toggleFrameLate;
    private bool toggleFrameFixed;

    /// <summary>
    /// Read once at the start of a pass, so the components in it see the same step; zero until the
    /// first pass.
    /// </summary>
    private float m_deltaTime;
    private float m_smoothDeltaTime;
    private float m_time;
    private float m_fixedDeltaTime;

    public float time => m_time;
    public float deltaTime => m_deltaTime;
    public float smoothDeltaTime => m_smoothDeltaTime;
    public float fixedDeltaTime => m_fixedDeltaTime;

    public void OnStart() => debugGlobal = Scenes.Find<IUpdaterOverlay>(includeInactive: true);

    public void Register(Component component, bool updateEachFrame)
    {
        if (component is IUpdateable updateable)
        {
            // AddOnce searches only the group whose turn it is, so a component must register once
            // per Unregister; a second call would put it in another group as well.
            if (!updateEachFrame)
                AddOnce(NextUpdateGroup(ref toggleUpdate), updateable);
            else if (AddOnce(m_updateableObjects, updateable))
                Record(component);
        }
        if (component is ILateUpdateable late)
            AddOnce(updateEachFrame ? m_lateUpdateableObjects : NextLateGroup(ref toggleLateUpdate), late);
        if (component is IFixedUpdateable physical)
            AddOnce(updateEachFrame ? m_fixedUpdateableObjects : NextFixedGroup(ref toggleFixedUpdate), physical);
    }

    public void Unregister(Component component, bool updateEachFrame)
    {
        if (updateEachFrame)
            RemoveFromEveryFrame(component);
        else
            RemoveFromGroups(component);
    }

    protected override void Tick()
    {
        (m_deltaTime, m_smoothDeltaTime, m_time) = (Time.Delta, Time.SmoothDelta, Time.Now);
        RunBackwards(m_updateableObjects);
        RunBackwards(NextUpdateGroup(ref toggleFrameUpdate));
    }

    protected override void LateTick()
    {
        Action<ILateUpdateable, float> update = static (each, step) => each.OnLateUpdate(step);
        // Uses the step that Tick stored, so both passes of a frame work with the same value.
        RunForwards(m_lateUpdateableObjects, update, m_deltaTime);
        RunForwards(NextLateGroup(ref toggleFrameLate), update, m_deltaTime);
    }

    protected override void PhysicsTick()
    {
        // Stored before the pass, so that a component reading fixedDeltaTime gets the step it is
        // being called with.
        m_fixedDeltaTime = Clock.PhysicsStep;
        Action<IFixedUpdateable, float> update = static (each, step) => each.OnFixedUpdate(step);
        RunForwards(m_fixedUpdateableObjects, update, m_fixedDeltaTime);
        RunForwards(NextFixedGroup(ref toggleFrameFixed), update, m_fixedDeltaTime);
    }

    private void RemoveFromEveryFrame(Component component)
    {
        if (component is IUpdateable updateable)
        {
            m_updateableObjects.Remove(updateable);
            Forget(component);
        }
        if (component is ILateUpdateable late)
            m_lateUpdateableObjects.Remove(late);
        if (component is IFixedUpdateable physical)
            m_fixedUpdateableObjects.Remove(physical);
    }

    private void RemoveFromGroups(Component component)
    {
        if (component is IUpdateable updateable)
            RemoveFromUpdateGroups(updateable);
        // Remove tells whether it found the component, so group B is searched only when A did not
        // hold it.
        if (component is ILateUpdateable late && !m_lateUpdateableFrameA.Remove(late))
            m_lateUpdateableFrameB.Remove(late);
        if (component is IFixedUpdateable physical && !m_fixedUpdateableFrameA.Remove(physical))
            m_fixedUpdateableFrameB.Remove(physical);
    }

    private void RemoveFromUpdateGroups(IUpdateable updateable)
    {
        if (!m_updateableFrameA.Remove(updateable) && !m_updateableFrameB.Remove(updateable))
            m_updateableFrameC.Remove(updateable);
    }

    private List<IUpdateable> NextUpdateGroup(ref byte turn)
    {
        // Advances before choosing: from 0, successive calls give B, C, A and then B again.
        turn = (byte)((turn + 1) % 3);
        return turn switch
        {
            1 => m_updateableFrameB,
            2 => m_updateableFrameC,
            _ => m_updateableFrameA,
        };
    }

    /// <summary>
    /// Flips before choosing, so from false the first call gives A and the next one B.
    /// </summary>
    private List<ILateUpdateable> NextLateGroup(ref bool turn) =>
        (turn = !turn) ? m_lateUpdateableFrameA : m_lateUpdateableFrameB;

    private List<IFixedUpdateable> NextFixedGroup(ref bool turn) =>
        (turn = !turn) ? m_fixedUpdateableFrameA : m_fixedUpdateableFrameB;

    private void RunBackwards(List<IUpdateable> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            // An update may remove several entries at once. If the call at index 4 shrinks a list
            // of five to two, indexes 3 and 2 are passed over and the walk resumes at 1. Entries
            // added meanwhile go to the end and wait for the list's next pass.
            if (i < list.Count)
                Guarded(list[i], static (each, step) => each.OnUpdate(step), m_deltaTime);
        }
    }

    private static void RunForwards<T>(List<T> list, Action<T, float> update, float step)
    {
        // Count is read again at each step, so an entry added by an update is still reached in
        // this pass.
        for (var i = 0; i < list.Count; i++)
            Guarded(list[i], update, step);
    }

    private static void Guarded<T>(T target, Action<T, float> update, float step)
    {
        // Catches per component, so that one that throws is logged and the rest of the list still
        // runs.
        try
        {
            update(target, step);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target as Component);
        }
    }

    private static bool AddOnce<T>(List<T> list, T item)
    {
        // The list is searched from the start, so the cost of joining grows with its length; false
        // tells Register that nothing was added.
        if (list.Contains(item))
            return false;
        list.Add(item);
        return true;
    }
}
