using Sorvel.Game.Save;
using Sorvel.Save;

namespace Sorvel.Game;

/// <summary>
/// Makes Varuva from a Rorev template: at the start, on request, or again after its Rorev died. It follows the copy it
/// made last, passes that copy's life on to the graph, and saves whether the copy exists, where it is, its life state and
/// whether it follows Verir. A secret Rorev is made only where the player's progress allows it.
/// </summary>
public class RorevSpawnPoint : StaticEntitySaveWithIdComponent
{
    /// <summary>Also after a reset of the level.</summary>
    public bool m_spawnAtStart;
    public SceneObject? m_rorevTemplate;
    public bool m_spawnAfterDeath;

    /// <summary>Seconds of real time, held while paused; 0 or less respawns at once.</summary>
    public float m_spawnDelay;
    public bool m_overrideRorevInitialState;

    /// <summary>The state that every ordinary request asks for; it is forced only when the override is on.</summary>
    public Logic.Rorev.State m_overrideRorevState;
    public bool m_isSecretRorev;

    /// <summary>A secret of a story level (found there) or of the lobby (shown there once found).</summary>
    public bool m_isInCampaign;
    public bool m_canTeleport;

    // The class keeps its requests and reports to itself: a derived spawn point does not show them to the graph.
    [Authored]
    private readonly InputEvent m_spawn = new();

    [Authored]
    private readonly OutputRorevState m_rorevState = new();

    [Authored]
    private readonly OutputEvent m_onRorevSpawn = new();

    [Authored]
    private readonly OutputEvent m_onRorevDeath = new();

    [Authored]
    private readonly OutputEvent m_onRorevStateChanged = new();

    [Authored]
    private readonly OutputEvent m_onRorevEvolveToMinion = new();

    [Authored]
    private readonly OutputEvent m_onRorevSecretClaimed = new();

    public readonly OutputTransform rorev_transform = new();

    /// <summary>The copy made last, for other components to read.</summary>
    [NotCopied]
    public SceneObject? outputRorev;

    /// <summary>Not private, so that a derived spawn point is given it too.</summary>
    [Injectable]
    protected ITimerService m_timerService = null!;

    private SceneObject? m_rorevObject;
    private IRorev? m_rorev;
    private RorevSettings? m_templateSettings;
    private bool m_templateSettingsLooked;
    private ITimer? timer;

    /// <summary>The settings of the last copy whose state was forced.</summary>
    public RorevSettings? m_rorevSpawnedSettings { get; private set; }

    /// <summary>-1 when the template has no settings, which a secret then tests as its id.</summary>
    public int rorevIdentifier => TemplateSettings?.identifier ?? -1;

    public Note? rorevNote => TemplateSettings?.note.value;

    // The ports, for content to wire by type rather than by name. A derived spawn point keeps them to itself, so on
    // one of those each of these refuses.

    /// <summary>Asks for a new copy, as a respawn does.</summary>
    public InputEvent spawn => Wireable(m_spawn);

    public OutputRorevState rorevState => Wireable(m_rorevState);
    public OutputEvent onRorevSpawn => Wireable(m_onRorevSpawn);
    public OutputEvent onRorevDeath => Wireable(m_onRorevDeath);
    public OutputEvent onRorevStateChanged => Wireable(m_onRorevStateChanged);
    public OutputEvent onRorevEvolveToMinion => Wireable(m_onRorevEvolveToMinion);

    /// <summary>A found secret of a story level, asked for again.</summary>
    public OutputEvent onRorevSecretClaimed => Wireable(m_onRorevSecretClaimed);

