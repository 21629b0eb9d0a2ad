namespace Sorvel.Visuals;

/// <summary>
/// Leaves heat shimmer where a moving body was two seconds ago. One is left for every frame of movement, so the
/// template must take itself out of play: a copy that has gone inactive is left again in place of a new one, and one
/// that has gone away is forgotten.
/// </summary>
public sealed class Sc_Test_DistortionParticles : Component
{
    private const float Moving = 0.5f;
    private const float Lag = 2;

    public SceneObject HeatDistoritionParticles = null!;
    public RigidBody? rb;

    private readonly List<SceneObject> copies = [];

    protected override void OnFirstTick() => rb = SceneObject.Get<RigidBody>();

    protected override void Tick()
    {
        if (rb is not null && rb.Velocity.Length() > Moving)
            StartRoutine(LeaveShimmer());
    }

    private IEnumerable<Wait> LeaveShimmer()
    {
        yield return Wait.Seconds(Lag);
        Leave(Transform.Position);
    }

    private void Leave(Vector3 at)
    {
        copies.RemoveAll(static copy => !copy.Exists());
        foreach (var copy in copies)
        {
            if (copy.Active)
                continue;
            copy.Transform.Position = at;
            // The copy plays as a new one would, and leaves the seeds of the effects made after it as they were.
            foreach (var system in copy.GetAllInChildren<ParticleSystem>(includeInactive: true))
                system.Reseed();
            copy.Active = true;
            return;
        }
        copies.Add(HeatDistoritionParticles.Instantiate(at, Quaternion.Identity));
    }
}
