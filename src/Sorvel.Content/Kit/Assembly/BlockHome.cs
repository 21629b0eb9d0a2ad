namespace Sorvel.Content;

/// <summary>
/// Brings a golden block back from the membrane. Shoved against it, the block leaves Verir no room to get behind it
/// and push it back in; once it has lain there still for <see cref="HomeDrift.Pause"/>, it drifts home to where it was
/// built, as a bell drifts back along its cord, and is Verir's to push again.
/// </summary>
public sealed class BlockHome : FlowBehaviour
{
    /// <summary>Slower than this, in units a second, it lies still.</summary>
    private const float Still = 0.2f;

    /// <summary>Where it was built, in the world.</summary>
    public Vector2 Home;

    /// <summary>The room's centre, in the world.</summary>
    public Vector2 Centre;

    /// <summary>Farther from the centre than this, its middle lies against the membrane.</summary>
    public float Wall;

    private RigidBody? body;
    private float still;
    private bool drifting;

    /// <summary>Whether it is on its way home.</summary>
    public bool IsDrifting => drifting;

    protected override void Tick()
    {
        body ??= SceneObject.Get<RigidBody>();
        if (body is null)
            return;
        var at = Transform.Position.XY;
        if (!drifting)
        {
            var lying = Vector2.Distance(at, Centre) > Wall && body.Velocity.Length() < Still;
            still = lying ? still + Time.Delta : 0;
            drifting = still >= HomeDrift.Pause;
            if (!drifting)
                return;
        }
        var away = Home - at;
        var distance = away.Length();
        if (distance < HomeDrift.Near)
        {
            (drifting, still) = (false, 0);
            body.Velocity = Vector2.Zero;
            return;
        }
        HomeDrift.Toward(body, away, distance);
    }
}
