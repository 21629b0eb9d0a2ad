using System.Reflection;

namespace Sorvel.DevTools;

/// <summary>
/// Sends a message by name to every component of a target when a key goes down: a way to fire an animation event, or
/// any method without arguments, by hand.
/// </summary>
public sealed class AnimatorDebugger : Component
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public SceneObject? target;
    public Key key;
    public string trigger = "";

    protected override void Tick()
    {
        if (Input.WentDown(key) && target.Exists())
            SendMessage(target, trigger);
    }

    /// <summary>Calls the method of that name without arguments on each component that has one; the rest ignore it.</summary>
    public static void SendMessage(SceneObject target, string message)
    {
        foreach (var component in target.Components.ToArray())
            component.GetType().GetMethod(message, AnyInstance, Type.EmptyTypes)?.Invoke(component, null);
    }
}
