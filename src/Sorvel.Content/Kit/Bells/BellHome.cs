using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Brings a towed bell home along its cord once it is let go, after a moment in which it hangs still, and keeps the
/// cord running from the bell up to its hook. Told to let go, it ends a tow that is under way; told that the level has
/// been restored, it ends it too and hangs the bell back at home at once, since nothing of a tow is saved. Towed
/// farther from home than its cord reaches, it is let go there, so that it never leaves its room behind Verir.
/// </summary>
public sealed class BellHome : FlowBehaviour
{
    /// <summary>Closer than this to home, it is home.</summary>
    public const float Near = 0.05f;

    /// <summary>Units a second at most on the way home: slow enough to be watched.</summary>
    public const float Speed = 2.5f;

    /// <summary>Seconds that it hangs where it was let go before it drifts home.</summary>
    public const float Pause = 1.5f;

    public readonly InputEvent m_letGo = new();
    public readonly InputEvent m_restored = new();

    public Vector2 Home;
    public DraggableObject? Machine;
    public LineRenderer? Cord;

    /// <summary>How far from home it may be towed; none when 0.</summary>
    public float Reach;

    private RigidBody? body;
    private float sinceLetGo;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (Machine?.IsDragged == true)
            Machine.NextState();
        if (input.name != nameof(m_restored))
            return;
        Transform.Position = Home.WithZ(Transform.Position.Z);
        body ??= SceneObject.Get<RigidBody>();
        body?.Velocity = Vector2.Zero;
    }

    protected override void Tick()
    {
        body ??= SceneObject.Get<RigidBody>();
        if (body is null)
            return;
        var position = Transform.Position.XY;
        if (Cord is { Points.Length: 2 } cord)
            cord.Points[1] = (Home + new Vector2(0, TowedBells.HookHeight) - position).WithZ(0);
        var away = Home - position;
        var distance = away.Length();
        if (Machine?.IsDragged != false)
        {
            sinceLetGo = 0;
            if (Reach > 0 && distance > Reach)
                Machine?.NextState();
            return;
        }
        sinceLetGo += Time.Delta;
        if (sinceLetGo < Pause || distance < Near)
            return;
        // Eased in to rest at home, rather than overshooting it.
        body.Velocity = away / distance * MathF.Min(Speed, 2 * distance);
    }
}
