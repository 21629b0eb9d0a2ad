/*
 * Plays through a set of decorative props and checks that each group moves, follows or answers a
 * click as it should. Play sets the order: the starting state first, then props that move by
 * themselves, watchers and copies, animated clips, and last the props that need clicks. The
 * helpers keep no state; they read the trial's live objects. Most checks of movement take a
 * reading, let time pass and compare, while checks of a cycle wait for one extreme and then the
 * other.
 */
using Sorvel.Content;
using static Sorvel.Core.SorvelGlobalShader;

namespace Sorvel.Workbench;

internal sealed class PropsWalkthrough : Walkthrough
{
    public override SceneDefinition Scene => PropsTrial.Definition;

    protected override void Play(Pilot pilot)
    {
        var trial = pilot.Layout<PropsTrial>();
        pilot.Wait(0.5f);
        var lamps = trial.Lamps;
        // The lamps' starting state is read before the longer watches below, because the late lamp
        // comes on by itself and these checks would then fail.
        pilot.Expect(lamps.Outs.All(lamp => !lamp.Active), "the lamps that are only for the designers are out");
        pilot.Expect(!lamps.Late.Active && !lamps.Twin.Active, "the late lamp and its twin wait");
        pilot.Expect(
            trial.Fades.Shown.m_SpriteMaterial.GetFloat("_A") == 1,
            "the faded pearl shows as the set is made"
        );
        // The haze must already sit under the particles root rather than under its lamp, since it
        // has to play while that lamp is inactive.
        var surface = lamps.Surface;
        pilot.Expect(
            surface.Transform.Parent!.SceneObject.Name == "Lamp particles root"
                && surface.m_DisabledParticles![0].IsAlive
                && !surface.m_LoopParticles![0].IsAlive,
            "the late lamp's haze plays, gathered out from under the lamp that is still out"
        );
        WatchTheSelfMovers(pilot, trial);
        pilot.Milestone("The props move by themselves");

        WatchTheWatchers(pilot, trial);
        // The late lamp and its twin must be active together in the same check; the swap from haze
        // to sparkles is read straight after.
        pilot.Until(() => lamps.Late.Active && lamps.Twin.Active, "the late lamp comes on and brings its twin");
        pilot.Expect(
            surface.m_LoopParticles![0].IsAlive && !surface.m_DisabledParticles![0].IsAlive,
            "sparkles take over from the haze"
        );
        pilot.Milestone("Eyes follow, pieces copy and lamps come on");

        WatchTheClips(pilot, trial);
        pilot.Milestone("Clips drive the props");

        var bloom = trial.Bloom;
        pilot.Expect(bloom.Bud.Active && !bloom.Flower.Active, "the bud is closed");
        pilot.Click(bloom.Bud.Transform);
        pilot.Expect(bloom.Flower.Active && !bloom.Bud.Active, "the flower stands in for the bud");
        // Read right after the click, while the flower is still growing. A wait before this line
        // could let it pass half size and fail the check.
        pilot.Expect(bloom.Flower.Transform.LocalScale.X < 0.5f, "the flower grows from nothing");
        pilot.Expect(bloom.Petals.All(petal => !petal.Active), "the petals wait");
        // This passes only while the first petal is open and the last is not, which shows that
        // they open in turn rather than all at once.
        pilot.Until(() => bloom.Petals[0].Active && !bloom.Petals[^1].Active, "the first petal opens before the last");
        pilot.Until(() => bloom.Petals.All(petal => petal.Active), "every petal opens");
        pilot.Until(() => bloom.Flower.Transform.LocalScale.X > 0.95f, "the flower is full grown");
        pilot.Milestone("The bud blooms");

        pilot.Click(bloom.Flower.Transform);
        pilot.Expect(bloom.Bud.Active && !bloom.Flower.Active, "a second click closes the bud again");

        CrackTheShells(pilot, trial);
        // The bud was closed again just before the shells were clicked, so a click that reached it
        // as well would show here as an open flower.
        pilot.Expect(bloom.Bud.Active && !bloom.Flower.Active, "clicks on the shells leave the bud alone");
        pilot.Milestone("The shells crack");

        WatchTheLights(pilot, trial);
        BendTheLineAndKnock(pilot, trial);
        pilot.Milestone("A lamp circles, a line bends and the blades whirl");
    }

