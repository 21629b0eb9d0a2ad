using Sorvel.Presentation;
using SorvelParticleSystems;

namespace Sorvel.Content;

/// <summary>A scene's pools of one-shot effects. They start empty: whoever needs an effect declares it here.</summary>
public sealed class EffectPools
{
    private readonly SceneObject masters = new("Effect masters");
    private readonly SceneObject root;
    private readonly GlobalSpecificParticlePool feedback;
    private readonly VfxDataLibrary library;

    public EffectPools(Scene scene)
    {
        root = scene.Add("Effect pools");
        feedback = root.Add(new GlobalSpecificParticlePool { m_AllParticlePools = [] });
        library = root.Add<VfxDataLibrary>();

        var blank = masters.AddParticles("Effect layer", new ParticleRenderer(), new ParticleSystem());
        var poolable = blank.SceneObject.Add(new VfxPoolable { m_Particles = blank, m_Transform = blank.Transform });
        root.Add(
            new VfxPool { m_PoolTransform = root.AddChild("Standby").Transform, m_VfxPoolableOriginal = poolable }
        );
    }

    /// <summary>A kind of feedback. A caller's colour reaches only the system that is returned, not its children.</summary>
    /// <param name="addMaster">Adds the effect's particles to the object that it is given.</param>
    public EffectPools With(ParticleTypes kind, int copies, Func<SceneObject, ParticleSystem> addMaster)
    {
        var pool = new SpecificParticlePool
        {
            m_Type = kind,
            m_Copies = copies,
            m_ParticleMaster = addMaster(masters),
        };
        root.AddChild(kind.ToString()).Add(pool);
        feedback.m_AllParticlePools = [.. feedback.m_AllParticlePools!, pool];
        return this;
    }

    /// <summary>An effect that is played by id. Each layer takes a caller's colour and lasts as long as it shows.</summary>
    public EffectPools With(VfxID id, params Func<SceneObject, ParticleSystem>[] addLayers)
    {
        var type = Entry(ref library.m_VfxData.m_VfxType, id.m_FXType);
        var category = Entry(ref type.m_VfxCategory, id.m_FXCategory);
        Array.Resize(ref category.m_VfxID, Math.Max(category.m_VfxID.Length, id.m_FXID + 1));
        category.m_VfxID[id.m_FXID] = new VfxData
        {
            m_VFXID = id,
            m_Particles = [.. addLayers.Select(add => LayerOf(add(masters)))],
        };
        return this;
    }

    private static VfxParticleInformation LayerOf(ParticleSystem template) =>
        new()
        {
            m_Particle = template,
            m_AllowColorChange = true,
            m_KeepAlpha = true,
            m_Duration = template.Loop ? -1 : template.Duration,
            m_Delay = template.StartDelay.Max,
            m_MaxTTL = template.StartLifetime.Max,
        };

    private static T Entry<T>(ref T[] shelf, int index)
        where T : new()
    {
        while (shelf.Length <= index)
            shelf = [.. shelf, new T()];
        return shelf[index];
    }
}
