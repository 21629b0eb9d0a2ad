namespace Sorvel.Content;

/// <summary>Adds bodies at the player's wish, and says so in the log, where a test of the real window looks.</summary>
public sealed class BallThrower : Component
{
    private const float Lifetime = 20;

    public SceneObject Ball = null!;
    public SceneObject Comet = null!;

    public SceneObject? Latest { get; private set; }

    protected override void Tick()
    {
        if (TrialStage.Press() is { } ray)
        {
            var onPlane = ray.At(-ray.Origin.Z / ray.Direction.Z).ClampLength(TrialStage.BubbleRadius - 1);
            var ball = Ball.Instantiate(onPlane, Quaternion.Identity);
            ball.Require<RigidBody>().Velocity = Rng.OnUnitCircle() * 2;
            Announce(ball, "Ball dropped");
        }
        if (Input.WentDown("Btn_ENTER") || Input.WentDown("Btn_CRE"))
            Announce(Comet.Instantiate(), "Comet launched");
    }

    private void Announce(SceneObject thrown, string what)
    {
        Latest = thrown;
        thrown.Destroy(Lifetime);
        Log.Info($"[TRIAL] {what}");
    }
}
