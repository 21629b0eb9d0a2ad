namespace Sorvel.Game;

/// <summary>
/// A small bubble that shelters Verir once he is in it: its membrane closes round him, it has hit points, and it pops
/// when it is spent, struck by an Obscure nearby, or carried into a big bubble. It sits on a child of its root, which is
/// what it moves, tests and removes.
/// </summary>
public abstract class AbstractMiniBubble : AbstractBubble, IUpdateable, IGameMessageListener
{
    private const string InsideGlobal = "bubble/isVerirInside";

    /// <summary>Every mini bubble that is active, so that one that lets Verir go does not speak for another that holds him.</summary>
    private static readonly PerGame<List<AbstractMiniBubble>> Living = new(() => []);

    /// <summary>The player's flag, shared by all mini bubbles and looked up again after any of them is activated.</summary>
    private static readonly PerGame<IVariable<bool>?[]> SharedGlobal = new(() => new IVariable<bool>?[1]);

    public bool m_IsOpenCortex;
    public bool m_regenerateCortex;
    public int m_maxHealthPoints = 3;
    public int m_secondsToRegenerateHP = 2;

    /// <summary>Seconds without damage after a hit; 0 or less for none.</summary>
    public float m_delayDamage;

    /// <summary>Seconds from its death to its removal; 0 or less for at once.</summary>
    public float m_delayToDied;

    /// <summary>Removal deactivates the root, so that a save can bring it back, instead of destroying it.</summary>
    public bool m_deactivateOnDeath;

    /// <summary>How far from the root an Obscure's strike still reaches it.</summary>
    public float m_obscureRadius = 8;
    public bool updateEveryFrame;

    public readonly InputFloat m_playerSpeed = new();
    public readonly InputTransform m_playerTransform = new();

    /// <summary>The big bubble entered, from a bubble observer of the mini bubble's tracker.</summary>
    public readonly InputFloat m_bubbleRadius = new();

    /// <inheritdoc cref="m_bubbleRadius"/>
    public readonly InputVector3 m_bubbleOffset = new();
    public readonly InputEvent m_doDamage = new();
    public readonly InputEvent m_onBubbleEnter = new();
    public readonly OutputInt m_healthPoints = new();
    public readonly OutputInt m_maximumHealthPoints = new();
    public readonly OutputBool m_isVerirInside = new();
    public readonly OutputBool m_bubbleDied = new();
    public readonly OutputEvent m_onEnter = new();
    public readonly OutputEvent m_onExit = new();
    public readonly OutputEvent m_onAppear = new();
    public readonly OutputEvent m_onDisappear = new();
    public readonly OutputEvent m_onPreHeal = new();
    public readonly OutputEvent m_onHeal = new();
    public readonly OutputEvent m_onDamage = new();

    [Injectable]
    protected IGlobalUpdater m_globalUpdater = null!;

    [Injectable]
    protected ITimerService m_timerService = null!;

    protected ITimer? m_timerCortex;
    protected ITimer? m_timerDied;
    protected ITimer? m_timerDamage;
    protected bool m_receiveDamage;

    /// <summary>Whether damage can still reach it; a mini bubble that shelters a finale never pops.</summary>
    protected bool m_canBeDamaged = true;

    public bool deactivateOnDeath
    {
        get => m_deactivateOnDeath;
        set => m_deactivateOnDeath = value;
    }

    /// <summary>The root object: what moves, what the tests measure from, and what is removed.</summary>
    protected SceneObject Root => SceneObject.Parent ?? SceneObject;

    protected Transform? Player => m_playerTransform.value;

    protected static IVariable<bool>? m_globalVariable
    {
        get => SharedGlobal.Value[0];
        set => SharedGlobal.Value[0] = value;
    }

