using Sorvel.Content;

namespace Sorvel.Workbench;

internal sealed class PropsWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => PropsTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<PropsTrial>();
        pilot.Wait(0.5f);
        WatchTheSelfMovers(pilot, trial);
        pilot.Milestone("The props move by themselves");

        WatchTheClips(pilot, trial);
        pilot.Milestone("Clips drive the props");

        var bloom = trial.Bloom;
        pilot.Expect(bloom.Bud.Active && !bloom.Flower.Active, "the bud is closed");
        pilot.Click(bloom.Bud.Transform);
        pilot.Expect(bloom.Flower.Active && !bloom.Bud.Active, "the flower stands in for the bud");
        pilot.Expect(bloom.Flower.Transform.LocalScale.X < 0.5f, "the flower grows from nothing");
        pilot.Expect(bloom.Petals.All(petal => !petal.Active), "the petals wait");
        pilot.Until(() => bloom.Petals[0].Active && !bloom.Petals[^1].Active, "the first petal opens before the last");
        pilot.Until(() => bloom.Petals.All(petal => petal.Active), "every petal opens");
        pilot.Until(() => bloom.Flower.Transform.LocalScale.X > 0.95f, "the flower is full grown");
        pilot.Milestone("The bud blooms");

        pilot.Click(bloom.Flower.Transform);
        pilot.Expect(bloom.Bud.Active && !bloom.Flower.Active, "a second click closes the bud again");
    }

    private static void WatchTheSelfMovers(Pilot pilot, PropsTrial trial)
    {
        var eight = trial.Eight.Transform;
        var tumbler = trial.Tumbler.Transform;
        var (spinner, mark, shadow) = (trial.Wheel.Spinner.Transform, trial.Wheel.Mark, trial.Wheel.Shadow);
        var orbiter = trial.Orbiter.Transform;
        var wanderer = trial.Wanderer.Transform;
        var drifter = trial.Drifters.pieces[0].piece;

        var (eightAt, tumbled, spun) = (eight.LocalPosition, tumbler.EulerAngles.Z, spinner.EulerAngles.Z);
        var (orbitAt, orbitSize, wanderAt, driftAt) = (
            orbiter.LocalPosition,
            orbiter.LocalScale.X,
            wanderer.LocalPosition,
            drifter.LocalPosition
        );
        pilot.Wait(1);

        pilot.Expect(!eight.LocalPosition.IsNear(eightAt), "the eight moves");
        pilot.ExpectThroughout(
            3,
            () => MathF.Abs(eight.LocalPosition.X) <= 1.6f && MathF.Abs(eight.LocalPosition.Y) <= 1,
            "the eight keeps to its ranges"
        );
        pilot.Expect(Turned(tumbled, tumbler.EulerAngles.Z) > 0, "the tumbler turns anticlockwise");
        pilot.Expect(Turned(spun, spinner.EulerAngles.Z) < 0, "the pinwheel turns clockwise");
        pilot.Expect(
            Rotations.Angle(mark.Rotation, Quaternion.Identity) < 0.5f,
            "the mark on the pinwheel stays upright"
        );
        var half = spinner.LocalEulerAngles.Z * shadow.weight;
        pilot.Expect(
            MathF.Abs(Maths.DeltaAngle(half, shadow.rotatedObjects[0].LocalEulerAngles.Z)) < 1,
            "the shadow turns half as far as the pinwheel"
        );
        pilot.Expect(!orbiter.LocalPosition.IsNear(orbitAt), "the orbiter circles");
        pilot.Expect(MathF.Abs(orbiter.LocalScale.X - orbitSize) > 0.01f, "the orbiter breathes");
        pilot.Expect(!wanderer.LocalPosition.IsNear(wanderAt), "the wanderer wanders");
        pilot.Expect(wanderer.LocalPosition.Length() <= 1.25f, "the wanderer keeps near its place");
        pilot.Expect(!drifter.LocalPosition.IsNear(driftAt), "the drifters drift");

        var fish = trial.Lean.Transform;
        pilot.Until(() => Rotations.Angle(fish.Rotation, Quaternion.Identity) > 10, "the fish leans into its swim");
        var (trail, guide) = (trial.Trail.followingTransform, trial.Wanderer.Transform);
        pilot.Expect(trail.Parent is null, "the twin has left its holder to trail on its own");
        pilot.Until(
            () => Vector2.Distance(trail.Position.XY, guide.Position.XY) > 0.2f,
            "the twin lags behind the wanderer"
        );
        pilot.Until(() => Vector2.Distance(trail.Position.XY, guide.Position.XY) < 0.1f, "the twin catches up");
    }

    private static void WatchTheClips(Pilot pilot, PropsTrial trial)
    {
        var shard = trial.Burst.pieceSet01.transforms[0];
        pilot.Until(() => shard.LocalScale.X < 0.975f, "the burst throws its shards out, shrinking");
        pilot.Until(() => shard.LocalScale.X > 0.995f, "the burst gathers its shards in again");

        var bead = trial.Gather.m_MoveableTransforms[0];
        pilot.Until(() => bead.LocalPosition.X < 0.1f, "the beads meet in the middle");
        pilot.Until(() => bead.LocalPosition.X > 1.5f, "the beads go back to the ring");

        var ghost = trial.Ghost.meshRenderer.SharedMaterial!;
        pilot.Until(() => ghost.Color.A > 0.9f, "the ghost appears");
        pilot.Until(() => ghost.Color.A < 0.1f, "the ghost fades");

        var skin = trial.Bruise.materials[0].materialStart;
        pilot.Until(() => skin.Color.G < 0.4f, "the twin pearls flush");
        pilot.Until(() => skin.Color.G > 0.9f, "the twin pearls pale again");

        var glide = trial.Glide;
        pilot.Until(
            () => glide.m_MoveableObject.Position.IsNear(glide.m_Destination.Position),
            "the traveller reaches its destination"
        );
    }

    private static float Turned(float from, float to) => Maths.DeltaAngle(from, to);
}