    /// <summary>
    /// Checks the eyes that follow the lure, the face that glances between targets, and the bars
    /// that copy the slab's turn.
    /// </summary>
    private static void WatchTheWatchers(Pilot pilot, PropsTrial trial)
    {
        var gaze = trial.Gaze;
        string[] names = ["the staring eye", "the glimpsing eye", "the nodding eye"];
        // Names are paired with eyes by position, and Zip stops at the shorter list, so a new eye
        // needs a name in the same place or it goes unchecked.
        foreach (var (eye, name) in gaze.Eyes.Zip(names))
        {
            // The first look must be close, with a cosine above 0.8, or about 37 degrees.
            // Following is then held to 0.3, about 73 degrees, which leaves room for an eye that
            // trails the lure.
            pilot.Until(() => Aims(eye, gaze.Lure, 0.8f), $"{name} looks at the lure");
            pilot.ExpectThroughout(1.5f, () => Aims(eye, gaze.Lure, 0.3f), $"{name} keeps following the lure");
        }

        var glance = trial.Glance;
        // Both eyes of the face must reach the target of the same number at once; spot 0 is the
        // left glance and spot 2 the right.
        foreach (var spot in new[] { 0, 2 })
            pilot.Until(
                () =>
                    Near(glance.Left.Transform.Position, glance.Left.targets[spot].Position, 0.02f)
                    && Near(glance.Right.Transform.Position, glance.Right.targets[spot].Position, 0.02f),
                spot == 0 ? "the face glances left" : "the face glances right"
            );

        var copies = trial.Copies;
        // Taken before the one-second watch below, which also gives the slab time to turn the 10
        // degrees asked for afterwards.
        var turned = copies.Master.EulerAngles.Z;

        // A copy made before the slab's own turn in a frame lags it by that frame's turn.
        pilot.ExpectThroughout(
            1,
            () =>
                Rotations.Angle(copies.Copier.Transform.Rotation, copies.Master.Rotation) < 2
                && Rotations.Angle(copies.Hand.m_To!.Rotation, copies.Master.Rotation) < 2,
            "both bars turn with the slab"
        );
        pilot.Expect(MathF.Abs(Turned(turned, copies.Master.EulerAngles.Z)) > 10, "the slab turns");
    }

    /// <summary>
    /// Clicks the shell once for each stage, then once more to show that it stays at the last one.
    /// </summary>
    private static void CrackTheShells(Pilot pilot, PropsTrial trial)
    {
        var shell = trial.Shell;
        // The length of allowSwitch sets the number of clicks, so every piece of both shells needs
        // at least that many switch meshes; a shorter list would fail on its index.
        var stages = shell.Meshes.allowSwitch.Length;
        for (var stage = 0; stage < stages; stage++)
        {
            pilot.Wait(0.3f);
            pilot.Click(shell.Transform);
            pilot.Expect(
                shell.Meshes._meshes.All(piece => piece.meshFilter.SharedMesh == piece.switchMeshes[stage])
                    && shell.Skins._meshes.All(piece => piece.smr.SharedMesh == piece.switchMeshes[stage]),
                $"a click cracks both shells to stage {stage + 1}"
            );
            // The last stage has its own burst. With three stages, clicks one and two check the
            // ordinary chips and click three the phase change particles.
            var puff = stage < stages - 1 ? shell.Puffs.particles : shell.Puffs.phaseChangeParticles;
            pilot.Expect(puff!.IsAlive, "chips fly off");
        }
        var last = shell.Meshes._meshes[0].meshFilter.SharedMesh;
        pilot.Wait(0.3f);
        pilot.Click(shell.Transform);
        pilot.Expect(shell.Meshes._meshes[0].meshFilter.SharedMesh == last, "a cracked shell cracks no further");
    }

    private static void WatchTheLights(Pilot pilot, PropsTrial trial)
    {
        var lit = trial.Lighting;
        var figure = lit.Figure.m_Renderer!;
        // Position is a value, so this keeps where the lamp was and the check half a second later
        // has something to compare with.
        var lampAt = lit.Lamp.Position;
        pilot.Wait(0.5f);
        pilot.Expect(!lit.Lamp.Position.IsNear(lampAt), "the lamp circles the character");
        // The first light direction slot is compared with the lamp's world position, so here it
        // must carry a position, not a unit direction.
        pilot.ExpectThroughout(
            1,
            () =>
                Vector3.Distance(figure.Properties.GetVector(ShaderIDs.LightDirs[0]).AsVector3(), lit.Lamp.Position)
                < 0.2f,
            "the character's light follows the lamp"
        );
        // The renderer must wear the very material that the sparks hold, and its first light
        // colour must equal the global tint exactly.
        pilot.Expect(
            lit.Sparks.m_Material is { } sparks
                && lit.Sparks.Renderer!.SharedMaterial == sparks
                && sparks.GetColor(ShaderIDs.LightColors[0]) == lit.Sparks.Data!.m_GlobalTint,
            "the sparks wear their own copy of the toon look"
        );
        pilot.Expect(lit.Skin.Renderer!.SortingOrder == 3, "the skin takes its place from its look's tag");
    }

