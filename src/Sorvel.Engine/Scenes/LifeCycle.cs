/*
 * Keeps one list of components per pass hook and calls them in the order they were enrolled. Enrol
 * comes before AwaitFirstTick, because the creation number it assigns is the queue's priority. Run
 * skips components that RunFirstTicks has not started yet, except when quitting. Destruction is
 * queued, and DestroyPending carries it out and then purges the pass lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sorvel.Engine;

/// <summary>Who is called in each pass of a frame, who still waits for a first tick and what is about to go.</summary>
internal sealed class LifeCycle
{
    private static readonly ConcurrentDictionary<Type, Hook[]> PassesByType = new();

    private readonly Dictionary<Hook, List<Component>> passes = Component.PassHooks.ToDictionary(
        pass => pass.Hook,
        _ => new List<Component>()
    );
    private readonly PriorityQueue<Component, long> awaitingFirstTick = new();
    private readonly Queue<Destroyable> doomed = new();
    private long created;

    /// <summary>
    /// Call once per component, as a second call would list it twice and so run its hooks twice per
    /// pass.
    /// </summary>
    public void Enrol(Component component)
    {
        component.CreationOrder = created++;
        foreach (var hook in PassesByType.GetOrAdd(component.GetType(), FindPasses))
            passes[hook].Add(component);
    }

    public void AwaitFirstTick(Component component) => awaitingFirstTick.Enqueue(component, component.CreationOrder);

    /// <summary>Also starts whatever these first ticks create or enable.</summary>
    public void RunFirstTicks()
    {
        while (awaitingFirstTick.TryDequeue(out var component, out _))
        {
            // A component that is inactive now leaves the queue unstarted and must be queued again
            // to start; one queued twice starts once.
            if (component.HasStarted || !component.IsActiveAndEnabled)
                continue;
            component.HasStarted = true;
            component.Call(Hook.FirstTick);
        }
    }

    public void Run(Hook hook)
    {
        var components = passes[hook];

        // By index, because a hook may create components. Nothing leaves the list during a pass.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsActiveAndEnabled && (component.HasStarted || hook == Hook.Quit))
                component.Call(hook);
        }
    }

    public void DestroyLater(Destroyable thing) => doomed.Enqueue(thing);

    public void DestroyPending()
    {
        if (doomed.Count == 0)
            return;

        // Draining until empty also takes in whatever these destructions queue.
        while (doomed.TryDequeue(out var thing))
        {
            if (thing is SceneObject sceneObject)
                SceneObject.DestroyNow([sceneObject]);
            else if (thing is Component component)
                component.SceneObject.RemoveNow(component);
        }

        ForgetDestroyed();
    }

    /// <summary>
    /// Shifts list indexes, so it must not run while Run is walking a list.
    /// </summary>
    public void ForgetDestroyed()
    {
        foreach (var components in passes.Values)
            components.RemoveAll(static component => component.IsDestroyed);
    }

    private static Hook[] FindPasses(Type type) =>
        [.. Component.PassHooks.Where(pass => Overrides(type, pass.Method)).Select(pass => pass.Hook)];

    /// <summary>
    /// The lookup finds the most derived declaration, so a type that leaves the hook alone yields
    /// Component and stays out of that pass.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
