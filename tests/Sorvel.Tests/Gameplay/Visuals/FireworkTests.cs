/*
 * Runs the firework emitters in the test scene and checks how they launch, aim, colour and reuse
 * fireworks. Template builds an inactive firework with its three particle systems, and Emitter
 * hands an emitter that template along with the shared speeds, times and colours. A test adjusts
 * what it needs, calls Start and lets frames pass before it reads m_UsedBubbleFireworks.
 * Adjustments belong before Start, because Start already launches the first firework.
 */
using Sorvel.Visuals;

namespace Sorvel.Tests;

public sealed class FireworkTests : FlowTest
{
    private static readonly Color A = new(1, 0, 0),
        B = new(0, 1, 0),
        C = new(0, 0, 1);

    private BubbleFirework Template(BubbleFirework firework)
    {
        var look = Root.AddChild("Firework");
        look.Active = false;
        look.Add(firework);
        firework.m_FireworkMaster_Flying = look.AddChild("Flying").Add(new ParticleSystem());
        firework.m_FireworkMaster_Explosion = look.AddChild("Explosion").Add(new ParticleSystem());
        firework.m_FireworkMaster_Aftermath = look.AddChild("Aftermath").Add(new ParticleSystem());
        firework.m_ColorableParticles = [firework.m_FireworkMaster_Flying];
        // A constant 1 keeps the speed undiminished, so distance is speed times time: 3 × 0.5 =
        // 1.5 units over the fly time.
        firework.m_DeccelerationCurve = Curve.Constant(1);
        firework.m_CurrentDirection = Vector3.UnitX;
        return firework;
    }

    private T Emitter<T>(T emitter, BubbleFirework template)
        where T : BubbleEmitter
    {
        emitter.m_FireworkMaster = template;
        emitter.m_FireworkSpeed = 3;
        emitter.m_FireworkFlyTime = emitter.m_FireworkAftermathTime = 0.5f;
        // Equal bounds fix the interval at 0.4 s, so the launch times can be counted.
        emitter.m_FireworkEmissionTiming = new(0.4f, 0.4f);
        emitter.m_FireworkColors = [A, B, C];
        emitter.m_CyclicalColors = true;
        var node = Node(emitter);
        emitter.m_EmitterTransform = node.Transform;
        node.Transform.Position = new Vector3(2, 1, 0);
        return node;
    }

    [Fact]
    public void AShowReusesTheFireworksThatHaveLanded()
    {
        var box = Emitter(new BubbleEmitterBox(), Template(new BubbleFirework()));
        Start();
        var first = box.m_UsedBubbleFireworks![0];
        Assert.Equal(FireworkPhase.Flying, first.m_FireworkPhase);
        Assert.Equal(A, first.m_FireworkMaster_Flying.StartColor.Max);

        Frames(15);
        Assert.Equal(new Vector3(3.5f, 1, 0), first.Transform.Position, new Near3());
        Assert.Equal(FireworkPhase.Aftermath, first.m_FireworkPhase);

        // Flying and aftermath last 0.5 s each, so the first firework is done after about 1 s.
        // Launches fall near 0, 0.4, 0.8 and 1.2 s; the fourth finds the first firework free
        // again, so three objects are enough.
        Seconds(1);
        Assert.Equal(3, box.m_BubbleFireworksPool!.Count + box.m_UsedBubbleFireworks.Count);
        Assert.Same(first, box.m_UsedBubbleFireworks[^1]);
        Assert.Equal(
            [0, 1, 2],
            box.m_UsedBubbleFireworks.Concat(box.m_BubbleFireworksPool).Select(f => (int)f.m_Key).Order()
        );
    }

    [Fact]
    public void AnIntervalShorterThanAFrameLaunchesOneAFrame()
    {
        var box = Emitter(new BubbleEmitterBox(), Template(new BubbleFirework()));
        box.m_FireworkEmissionTiming = new(0.001f, 0.001f);
        Start();
        Frames(4);
        // One launch comes from Start and one from each of the four frames, although far more
        // intervals of 0.001 s have passed.
        Assert.Equal(5, box.m_UsedBubbleFireworks!.Count);
        Assert.True(box.m_ETA > 0.1f);
    }

    [Fact]
    public void AConeOfNoSizeLeavesTheFireworkWhereItWasLaunched()
    {
        var cone = Emitter(new BubbleEmitterCone { m_ConeRotationY = 90 }, Template(new BubbleFirework()));
        Start();
        var firework = cone.m_UsedBubbleFireworks![0];
        Assert.Equal(Vector3.Zero, firework.m_CurrentDirection);
        Frames(5);
        Assert.Equal(new Vector3(2, 1, 0), firework.Transform.Position);
    }

    [Fact]
    public void ATurnedConeAimsItsFireworksAboutTheVerticalAxis()
    {
        var cone = Emitter(
            new BubbleEmitterCone { m_ConeOffset = 1, m_ConeRotationY = 90 },
            Template(new BubbleFirework())
        );
        Start();
        // The +X axis turned by 90 degrees about Y points along −Z.
        Assert.Equal(new Vector3(0, 0, -1), cone.m_UsedBubbleFireworks![0].m_CurrentDirection, new Near3());
    }

    [Fact]
    public void CreditsSkipEveryOtherColourAndStopWhenAllAreShown()
    {
        var template = (BubbleFireworkCredits)Template(new BubbleFireworkCredits());
        template.m_CreditImage = template.SceneObject.Add(new SpriteRenderer());
        var credits = Emitter(
            new BubbleEmitterCredits
            {
                m_Credits = [new Sprite(Texture.White), new Sprite(Texture.White), new Sprite(Texture.White)],
            },
            template
        );
        // Longer than the test runs, so none lands and the used list keeps the launch order.
        credits.m_FireworkFlyTime = 5;
        Start();
        Seconds(1.5f);

        var shown = credits.m_UsedBubbleFireworks!.Cast<BubbleFireworkCredits>().ToList();
        // The colour index moves by two through three entries: 0, 2, then 4 mod 3 = 1, which gives
        // A, C, B.
        Assert.Equal([A, C, B], shown.Select(f => f.m_FireworkMaster_Flying.StartColor.Max));
        Assert.Equal(credits.m_Credits, shown.Select(f => f.m_CreditImage.Sprite));
        Assert.Equal(3, credits.m_CurrentCreditIndex);
        Assert.Equal(0, shown[^1].m_CreditImage.Color.A);
    }

    private sealed class Near3 : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
