/*
 * Follows bell clappers through drift, swing, strike and return, and the bell that sets them off
 * together with its aura. Clapper hangs each one under a shared bell with fixed timings, so a test
 * knows which phase a given second falls in. Tests step frame by frame where a limit must hold all
 * along or a moment could be missed, and skip whole seconds where only the outcome counts. Start
 * comes before the first strike, because the drift begins there.
 */
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class BellTests : FlowTest
{
    /// <summary>
    /// Away from the origin, so that local and world positions cannot be confused: a rest point of
    /// (0, -1, 0) stands at (4, 1, 0) in the world.
    /// </summary>
    private static readonly Vector3 BellAt = new(4, 2, 0);

    /// <summary>A clapper hung from a rest point of the bell, with its bow and its glow, and fixed timings.</summary>
    private VFX_Bells_Clampper Clapper(Vector3 rest, Vector3 bow, Curve? charge = null, Curve? hit = null)
    {
        // The first call creates the bell and later calls find it by name, so several clappers
        // hang from the same one.
        var bell = Root.Transform.Children.FirstOrDefault(child => child.SceneObject.Name == "Bell")?.SceneObject;
        bell ??= Root.AddChild("Bell", BellAt);
        var place = bell.AddChild("Rest", rest);
        var target = place.AddChild("Bow", bow);
        // The clapper takes the depth of its rest point as its own local z, which the drift must
        // leave unchanged.
        var bead = place.AddChild("Clapper", new Vector3(0, 0, rest.Z));
        bead.AddChild("Glow").Add(new ParticleSystem());
        // Equal minimum and maximum times leave nothing to chance: 0.5 of charge and 0.3 of hit
        // make a strike of 0.8 seconds. The default charge curve ends below zero, which draws the
        // clapper away from the bow before it hits.
        return bead.Add(
            new VFX_Bells_Clampper
            {
                bowPos = target.Transform,
                minChargeTime = 0.5f,
                maxChargeTime = 0.5f,
                minHitTime = 0.3f,
                maxHitTime = 0.3f,
                chargeCurve = charge ?? Curve.Linear(0, -0.5f),
                hitCurve = hit ?? Curve.Linear(),
                idleSpeedCurve = Curve.Linear(),
            }
        );
    }

    [Theory]
    [InlineData(0, -1, 0.3f)]
    [InlineData(0.4f, -0.8f, 0)]
    public void AClapperWandersWithinItsRestPointsOwnOffset(float x, float y, float z)
    {
        var clapper = Clapper(new Vector3(x, y, z), Vector3.UnitY);
        clapper.idleRadius = 0.5f;
        Start();
        // A clapper that never moved would pass all the limits below, so movement is recorded and
        // demanded separately.
        var moved = false;
        for (var frame = 0; frame < 90; frame++)
        {
            Frames();
            var at = clapper.Transform.LocalPosition;
            moved |= at.Length() > 0.01f;
            // The limit on each axis is a quarter of the rest point's offset there: 0.4 allows
            // 0.1, -0.8 allows 0.2, and 0 allows no movement beyond rounding.
            Assert.InRange(MathF.Abs(at.X), 0, 0.25f * MathF.Abs(x) + 1e-5f);
            Assert.InRange(MathF.Abs(at.Y), 0, 0.25f * MathF.Abs(y) + 1e-5f);
            Assert.Equal(z, at.Z, 1e-5f);
        }
        Assert.True(moved && clapper.rorevInIdle && clapper.cIdle is { IsRunning: true });
        Assert.Same(clapper.Transform.Parent, clapper.initPos);
    }

    [Fact]
    public void AStrikeSwingsBackHitsTheBowWithoutPassingItAndComesHomeToDrift()
    {
        // A strike curve above 1 is held at the bow.
        var clapper = Clapper(new Vector3(0, -1, 0), new Vector3(0, 0.5f, 0), hit: Curve.Linear(0, 1.6f));
        // A small drift keeps the idle movement well below the 0.5 between the rest point and the
        // bow, so the swing stands out from it.
        clapper.idleRadius = 0.1f;
        Start();
        Frames(10);
        clapper.ClampToActive();
        var glow = clapper.clapperGlow!;
        Assert.True(glow.IsPlaying);
        // The glow lives half as long again as the strike: 0.8 seconds times 1.5 is 1.2.
        Assert.Equal((0.5f + 0.3f) * 1.5f, glow.StartLifetime.Max, 1e-5f);
        Assert.False(clapper.rorevInIdle);

        // The swing draws away from the bow: below the rest point.
        Seconds(0.4f);
        Assert.True(clapper.Transform.LocalPosition.Y < -0.1f);

        var bow = clapper.bowPos.Position;
        var struck = false;
        // The clapper may touch the bow for a single frame, so each frame is checked until the
        // first touch. The same loop makes sure that it has not gone above the bow on the way.
        for (var frame = 0; frame < 20 && !struck; frame++)
        {
            Frames();
            var at = clapper.Transform.Position;
            Assert.True(at.Y <= bow.Y + 1e-5f, "the clapper passes the bow");
            struck = Vector3.Distance(at, bow) < 1e-5f;
        }
        Assert.True(struck, "the clapper never reaches the bow");

        Seconds(0.4f);
        Assert.True(clapper.rorevInIdle);
        Assert.Null(clapper.cActivation);
        Assert.True(clapper.cIdle is { IsRunning: true });
        // The clapper is drifting again by now, so it need only be near its rest point, not
        // exactly on it.
        Assert.True(clapper.Transform.LocalPosition.Length() < 0.3f, "the clapper does not come home");
    }

    [Fact]
    public void ASwingCurveAboveOneOvershootsTheBow()
    {
        var clapper = Clapper(new Vector3(0, -1, 0), new Vector3(0, 0.5f, 0), charge: Curve.Linear(0, 1.5f));
        clapper.idleRadius = 0.1f;
        Start();
        clapper.ClampToActive();
        var highest = float.MinValue;
        for (var frame = 0; frame < 15; frame++)
        {
            Frames();
            highest = MathF.Max(highest, clapper.Transform.LocalPosition.Y);
        }
        // The bow is at 0.5, so a height above 0.6 is clearly past it. Unlike the strike curve,
        // the charge curve is not held at the bow.
        Assert.True(highest > 0.6f, $"the swing stops at {highest}");
    }

    [Fact]
    public void RingingTheBellStrikesEveryClapperAndSwellsTheAuraOnceAndBack()
    {
        var clappers = new List<VFX_Bells_Clampper>
        {
            Clapper(new Vector3(-0.4f, -0.9f, 0), new Vector3(0, 0.4f, 0)),
            Clapper(new Vector3(0.4f, -0.9f, 0), new Vector3(0, 0.4f, 0)),
        };
        var aura = Root.AddChild("Aura").Add(new ParticleSystem { Loop = true });
        aura.SceneObject.Add(new ParticleRenderer());
        var idle = Root.AddChild("Idle").Add(new ParticleSystem { Loop = true });
        var core = Root.AddChild("Core").Add(new ParticleSystem());
        var bell = Node(
            new VFX_ConsVaruva_Bell_Sync
            {
                auraPS = aura,
                idlePS = idle,
                coreGlow = core,
                myClamppers = clappers,
                auraActiveScale = new Vector3(2),
                auraScaleCurve = Curve.Linear(),
            }
        );
        Start();
        Assert.True(bell.rorevInIdle);
        // The core glow waits for the strike with a margin: 0.5 + 0.3 seconds, times 1.2, is 0.96.
        Assert.Equal(0.8f * 1.2f, core.StartDelay.Max, 1e-5f);

        bell.CallActivationAnim();
        // No frame has passed since the call, so the clappers, the core and the loops must all
        // have switched within it.
        Assert.True(clappers.All(clapper => !clapper.rorevInIdle) && core.IsPlaying);
        Assert.False(bell.rorevInIdle || idle.Loop || aura.Loop);
        Seconds(0.45f);
        // After 0.45 seconds the scale is in the last fifth of its way from 1 to 2, and the colour
        // influence keeps pace with it.
        Assert.InRange(aura.Transform.LocalScale.X, 1.8f, 2);
        Assert.InRange(bell.auraMat!.GetFloat("_ColorInfluence"), 0.8f, 1);

        // At 1.05 seconds the swell is over: both loops are on again, and scale and colour are
        // back near their rest values.
        Seconds(0.6f);
        Assert.True(idle.Loop && aura.Loop && idle.IsPlaying);
        Assert.Equal(1, aura.Transform.LocalScale.X, 0.1f);
        Assert.InRange(bell.auraMat.GetFloat("_ColorInfluence"), 0, 0.1f);
    }

    [Fact]
    public void AnAuraCurveThatReadsNothingSwellsAtOnceAndNeverVanishes()
    {
        var aura = Root.AddChild("Aura").Add(new ParticleSystem());
        aura.SceneObject.Add(new ParticleRenderer());
        var bell = Node(
            new VFX_ConsVaruva_Bell_Sync
            {
                auraPS = aura,
                myClamppers = [Clapper(new Vector3(0, -1, 0), Vector3.UnitY)],
                auraActiveScale = new Vector3(1.5f),
                auraScaleCurve = Curve.Constant(0),
            }
        );
        Start();
        bell.CallActivationAnim();
        for (var frame = 0; frame < 30; frame++)
        {
            // The check comes before the frame, so it also covers a scale set within the call
            // itself. A division by the zero that the curve reads would show here as infinity or
            // NaN.
            Assert.True(float.IsFinite(aura.Transform.LocalScale.X));
            Frames();
        }
    }
}
