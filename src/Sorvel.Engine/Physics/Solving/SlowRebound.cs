using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Sorvel.Engine;

/// <summary>
/// Aether lets a slow approach stop dead whatever the restitution, so that things come to rest under gravity. We have
/// no gravity, and a ball that grazed a wall would cling to it for good, so we give that rebound ourselves.
/// </summary>
internal static class SlowRebound
{
    /// <summary>For a contact that is about to be solved, which then finds the bodies already parting.</summary>
    public static void Give(Contact contact)
    {
        if (contact.Restitution <= 0)
            return;

        contact.GetWorldManifold(out var towardsSecond, out _);
        var (first, second) = (contact.FixtureA.Body, contact.FixtureB.Body);
        var approach = Vector2.Dot((first.LinearVelocity - second.LinearVelocity).ToEngine(), towardsSecond.ToEngine());
        if (approach is <= 0 or > Settings.VelocityThreshold)
            return;

        var impulse = towardsSecond * ((1 + contact.Restitution) * approach / (Mobility(first) + Mobility(second)));
        first.LinearVelocity -= impulse * Mobility(first);
        second.LinearVelocity += impulse * Mobility(second);
    }

    private static float Mobility(Body body) => body.BodyType == BodyType.Dynamic ? 1 / body.Mass : 0;
}
