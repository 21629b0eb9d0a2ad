namespace Sorvel.Visuals;

/// <summary>
/// Leaves heat shimmer where a moving body was two seconds ago. One is left for every frame of movement, so the
/// template must take itself away.
/// </summary>
public sealed class Sc_Test_DistortionParticles : Component
{
    private const float Moving = 0.5f;
    private const float Lag = 2;

    public SceneObject HeatDistoritionParticles = null!;
    public RigidBody? rb;

    protected override void OnFirstTick() => rb = SceneObject.Get<RigidBody>();

    protected override void Tick()
    {
        if (rb is not null && rb.Velocity.Length() > Moving)
            StartRoutine(LeaveShimmer());
    }

    private IEnumerable<Wait> LeaveShimmer()
    {
        yield return Wait.Seconds(Lag);
        HeatDistoritionParticles.Instantiate(Transform.Position, Quaternion.Identity);
    }
}