    private RorevSettings? TemplateSettings
    {
        get
        {
            if (!m_templateSettingsLooked && m_rorevTemplate is { } template)
            {
                m_templateSettings = template.Get<RorevSettings>();
                m_templateSettingsLooked = true;
            }
            return m_templateSettings;
        }
    }

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_spawn))
            Spawn(m_overrideRorevState, false);
    }

    public void DefaultSpawn() => Spawn(m_overrideRorevState, false);

    /// <summary>Past the secret rule, for editor bindings.</summary>
    public void ForceSpawn() => SpawnProcess(m_overrideRorevState, false);

    /// <summary>
    /// A found secret of a story level does not come back, nor respawn; a secret of the lobby appears only once found.
    /// </summary>
    public virtual void Spawn(Logic.Rorev.State overrideState, bool force)
    {
        if (m_isSecretRorev)
        {
            var discovered = SaveSystem.Instance.IsRorevDiscovered(rorevIdentifier);
            if (m_isInCampaign)
            {
                m_spawnAfterDeath = false;
                if (discovered)
                {
                    m_onRorevSecretClaimed.Trigger();
                    return;
                }
            }
            else if (!discovered)
                return;
        }
        SpawnProcess(overrideState, force);
    }

    /// <summary>A pending respawn is cancelled too, or it would add a second Rorev to the fresh one.</summary>
    public override void ResetToInitialState()
    {
        timer?.Stop();
        DestroyRorev();
        if (m_spawnAtStart)
            Spawn(m_overrideRorevState, false);
    }

    protected override void OnSerialize(BinaryWriter writer)
    {
        var rorev = m_rorevObject.Exists() ? m_rorevObject.GetInChildren<IRorev>() : null;
        writer.Write(rorev is not null);
        if (rorev is null)
            return;
        var position = m_rorevObject!.Transform.Position;
        writer.Write(position.X);
        writer.Write(position.Y);
        writer.Write(position.Z);
        writer.Write((int)rorev.rorevState);
        writer.Write(rorev.IsFollowingVerir());
    }

    /// <summary>
    /// A record without a Rorev leaves the one made at the start. A Rorev saved dead while this point respawns is
    /// brought back as a respawn would, since its corpse would never die again to call one.
    /// </summary>
    protected override void OnDeserialize(BinaryReader reader)
    {
        if (!reader.ReadBoolean())
            return;
        var position = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        var state = (Logic.Rorev.State)reader.ReadInt32();
        var following = reader.ReadBoolean();

        timer?.Stop();
        DestroyRorev();
        if (state == Logic.Rorev.State.Dead && m_spawnAfterDeath)
        {
            Spawn(m_overrideRorevState, false);
            return;
        }

        Spawn(state, true);
        if (!m_rorevObject.Exists())
            return;
        m_rorevObject.Transform.Position = position;
        m_rorev?.FollowVerir(following);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        timer = m_timerService.GetTimer();
        timer.OnTimerComplete += DefaultSpawn;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        if (timer is null)
            return;
        timer.OnTimerComplete -= DefaultSpawn;
        m_timerService.RemoveTimer(timer);
        timer = null;
    }

    protected override void OnFirstTick()
    {
        if (m_spawnAtStart)
            Spawn(m_overrideRorevState, false);
    }

    private T Wireable<T>(T port)
        where T : Port =>
        port.host is null
            ? throw new InvalidOperationException(
                $"A {GetType().Name} keeps the ports of its base to itself: they cannot be wired."
            )
            : port;

    /// <summary>A previous copy is left where it is: only the new one is followed, saved and destroyed by a reset.</summary>
    private void SpawnProcess(Logic.Rorev.State overrideState, bool force)
    {
        if (m_rorevTemplate is not { } template)
            return;
        var copy = template.Instantiate(Transform.Position, Transform.Rotation);
        m_rorevObject = copy;
        if (copy.GetInChildren<Rorev>() is { } creature)
            creature.canTeleport = m_canTeleport;

        // Before the copy's first tick, so that its first rebuild already takes this state.
        if (force || m_overrideRorevInitialState)
        {
            m_rorevSpawnedSettings = copy.Get<RorevSettings>();
            if (m_rorevSpawnedSettings is { } settings)
                settings.initialState.value = overrideState;
        }

        copy.Transform.SetParent(Transform.Parent);
        Unsubscribe();
        m_rorev = copy.GetInChildren<IRorev>();
        if (m_rorev is { } rorev)
        {
            rorev.OnDeath += OnRorevDeath;
            rorev.OnStateChange += OnRorevStateChange;
        }
        outputRorev = copy;
        rorev_transform.value = copy.Transform;
        m_onRorevSpawn.Trigger();
    }

    private void OnRorevStateChange()
    {
        if (m_rorev is not { } rorev)
            return;
        m_rorevState.value = rorev.rorevState;
        m_onRorevStateChanged.Trigger();
        if (rorev.rorevState == Logic.Rorev.State.Minion)
            m_onRorevEvolveToMinion.Trigger();
    }

    /// <summary>The dead copy stays the saved one until a new copy replaces it.</summary>
    private void OnRorevDeath()
    {
        Unsubscribe();
        m_onRorevDeath.Trigger();
        // A switched-off point has no timer: its respawns are cancelled, not hurried.
        if (!m_spawnAfterDeath || !IsActiveAndEnabled)
            return;
        if (m_spawnDelay > 0 && timer is not null)
        {
            timer.SetTargetTime(m_spawnDelay);
            timer.Start();
        }
        else
            Spawn(m_overrideRorevState, false);
    }

    private void DestroyRorev()
    {
        if (!m_rorevObject.Exists())
            return;
        Unsubscribe();
        m_rorevObject.Destroy();
        m_rorevObject = null;
    }

    private void Unsubscribe()
    {
        if (m_rorev is { } rorev)
        {
            rorev.OnDeath -= OnRorevDeath;
            rorev.OnStateChange -= OnRorevStateChange;
        }
        m_rorev = null;
    }
}
