/*
 * Turns contacts, bus messages and updates into changes of the registry and of the notes under
 * way. Contacts and messages are dropped until OnFirstTick has built the strip. A wave's contact
 * goes by TakeWave to PropagateNote, and OnUpdate then moves the fronts and delivers the notes
 * that have fallen due. When the string starts to turn it drops its notes; some time after the
 * turn ends, Refresh measures everything again and has neighbouring strings register this one
 * anew.
 */
using Sorvel.Game;

namespace Sorvel.Core;

/// <summary>
/// A straight strip, the box collider on its object, that carries notes past whatever would stop a wave. It keeps a
/// registry of what lies across it, so a note is timed once, when it sets out, and nothing is cast while it travels.
/// </summary>
public sealed partial class String : UpdatedFlowBehaviour, IGameMessageListener, IReachingEntity
{
    /// <summary>
    /// Seconds from the end of a turn until the strip is measured again. Another turn that ends
    /// meanwhile starts the wait over.
    /// </summary>
    private const float RefreshDelay = 0.5f;

    /// <summary>A wave's contact lies on the outline: its path is drawn on by this much, so that it surely crosses.</summary>
    private const float EntryOvershoot = 0.1f;

    private static readonly GameMessageId[] Messages =
    [
        GameMessageId.ObjectActivated,
        GameMessageId.ObjectDeactivated,
        GameMessageId.ObjectRotateStart,
        GameMessageId.ObjectRotateFinish,
    ];

    /// <summary>Units a second.</summary>
    public float m_speedPropagation;

    /// <summary>
    /// A wave from one of these neither sets out a note nor publishes a touch.
    /// </summary>
    public List<Transmitter> m_ignoreTransmitters = [];

    // These three come from the detector on the same object: its soft contacts and their record.
    public readonly InputEvent m_onTriggerEnter = new();
    public readonly InputEvent m_onTriggerExit = new();
    public readonly InputCollisionData m_collisionData = new();

    public readonly OutputBool m_hasNotes = new();

    /// <summary>The front that set out last. A note that enters from the side makes two.</summary>
    public readonly OutputStringPropagation m_outputStringPropagation = new();
    public readonly OutputEvent m_onPropagatedNote = new();
    public readonly OutputStringTouched m_outputStringTouched = new();
    public readonly OutputEvent m_onStringTouched = new();
    public bool DEBUGLOGS;

    /// <summary>Without it notes travel at a third of their speed.</summary>
    public bool updateEveryFrame;

    private BoxCollider m_boxCollider = null!;
    private Strip strip = null!;
    private int m_rorevMask;
    private bool m_rotating;
    private bool m_refreshPosition;
    private float m_timeRefresh;

    public EntityTag entityTag { get; set; } = EntityTag.String;

    /// <summary>Half the box's diagonal.</summary>
    public float relativeRadius { get; set; }

    public Transform transform => Transform;
    float IReachingEntity.Reach => relativeRadius;

    protected override bool UpdatesEachFrame => updateEveryFrame;

    private bool IsSetUp => strip is not null;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (!IsSetUp || m_collisionData.value is not { } contact)
            return;

