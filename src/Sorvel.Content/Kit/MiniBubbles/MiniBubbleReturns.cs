namespace Sorvel.Content;

/// <summary>
/// Brings a mini bubble back to where it waits a few seconds after it bursts, so that one spent on a landing or a
/// mistake is there to be taken again: <c>ferry.ComesBack()</c>. A death's restore brings it back anyway; this is for
/// the player who is still alive.
/// </summary>
public static class MiniBubbleReturns
{
    /// <summary>In the updater's slower time, which counts it about three times over.</summary>
    private const float Delay = 1;

    public static ReactivateMinibubble ComesBack(this MiniBubble bubble)
    {
        var root = bubble.Root;
        var scene = root.Scene ?? throw new InvalidOperationException("The mini bubble is not in a scene.");

        // Apart from the bubble, which is put away while it is gone; its place is where it waits now.
        var dock = scene.Add($"{root.Name} dock", root.Transform.Position);
        var returns = dock.Add(new ReactivateMinibubble { m_delay = Delay });
        returns.m_minibubble.Is(root);
        returns.m_destination.Is(dock.Transform);
        bubble.Died.Fires(returns.m_activate);
        return returns;
    }
}