    public virtual void OnMessage(IGameMessage message)
    {
        if (
            message is ObscureStrikeMessage strike
            && Vector3.DistanceSquared(strike.position, Root.Transform.Position) <= m_obscureRadius * m_obscureRadius
        )
            Damage();
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_doDamage))
            Damage();
        else if (input.name == nameof(m_onBubbleEnter))
            BigBubbleTest();
    }

    /// <summary>Once in, Verir counts as inside until the mini bubble dies: there is no test for leaving.</summary>
    public virtual bool IsVerirInside()
    {
        if (m_bubbleDied.value)
            return false;
        if (m_isVerirInside.value)
            return true;
        if (Player is { } player && (player.Position.XY - Transform.Position.XY).LengthSquared() <= m_sqrRadius)
        {
            m_isVerirInside.value = true;
            WriteGlobal(true);
            m_onEnter.Trigger();
        }
        return m_isVerirInside.value;
    }

    public virtual void KillBubble()
    {
        // A second kill, such as the break timer running on, would announce the death again and leak a removal timer.
        if (m_bubbleDied.value)
            return;
        m_bubbleDied.value = true;
        ReleaseVerir();
        if (m_Collider.Exists())
            m_Collider.Enabled = false;
        m_onDisappear.Trigger();
        if (m_delayToDied > 0)
        {
            m_timerDied = m_timerService.GetTimer();
            m_timerDied.SetTargetTime(m_delayToDied);
            m_timerDied.OnTimerComplete += DestroyMiniBubble;
            m_timerDied.Start();
        }
        else
            DestroyMiniBubble();
    }

    public virtual void DestroyMiniBubble()
    {
        if (m_deactivateOnDeath)
            Root.Active = false;
        else
            Root.Destroy();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_globalUpdater.Register(this, updateEveryFrame);
        m_globalDataService.AddMessageListener(GameMessageId.ObscureStrike, this);

        // The collider is needed now, not at the first tick: the first activation comes before it.
        m_Collider ??= FindCollider();
        m_maximumHealthPoints.value = m_maxHealthPoints;
        if (!m_IsOpenCortex && m_Collider.Exists())
            m_Collider.Enabled = false;
        m_healthPoints.value = m_maxHealthPoints;

        if (m_regenerateCortex)
        {
            m_timerCortex = m_timerService.GetTimer();
            m_timerCortex.loop = true;
            m_timerCortex.SetTargetTime(m_secondsToRegenerateHP);
            m_timerCortex.OnTimerComplete += Regenerate;
            if (m_IsOpenCortex)
            {
                m_timerCortex.Start();
                m_onPreHeal.Trigger();
            }
        }

        m_receiveDamage = true;
        if (m_delayDamage > 0)
        {
            m_timerDamage = m_timerService.GetTimer();
            m_timerDamage.SetTargetTime(m_delayDamage);
            m_timerDamage.OnTimerComplete += ResumeDamage;
        }

        m_isVerirInside.value = false;
        m_bubbleDied.value = false;
        m_globalVariable = null;
        Living.Value.Add(this);
        m_onAppear.Trigger();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Living.Value.Remove(this);
        ReleaseVerir();
        m_globalUpdater.Unregister(this, updateEveryFrame);
        m_globalDataService.RemoveMessageListener(GameMessageId.ObscureStrike, this);
        GiveBack(ref m_timerCortex, Regenerate);
        GiveBack(ref m_timerDied, DestroyMiniBubble);
        GiveBack(ref m_timerDamage, ResumeDamage);
    }

    protected override void OnRemoved()
    {
        base.OnRemoved();
        OnRemovedMiniBubble();
    }

    /// <summary>Where a kind lets go of what it took beyond the base's timers.</summary>
    protected virtual void OnRemovedMiniBubble() { }

    public virtual void OnUpdate(float deltaTime)
    {
        if (!m_bubbleDied.value && IsVerirInside() && m_Collider.Exists())
            m_Collider.Enabled = true;
    }

    protected void Damage()
    {
        // A dead mini bubble waits for its removal, and takes no more hits.
        if (!m_receiveDamage || !m_canBeDamaged || m_bubbleDied.value)
            return;
        m_timerCortex?.Start();
        var before = m_healthPoints.value;
        m_healthPoints.value = before - 1;
        if (before == m_maxHealthPoints && m_regenerateCortex)
            m_onPreHeal.Trigger();
        m_onDamage.Trigger();
        if (m_healthPoints.value <= 0)
            KillBubble();
        else if (m_timerDamage is not null)
        {
            m_receiveDamage = false;
            m_timerDamage.Start();
        }
    }

    /// <summary>The flag goes down only when no other living mini bubble still holds Verir.</summary>
    protected void ReleaseVerir()
    {
        foreach (var other in Living.Value)
        {
            if (other != this && other.m_isVerirInside.value && !other.m_bubbleDied.value)
                return;
        }
        WriteGlobal(false);
    }

    protected void WriteGlobal(bool inside)
    {
        if (m_globalVariable is null && m_globalDataService.TryGetVariable(InsideGlobal, out var found))
            m_globalVariable = found as IVariable<bool>;
        m_globalVariable?.value = inside;
    }

    protected void GiveBack(ref ITimer? timer, Action handler)
    {
        if (timer is null)
            return;
        timer.Stop();
        timer.OnTimerComplete -= handler;
        m_timerService.RemoveTimer(timer);
        timer = null;
    }

    private void Regenerate()
    {
        if (m_healthPoints.value < m_maxHealthPoints)
            m_healthPoints.value++;
        m_onHeal.Trigger();
        if (m_healthPoints.value < m_maxHealthPoints)
            m_onPreHeal.Trigger();
        else
            m_timerCortex?.Stop();
    }

    private void ResumeDamage() => m_receiveDamage = true;

    /// <summary>A mini bubble pops inside a big bubble; one whose root lies exactly on the rim does not.</summary>
    private void BigBubbleTest()
    {
        var offset = Root.Transform.Position.XY - m_bubbleOffset.value.XY;
        if (offset.LengthSquared() < m_bubbleRadius.value * m_bubbleRadius.value)
            KillBubble();
    }
}