    private static void BendTheLineAndKnock(Pilot pilot, PropsTrial trial)
    {
        var line = trial.Line;
        var (from, to) = (line.Curve.p0.Position, line.Curve.p2.Position);
        var points = line.Curve.m_LineRenderer!.Points;
        // Point 4 of 8 lies just past the middle. It must stand more than 0.3 above the mean
        // height of the two ends: with ends at heights 0 and 1, above 0.8.
        pilot.Expect(
            points.Length == 8 && points[4].Y > (from.Y + to.Y) / 2 + 0.3f && points[0].IsNear(from),
            "the line bows toward its handle"
        );
        pilot.Expect(
            line.Curve.m_LineRenderer.Gradient.Evaluate(0) == line.Colors.startColor,
            "the line starts in its first colour"
        );
        var handle = line.Handle.Transform;
        var home = line.Handle.m_OriginalPosition;
        // The handle must first be seen away from its place; otherwise one that never moved would
        // pass the limit below.
        pilot.Until(() => Vector3.Distance(handle.Position, home) > 0.1f, "the handle strays");
        pilot.ExpectThroughout(
            2,
            () => Vector3.Distance(handle.Position, home) <= 0.71f,
            "the handle keeps near its place"
        );

        var blades = line.Blades;
        // Idle speed is checked before the click, so that the rise past 300 can be put down to the
        // click and the later fall has a level to return to.
        pilot.Expect(MathF.Abs(blades.m_CurrentSpeed - blades.m_IdleSpeed) < 1, "the blades idle");
        pilot.Click(line.Knock.Transform);
        pilot.Until(() => blades.m_CurrentSpeed > 300, "a click whirls the blades");
        pilot.Until(() => blades.m_CurrentSpeed < blades.m_IdleSpeed + 5, "the blades wind down to idle");
    }

    /// <summary>
    /// Compares the pupil's offset from the ball with the direction to the lure, by the cosine
    /// between them. An offset of (0.1, 0) and a lure at (3, 4) from the ball give 0.6, which
    /// passes a least of 0.3 but not 0.8. A pupil within 0.05 of the centre looks nowhere and
    /// fails, which also keeps a zero vector from being normalized.
    /// </summary>
    private static bool Aims(PropsTrial.Eye eye, Transform lure, float least)
    {
        var look = eye.Pupil.Position.XY - eye.Ball.Position.XY;
        var toward = lure.Position.XY - eye.Ball.Position.XY;
        return look.Length() > 0.05f && Vector2.Dot(Vector2.Normalize(look), Vector2.Normalize(toward)) > least;
    }

    private static void WatchTheSelfMovers(Pilot pilot, PropsTrial trial)
    {
        var eight = trial.Eight.Transform;
        var tumbler = trial.Tumbler.Transform;
        var (spinner, mark, shadow) = (trial.Wheel.Spinner.Transform, trial.Wheel.Mark, trial.Wheel.Shadow);
        var orbiter = trial.Orbiter.Transform;
        var wanderer = trial.Wanderer.Transform;
        var drifter = trial.Drifters.pieces[0].piece;

        // Starting values for the comparisons below; they must be read before the wait.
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
        // By now the one-second wait and the three-second watch have both passed since the first
        // angles were read. Angles repeat after a full turn, so changing either time or a prop's
        // speed can change the sign found here.
        pilot.Expect(Turned(tumbled, tumbler.EulerAngles.Z) > 0, "the tumbler turns anticlockwise");
        pilot.Expect(Turned(spun, spinner.EulerAngles.Z) < 0, "the pinwheel turns clockwise");
        pilot.Expect(
            Rotations.Angle(mark.Rotation, Quaternion.Identity) < 0.5f,
            "the mark on the pinwheel stays upright"
        );
        // The expected angle is the pinwheel's local angle times the shadow's weight: at 90
        // degrees and a weight of 0.5 it is 45. Both angles are read in the same moment, as the
        // pinwheel keeps turning.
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
        // With no parent to carry it, the twin moves only by its own following, so the world
        // distances below measure its lag.
        pilot.Expect(trail.Parent is null, "the twin has left its holder to trail on its own");
        // Lag is awaited before catching up, so a twin that starts out on top of the wanderer
        // cannot pass the second wait at once.
        pilot.Until(
            () => Vector2.Distance(trail.Position.XY, guide.Position.XY) > 0.2f,
            "the twin lags behind the wanderer"
        );
        pilot.Until(() => Vector2.Distance(trail.Position.XY, guide.Position.XY) < 0.1f, "the twin catches up");
    }

