using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Brings a towed bell home along its cord once it is let go, after a moment in which it hangs still, and keeps the
/// cord running from the bell up to its hook. Told to let go, it ends a tow that is under way; told that the level has
/// been restored, it ends it too and hangs the bell back at home at once, since nothing of a tow is saved. Towed
/// farther from home than its cord reaches, it is let go there, so that it never leaves its room behind Verir. Hanging
/// at home, off the tow, it only swings: what bumps it swings it at most <see cref="Sway"/> from home, and it swings back,
/// so that a bell is moved across its room by the tow alone. Let go far off, it hangs again once it is back within its
/// swing.
/// </summary>
public sealed class BellHome : FlowBehaviour
{
    /// <summary>How far from home it swings on its cord, off the tow.</summary>
    public const float Sway = 1;

    public readonly InputEvent m_letGo = new();
    public readonly InputEvent m_restored = new();

    public Vector2 Home;
    public DraggableObject? Machine;
    public LineRenderer? Cord;

    /// <summary>How far from home it may be towed; none when 0.</summary>
    public float Reach;

    private RigidBody? body;
    private float sinceLetGo;
    private bool hanging = true;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (Machine?.IsDragged == true)
            Machine.NextState();
        if (input.name != nameof(m_restored))
            return;
        hanging = true;
        Transform.Position = Home.WithZ(Transform.Position.Z);
        body ??= SceneObject.Get<RigidBody>();
        body?.Velocity = Vector2.Zero;
    }

    protected override void Tick()
    {
        body ??= SceneObject.Get<RigidBody>();
        if (body is null)
            return;
        var away = Home - Transform.Position.XY;
        var distance = away.Length();
        if (Machine?.IsDragged != false)
        {
            (sinceLetGo, hanging) = (0, false);
            if (Reach > 0 && distance > Reach)
                Machine?.NextState();
            return;
        }
        hanging |= distance <= Sway;
        if (hanging)
        {
            SwingHome(body, away, distance);
            return;
        }
        sinceLetGo += Time.Delta;
        if (sinceLetGo >= HomeDrift.Pause && distance >= HomeDrift.Near)
            HomeDrift.Toward(body, away, distance);
    }

    protected override void LateTick()
    {
        if (Cord is { Points.Length: 2 } cord)
            cord.Points[1] = (Home + new Vector2(0, TowedBells.HookHeight) - Transform.Position.XY).WithZ(0);
    }

    /// <summary>Held to its swing, and pulled back home.</summary>
    private void SwingHome(RigidBody body, Vector2 away, float distance)
    {
        if (distance > Sway)
        {
            var outward = -away / distance;
            Transform.Position = (Home + outward * Sway).WithZ(Transform.Position.Z);
            var speed = Vector2.Dot(body.Velocity, outward);
            if (speed > 0)
                body.Velocity -= outward * speed;
        }
        // Back at once, as it drifts home, eased in to rest: it swings out only for as long as it is pushed.
        if (distance >= HomeDrift.Near / 10)
            HomeDrift.Toward(body, away, distance);
        else if (body.Velocity != Vector2.Zero)
            body.Velocity = Vector2.Zero;
    }
}
