namespace Sorvel.Core;

/// <summary>
/// Starts waves from a pool, at its own position. A setting above zero (a curve with a key) replaces the wave's own,
/// and a pooled wave keeps what was last written to it: transmitters that share a template should agree.
/// </summary>
public class Transmitter : UpdatedFlowBehaviour
{
    public readonly InputSceneObject m_waveTemplate = new();
    public readonly OutputEvent m_onNoteCreated = new();

    /// <summary>The transmitter stands in an electro obstacle, which swallowed the note.</summary>
    public readonly OutputEvent m_onWaveDestroyed = new();
    public readonly OutputEvent m_onWaveInstantied = new();

    public float m_animationCurveTime;
    public float m_lifeTime = 2;
    public float m_minimumRadius;
    public float m_maximumRadius;
    public int m_circleSections;
    public Curve m_animationCurve = new();

    /// <summary>Neither stops nor hears this transmitter's waves.</summary>
    public Collider? m_creatorCollider;

    /// <summary>Refuses to play inside an electro obstacle.</summary>
    public bool m_checkCollision;

    [Injectable]
    protected IPoolService m_poolService = null!;

    private readonly Collider[] m_collisionResults = new Collider[10];
    private int m_obstacleMask;

    /// <summary>The wave's object; null when there is no template, it has no pool, or the note was refused.</summary>
    public virtual SceneObject? CreateWave()
    {
        var template = m_waveTemplate.value;
        if (NullCheck.IsSceneObjectInvalid(template) || (m_checkCollision && ExistsOverlap()))
            return null;
        if (m_poolService.Get(template, Transform.Position, Quaternion.Identity) is not { } copy)
            return null;

        var wave = copy.Require<Wave>();
        wave.WaveFinishedEvent += OnWaveFinished;
        ApplyOverrides(wave);
        wave.creatorCollider = m_creatorCollider;
        wave.transmitter = this;
        wave.Init();

        // A copy that is out for the first time surveys at its first tick.
        if (wave.scriptStarted)
            wave.CheckColliders();

        m_onNoteCreated.Trigger();
        m_onWaveInstantied.Trigger();
        return copy;
    }

    /// <summary>Whether an electro obstacle swallows a note played here, which it also announces.</summary>
    public bool ExistsOverlap()
    {
        var count = Physics.OverlapPoint(Transform.Position.XY, m_obstacleMask, m_collisionResults);
        for (var i = count - 1; i >= 0; i--)
        {
            var name = m_collisionResults[i].SceneObject.Name;
            if (m_checkCollision && name.Contains("electro", StringComparison.OrdinalIgnoreCase))
            {
                m_onWaveDestroyed.Trigger();
                return true;
            }
        }
        return false;
    }

    public override void OnUpdate(float deltaTime) { }

    protected override void OnFirstTick() => m_obstacleMask = Mask.ObstacleHard | Mask.ObstacleNote;

    protected override void OnAllInputsResolved()
    {
        if (NullCheck.IsSceneObjectValid(m_waveTemplate.value))
            m_poolService.SetupPool(m_waveTemplate.value);
    }

    private void ApplyOverrides(Wave wave)
    {
        if (m_minimumRadius > 0)
            wave.minimumRadius = m_minimumRadius;
        if (m_maximumRadius > 0)
            wave.maximumRadius = m_maximumRadius;
        if (m_animationCurveTime > 0)
            wave.animationCurveTime = m_animationCurveTime;
        if (m_lifeTime > 0)
            wave.lifeTime = m_lifeTime;
        if (m_circleSections > 0)
            wave.circleSections = m_circleSections;
        if (m_animationCurve.Keys.Length > 0)
            wave.animationCurve = m_animationCurve;
    }

    private void OnWaveFinished(SceneObject wave)
    {
        wave.Require<Wave>().WaveFinishedEvent -= OnWaveFinished;
        m_poolService.Recycle(wave);
    }
}
