using System.Runtime.InteropServices;

namespace Sorvel.Core;

/// <summary>
/// A played note: a circle that grows from where it was emitted. It surveys its surroundings once, at the start, and
/// tells every listener that it can reach how long to wait. Afterwards it only compares its radius with what it found.
/// </summary>
/// <remarks>
/// The listeners' delays are real seconds, but the wave is updated in a group, so its own radius and life run at a
/// third of that speed.
/// </remarks>
public partial class Wave : UpdatedFlowBehaviour, IPoolEnableHandler, IPoolDisableHandler
{
    public readonly OutputNote m_note = new();

    /// <summary>Seconds in which the front runs through <see cref="m_animationCurve"/>.</summary>
    public float m_animationCurveTime = 6;
    public float m_lifeTime = 6;
    public float m_minimumRadius = 0.1f;
    public float m_maximumRadius = 30;
    public int m_circleSections = 150;

    /// <summary>The share of the full radius, over time from 0 to 1.</summary>
    public Curve m_animationCurve = new();
    public Collider? m_creatorCollider;
    public Transmitter? m_transmitter;
    public readonly OutputFloat m_currentRadius = new();

    /// <summary>The sections with a contact, until the front meets their hard obstacle.</summary>
    private readonly List<int> m_sectionsToCheck = [];
    private readonly List<int> m_tempSectionsToNotify = [];
    private WavePoint[] m_wavePoint = [];
    private float m_timePropagation;
    private float m_currentLifeTime;
    private float m_radiusSize;
    private float m_sectionSize;
    private Guid m_waveGuid;

    /// <param name="positions">
    /// Counter-clockwise from the top, from 1 to the number of sections. The wave reuses them after the call.
    /// </param>
    public delegate void ObstacleReachedHandler(ReadOnlySpan<int> positions);

    public delegate void WaveFinishedHandler(SceneObject wave);

    public event ObstacleReachedHandler? ObstacleReachedEvent;

    /// <summary>At every update from the end of its life, until someone takes the wave away.</summary>
    public event WaveFinishedHandler? WaveFinishedEvent;

    public bool scriptStarted { get; private set; }

    public Note? note => m_note.value;
    public float currentRadius => m_currentRadius.value;

    public Transmitter? transmitter
    {
        get => m_transmitter;
        set => m_transmitter = value;
    }

    public float minimumRadius
    {
        get => m_minimumRadius;
        set => m_minimumRadius = value;
    }

    public float maximumRadius
    {
        get => m_maximumRadius;
        set => m_maximumRadius = value;
    }

    public float animationCurveTime
    {
        get => m_animationCurveTime;
        set => m_animationCurveTime = value;
    }

    public float lifeTime
    {
        get => m_lifeTime;
        set => m_lifeTime = value;
    }

    public int circleSections
    {
        get => m_circleSections;
        set => m_circleSections = value;
    }

    public Curve animationCurve
    {
        get => m_animationCurve;
        set => m_animationCurve = value;
    }

    public Collider? creatorCollider
    {
        get => m_creatorCollider;
        set => m_creatorCollider = value;
    }

    public void Init()
    {
        m_radiusSize = m_maximumRadius - m_minimumRadius;
        m_currentRadius.value = m_minimumRadius;
    }

    public virtual void OnPoolEnabled() { }

    public virtual void OnPoolDisable()
    {
        m_creatorCollider = null;
        m_currentRadius.value = 0;
    }

    public override void OnUpdate(float deltaTime)
    {
        m_timePropagation = Maths.Clamp(m_timePropagation + deltaTime, 0, m_animationCurveTime);
        m_currentLifeTime += deltaTime;
        m_currentRadius.value = RadiusAt(m_timePropagation / m_animationCurveTime);

        if (m_currentLifeTime >= m_lifeTime)
            Shielded(this, static wave => wave.WaveFinishedEvent?.Invoke(wave.SceneObject));
        else if (scriptStarted)
            CheckSections();
    }

    protected override void OnFirstTick() => Shielded(this, static wave => wave.SetUp());

    /// <summary>A note that goes wrong for one party is still played for the others, and without a complaint.</summary>
    private static void Shielded<T>(T subject, Action<T> work)
    {
        try
        {
            work(subject);
        }
        catch (Exception)
        {
            // Dropped on purpose: see above.
        }
    }

    /// <summary>From the game's own randomness, so that a run can be repeated.</summary>
    private static Guid DrawGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        foreach (ref var each in bytes)
            each = (byte)Rng.Range(0, 256);
        return new Guid(bytes);
    }

    private void SetUp()
    {
        Init();
        m_waveGuid = DrawGuid();
        CheckColliders();
        scriptStarted = true;
    }

    private float RadiusAt(float progress) => m_radiusSize * m_animationCurve.Evaluate(progress);

    private void CheckSections()
    {
        m_tempSectionsToNotify.Clear();
        var squaredRadius = currentRadius * currentRadius;
        for (var i = m_sectionsToCheck.Count - 1; i >= 0; i--)
        {
            var section = m_sectionsToCheck[i];
            if (!m_wavePoint[section].ReportCollision(squaredRadius, check: false))
                continue;
            m_sectionsToCheck.RemoveAt(i);
            m_tempSectionsToNotify.Add(m_wavePoint.Length - section);
        }

        if (m_tempSectionsToNotify.Count > 0)
            ObstacleReachedEvent?.Invoke(CollectionsMarshal.AsSpan(m_tempSectionsToNotify));
    }
}