        // An exit counts even during a turn, or the leaver would stay registered; an entry is
        // ignored then.
        if (input.name == nameof(m_onTriggerEnter) && !m_rotating)
            AnalizeNote(contact);
        else if (input.name == nameof(m_onTriggerExit) && contact.collider2D is { } leaver)
            Forget(leaver, "### OnTrigger Removing ALL {0}", whenKnown: false);
    }

    public void OnMessage(IGameMessage message)
    {
        // Inactive colliders are searched too, since the source of an ObjectDeactivated may
        // already be switched off.
        if (!IsSetUp || message.source?.GetInChildren<Collider>(includeInactive: true) is not { } collider)
            return;

        switch (message.id)
        {
            case GameMessageId.ObjectActivated or GameMessageId.ObjectDeactivated:
                // A switch changes where fronts must stop, so journeys and pending deliveries are
                // timed anew from where the fronts are now.
                if (NoteElectroSwitch(collider, message.id == GameMessageId.ObjectActivated))
                    RetimeFronts();
                break;
            case GameMessageId.ObjectRotateStart when collider == m_boxCollider:
                m_rotating = true;
                DropFronts();
                break;
            case GameMessageId.ObjectRotateFinish when collider == m_boxCollider:
                (m_rotating, m_refreshPosition, m_timeRefresh) = (false, true, RefreshDelay);
                break;
        }
    }

    public override void OnUpdate(float deltaTime)
    {
        // The wait runs down only while a refresh is pending.
        if (m_refreshPosition && (m_timeRefresh -= deltaTime) < 0)
            Refresh();
        AdvanceFronts(deltaTime);
        DeliverDueNotes(deltaTime);
        // Read last, because a delivery may set out new notes or drop the fronts.
        m_hasNotes.value = m_propagation.Count > 0;
    }

    protected override void OnFirstTick()
    {
        m_boxCollider = SceneObject.Require<BoxCollider>();
        strip = new Strip(m_boxCollider);
        // Has to be set before CheckColliders, which uses it to pass over Varuva.
        m_rorevMask = Mask.Varuva;
        GetVertices();
        CheckColliders(null);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        foreach (var id in Messages)
            m_globalDataService.AddMessageListener(id, this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        foreach (var id in Messages)
            m_globalDataService.RemoveMessageListener(id, this);
    }

    private void GetVertices()
    {
        strip.Measure();
        relativeRadius = m_boxCollider.Size.Length() / 2;
        // Clears the pending refresh as well, so that one wait leads to one Refresh.
        m_rotating = m_refreshPosition = false;
    }

    private void Refresh()
    {
        // The order matters: the registry's cross lines are drawn from the strip's new measures,
        // and neighbours should find this string already measured.
        GetVertices();
        RemeasureRegistry();
        CheckColliders(null);
        foreach (var neighbour in m_entityService.GetPossibleContacts(this, EntityTag.String) ?? [])
            ((String)neighbour).CheckString(this);
    }

    private void AnalizeNote(CollisionData contact)
    {
        if (contact.waveData is { } wave)
            TakeWave(wave);
        else if (contact.collider2D is { } body)
            TakeBody(body);
    }

    private void TakeWave(WaveData wave)
    {
        if (wave.waveTransmitter is { } transmitter && m_ignoreTransmitters.Contains(transmitter))
            return;

        var (origin, contact) = (wave.colliderPosition, wave.contactPoint);
        // With origin and contact in one place there is no direction to draw on, so the path runs
        // across the strip, parallel to its near end. Otherwise an origin of (0, 2) and a contact
        // of (0, 0.5) give an aim of (0, 0.4).
        var aim = origin.IsNear(contact)
            ? origin + strip.NearEnd.pntB - strip.NearEnd.pntA
            : contact + (contact - origin).Normalized * EntryOvershoot;
        PropagateNote(new Line(origin, aim), wave.note, sender: null);
        PublishTouch(new StringTouched(wave.collider, contact, noteTouched: true));
    }

    /// <summary>
    /// An electro body, told by its name, is registered without a touch. A Varuva publishes a touch
    /// only when AddRorev has newly registered it; other bodies publish one at each entry and are
    /// not registered here.
    /// </summary>
    private void TakeBody(Collider body)
    {
        if (body.SceneObject.Name.Contains("electro", StringComparison.OrdinalIgnoreCase))
            AddElectroObstacle(body);
        else if (!IsRorev(body) || AddRorev(body))
            PublishTouch(new StringTouched(body, body.ClosestPoint(strip.m_center), noteTouched: false));
    }

    private void PublishTouch(StringTouched touch)
    {
        m_outputStringTouched.value = touch;
        m_onStringTouched.Trigger();
    }
}
