namespace Sorvel.Visuals;

/// <summary>
/// Sends up a bubble firework every few seconds. It keeps every firework it has made and reuses an idle one before it
/// makes another, so a show costs nothing once it has grown to its busiest moment.
/// </summary>
public class BubbleEmitter : UpdatedFlowBehaviour
{
    public BubbleFirework m_FireworkMaster = null!;
    public Transform m_EmitterTransform = null!;

    /// <summary>Seconds.</summary>
    public float m_FireworkFlyTime = 1;

    public float m_FireworkAftermathTime = 1;
    public float m_FireworkSpeed;

    /// <summary>At least one.</summary>
    public Color[] m_FireworkColors = [Color.White];

    /// <summary>In list order rather than at random.</summary>
    public bool m_CyclicalColors;

    public float m_StartDelay;

    /// <summary>Seconds between fireworks, drawn anew between the two each time.</summary>
    public Vector2 m_FireworkEmissionTiming = new(1, 1);

    public List<BubbleFirework>? m_BubbleFireworksPool;
    public List<BubbleFirework>? m_UsedBubbleFireworks;
    public float m_ETA;
    public byte m_FireworkKey;
    public int m_CurrentColorIndex;

    protected override bool UpdatesEachFrame => true;

    protected override void OnActivated()
    {
        base.OnActivated();
        m_CurrentColorIndex = m_CyclicalColors ? 0 : RandomColorIndex();
    }

    protected override void OnFirstTick() => m_ETA = -m_StartDelay;

    /// <summary>At most one firework an update: an interval shorter than a frame leaves the timer behind.</summary>
    public override void OnUpdate(float deltaTime)
    {
        m_ETA += deltaTime;
        if (m_ETA < 0)
            return;
        m_ETA -= Rng.Range(m_FireworkEmissionTiming.X, m_FireworkEmissionTiming.Y);
        FireBubble();
    }

    public virtual void FireBubble() { }

    /// <summary>Takes back a firework whose show is over.</summary>
    public void RecycleBubble(byte key)
    {
        if (m_UsedBubbleFireworks is null)
            return;
        var index = m_UsedBubbleFireworks.FindIndex(firework => firework.CompareKey(key));
        if (index < 0)
            return;
        var firework = m_UsedBubbleFireworks[index];
        m_UsedBubbleFireworks.RemoveAt(index);
        m_BubbleFireworksPool!.Add(firework);
    }

    /// <summary>The first idle firework, or a new one when none is idle.</summary>
    protected BubbleFirework TakeFirework(float coneRotation = 0)
    {
        m_BubbleFireworksPool ??= [];
        m_UsedBubbleFireworks ??= [];
        if (m_BubbleFireworksPool.Count == 0)
        {
            // The template may be kept hidden; its copies take part.
            var copy = m_FireworkMaster.SceneObject.Instantiate();
            copy.Active = true;
            var made = copy.Require<BubbleFirework>();
            made.FirstTimeSetup(this, m_FireworkFlyTime, m_FireworkAftermathTime, m_FireworkSpeed, coneRotation);
            made.SetKey(m_FireworkKey);
            m_FireworkKey = unchecked((byte)(m_FireworkKey + 1));
            return made;
        }
        var idle = m_BubbleFireworksPool[0];
        m_BubbleFireworksPool.RemoveAt(0);
        return idle;
    }

    protected void Launched(BubbleFirework firework) => m_UsedBubbleFireworks!.Add(firework);

    protected Color CurrentColor => m_FireworkColors[m_CurrentColorIndex % m_FireworkColors.Length];

    protected void NextColor() =>
        m_CurrentColorIndex = m_CyclicalColors
            ? (m_CurrentColorIndex + 1) % m_FireworkColors.Length
            : RandomColorIndex();

    /// <summary>A point in a box about the emitter, uniformly.</summary>
    protected Vector3 PointInBox(Vector3 size) =>
        m_EmitterTransform.Position
        + new Vector3(
            Rng.Value() * size.X - size.X / 2,
            Rng.Value() * size.Y - size.Y / 2,
            Rng.Value() * size.Z - size.Z / 2
        );

    private int RandomColorIndex() => Rng.Range(0, m_FireworkColors.Length);
}