    /// <summary>
    /// Follows each clip through its extremes in turn. The waits run one after another, so a later
    /// prop may be at any point of its clip when its turn comes.
    /// </summary>
    private static void WatchTheClips(Pilot pilot, PropsTrial trial)
    {
        var (shard, steady) = (trial.Burst.pieceSet01.transforms[0], trial.Steady.Transform);
        pilot.Until(() => shard.LocalScale.X < 0.98f, "the burst throws its shards out, shrinking");
        pilot.Until(() => steady.LocalPosition.Length() > 1, "the steady shard flies out too");
        // Read once the steady shard has flown more than 1 from its origin, when a shard that
        // shrinks in flight would already be smaller.
        pilot.Expect(steady.LocalScale.IsNear(Vector3.One), "the steady shard keeps its size");
        pilot.Until(() => shard.LocalScale.X > 0.995f, "the burst gathers its shards in again");

        var bead = trial.Gather.m_MoveableTransforms[0];
        pilot.Until(() => bead.LocalPosition.X < 0.1f, "the beads meet in the middle");
        pilot.Until(() => bead.LocalPosition.X > 1.5f, "the beads go back to the ring");

        // The material is fetched once and then polled, so the fade must change this same
        // instance; a new material put on the renderer would not be seen.
        var ghost = trial.Ghost.meshRenderer.SharedMaterial!;
        pilot.Until(() => ghost.Color.A > 0.9f, "the ghost appears");
        pilot.Until(() => ghost.Color.A < 0.1f, "the ghost fades");

        var skin = trial.Bruise.materials[0].materialStart;
        pilot.Until(() => skin.Color.G < 0.4f, "the twin pearls flush");
        pilot.Until(() => skin.Color.G > 0.9f, "the twin pearls pale again");

        var rig = trial.Rig.Blend;
        // The first bone stands for the whole chain. It must match the still pose, then the
        // wobbling one, then the still one again, which shows the blend going both ways.
        var (bone, still, wobbling) = (
            rig.m_Skeleton.m_Bones[0],
            rig.m_AnimateableSkeleton.m_Bones[0],
            rig.m_ProceduralSkeleton.m_Bones[0]
        );
        pilot.Until(() => Near(bone.LocalPosition, still.LocalPosition, 0.05f), "the chain takes the still pose");
        pilot.Until(() => Near(bone.LocalPosition, wobbling.LocalPosition, 0.05f), "the chain takes the wobbling pose");
        pilot.Until(
            () => Near(bone.LocalPosition, still.LocalPosition, 0.05f),
            "the chain goes back to the still pose"
        );

        var fades = trial.Fades;
        var (grey, faded, glimmering) = (
            fades.Grey.m_GrayscaleMaterial,
            fades.Fade.SpriteMaterial!,
            fades.Glimmer.materials[0]
        );
        // The page now showing is kept, and any other sprite counts as a turn.
        var page = fades.Book.m_Image.Sprite;
        pilot.Until(() => fades.Book.m_Image.Sprite != page, "the flip book turns its page");
        pilot.Until(() => grey.GetFloat("_Grayscale") < 0.05f, "the grey pearl takes its colour");
        pilot.Until(() => grey.GetFloat("_Grayscale") > 0.95f, "the grey pearl greys again");
        pilot.Until(() => faded.GetFloat("_A") > 0.95f, "the fading pearl appears");
        pilot.Until(() => faded.GetFloat("_A") < 0.05f, "the fading pearl fades");
        pilot.Until(() => glimmering.GetFloat("_A") > 0.95f, "the glimmering pearl glimmers");

        var glide = trial.Glide;
        pilot.Until(
            () => glide.m_MoveableObject.Position.IsNear(glide.m_Destination.Position),
            "the traveller reaches its destination"
        );
    }

    /// <summary>
    /// The limit itself counts as near, and each caller gives its own tolerance.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b, float within) => Vector3.Distance(a, b) <= within;

    /// <summary>
    /// Signed: positive is anticlockwise and negative clockwise, as the tumbler and the pinwheel
    /// rely on. Callers that care only for the amount take the absolute value.
    /// </summary>
    private static float Turned(float from, float to) => Maths.DeltaAngle(from, to);
}
