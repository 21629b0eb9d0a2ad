/*
 * Exercises two effect pools in one loaded scene: GlobalSpecificParticlePool, with a few copies
 * for a kind of feedback, and VfxPool, which hands out layers from a store of 250. The constructor
 * registers three impact copies, a two-layer Flash that ends by itself and a one-layer looping
 * Flame. Tests start effects through the pools, then look at the layers that Playing finds or at
 * the particle systems themselves. A performance stamps its layers with a running pKey, counted
 * from zero, which tells old plays from new.
 */
using Sorvel.Content;
using Sorvel.Presentation;
using SorvelParticleSystems;
using VFX;

namespace Sorvel.Tests;

public sealed class EffectPoolTests : GameTest
{
    private static readonly VfxID Flash = new(1, 4, 0);
    private static readonly VfxID Flame = new(1, 4, 2);

    public EffectPoolTests()
    {
        var definition = new SceneDefinition(
            "effects",
            scene =>
                new EffectPools(scene)
                    .With(ParticleTypes.Collision_Impact, copies: 3, Burst)
                    .With(Flash, Burst, Burst)
                    .With(Flame, owner => owner.AddParticles("Flame", new(), new() { Loop = true }))
        );
        Scenes.Load(definition);
        Frames(3);
    }

    private static List<VfxPoolable> Playing => Scenes.FindAll<VfxPoolable>().FindAll(layer => layer.pActive);

    [Fact]
    public void FeedbackRestartsItsOldestCopyAndIgnoresKindsThatTheSceneLacks()
    {
        var pool = GlobalSpecificParticlePool.Instance;
        pool.UseParticle(ParticleTypes.Collision_Edge, Vector3.One);
        // Calls 1 to 3 fill the three copies and call 4 takes the first again, hence 4, 2, 3. That
        // copy was turned by 90 degrees in call 1; call 4 asks for no rotation, so it must return
        // to identity rather than keep the old turn.
        for (var x = 1; x <= 4; x++)
            pool.UseParticle(ParticleTypes.Collision_Impact, new(x, 0, 0), x == 1, new(0, 0, 90), x == 4, Color.Black);

        var copies = Scenes.FindAll<ParticleSystem>().FindAll(system => system.IsPlaying);
        Assert.Equal([4, 2, 3], copies.Select(copy => copy.Transform.Position.X));
        Assert.Equal(Quaternion.Identity, copies[0].Transform.Rotation);
        Assert.Equal(Color.Black, copies[0].StartColor.Max);
    }

    [Fact]
    public void AnEffectEndsInItsOwnTimeUnlessPausedOrEndless()
    {
        Perform(Flash);
        Perform(Flame, emitter: 7);
        // Flash has two layers and Flame one. The three paused seconds must not count toward
        // Flash's time: after 1.8 running seconds all three layers play on, and by 2.1 Flash is
        // over.
        Playing.ForEach(layer => layer.PauseParticles(true));
        Seconds(3);
        Playing.ForEach(layer => layer.PauseParticles(false));
        Seconds(1.8f);
        Assert.Equal(3, Playing.Count);

        Seconds(0.3f);
        // Emitter 7 plays Flame, not Flash, so disposing of the wrong id must leave it alone. Its
        // key is 1, as the second performance.
        VfxPool.Instance.Dispose(7, Flash);
        Assert.Equal(1, Assert.Single(Playing).pKey);
        VfxPool.Instance.Dispose(7, Flame);
        Assert.Empty(Playing);
    }

    [Fact]
    public void AFullPoolTakesBackItsOldestLayersWithoutHurryingTheirNextPlay()
    {
        // Two layers a play make 252 for 126 plays, two more than the pool holds, so play 0 gives
        // up its pair to play 125.
        for (var i = 0; i < 126; i++)
            Perform(Flash);
        Assert.DoesNotContain(Playing, layer => layer.pKey == 0);

        Seconds(1.8f);
        Assert.Equal(250, Playing.Count);
        VfxPool.Instance.Clean();
        Assert.Equal(125, Assert.Single(Playing).pKey);
    }

    [Fact]
    public void AnUnknownIdPlaysTheFallbackOrIsLogged()
    {
        var lines = new List<string>();
        Log.Written += entry => lines.Add(entry.Message);
        // The miss consumes no key: the fallback played afterwards, for another unknown id, still
        // gets key 0.
        Perform(new VfxID(2, 0, 7));
        Assert.Equal(["Could not find VFX data: [2.0.007]"], lines);

        VfxDataLibrary.Instance.m_FallbackData = VfxDataLibrary.Instance.GetData(Flame);
        Perform(new VfxID(1, 4, 1));
        Assert.Equal(0, Assert.Single(Playing).pKey);
    }

    [Fact]
    public void ALayerThatDiesWithItsEmitterIsReplaced()
    {
        var emitter = Scenes.Spawn("Emitter");
        // With useTransform the layer hangs on the emitter and is destroyed with it. Disposing of
        // that emitter's layers must cope with the lost one, and the pool must count 250 again.
        VfxPool.Instance.Perform(emitter.Transform, Flame, useTransform: true, emitterID: 1, layer: 0);
        emitter.Destroy();
        Frames();
        VfxPool.Instance.DisposeAllFromEmitter(1);
        Assert.Equal(250, Scenes.FindAll<VfxPoolable>().Count);
    }

    [Fact]
    public void ADressedSystemKeepsNothingThatItsTemplateHasOff()
    {
        var owner = new SceneObject("Templates");
        var source = owner.AddParticles("Plain", new(), new() { Noise = new() { Strength = 3 } });
        var target = owner.AddParticles(
            "Fancy",
            new() { TrailMaterial = new Material(), Mesh = new Mesh() },
            new() { Trails = new() }
        );

        // The source has noise but no trails, mesh or trail material; the target has the reverse.
        // Copying must therefore clear as well as set, or a reused layer would show parts of its
        // previous effect.
        VfxUtils.CopyParticleSystem(source, target);

        Assert.Equal((true, 3), (target.Noise.Enabled, target.Noise.Strength.Max));
        Assert.False(target.Trails.Enabled);
        Assert.Null(target.Renderer.TrailMaterial);
        Assert.Null(target.Renderer.Mesh);
    }

    private static ParticleSystem Burst(SceneObject owner) =>
        owner.AddParticles("Burst", new(), new() { Bursts = [1] });

    private static void Perform(VfxID id, byte emitter = 0) =>
        VfxPool.Instance.Perform(Vector3.Zero, id, emitter, false, default, 0, false, default);
}
