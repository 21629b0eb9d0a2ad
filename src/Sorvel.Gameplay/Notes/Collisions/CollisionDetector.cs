/*
 * Turns contacts into a stored record and two sets of events, one for the flow graph and one for
 * code such as CollisionGroupDetector. Physics callbacks report solids and triggers at once, while
 * OnNoteListener queues an announced note and OnUpdate counts it down until it is due. Except in
 * ManuallySofNotification, a new CollisionData goes into m_collisionData first, then the flow
 * outputs fire, then the code events, and an entry ends with the entity's effects. The order
 * matters because the code events read the stored record as they are raised.
 */
namespace Sorvel.Core;

/// <summary>
/// Tells what touches its object, as flow events and as code events. Solids are "hard" contacts; triggers and notes are
/// "soft" ones. It feels only what carries a <see cref="CollisionEntity"/>.
/// </summary>
public sealed class CollisionDetector : UpdatedFlowBehaviour, INoteListener, ICollisionListener, ITriggerListener
{
    /// <summary>Notes that would arrive closer together than this are felt one after the other.</summary>
    public float m_consecutiveNotifyTime;

    /// <summary>The latest contact.</summary>
    public readonly OutputCollisionData m_collisionData = new();
    public readonly OutputEvent m_onCollision = new();
    public readonly OutputEvent m_onDamage = new();
    public readonly OutputEvent m_onBounce = new();
    public readonly OutputEvent m_onElectromagnetic = new();
    public readonly OutputEvent m_onSoftCollisionEnter = new();
    public readonly OutputEvent m_onSoftCollisionExit = new();
    public readonly OutputEvent m_onHardCollisionEnter = new();
    public readonly OutputEvent m_onHardCollisionExit = new();

    /// <summary>Without it a note is felt three times as late as it arrives.</summary>
    public bool updateEveryFrame;

    /// <summary>
    /// In order of arrival as long as m_consecutiveNotifyTime is not negative, since no note is
    /// queued to arrive before the one ahead of it.
    /// </summary>
    private readonly List<WaveData> m_notify = [];

    public delegate void CollisionEventDelegate(CollisionData data);

    public event CollisionEventDelegate? OnCollision;
    public event CollisionEventDelegate? OnDamage;
    public event CollisionEventDelegate? OnBounce;
    public event CollisionEventDelegate? OnElectromagnetic;
    public event CollisionEventDelegate? OnSoftCollisionEnter;
    public event CollisionEventDelegate? OnSoftCollisionExit;
    public event CollisionEventDelegate? OnHardCollisionEnter;
    public event CollisionEventDelegate? OnHardCollisionExit;

    public CollisionData? collisionData => m_collisionData.value;

    protected override bool UpdatesEachFrame => updateEveryFrame;

    /// <summary>
    /// True when the two share any bit: 5 (Damage and Electromagnetic) tested for Bounce gives 5
    /// &amp; 2 = 0, so false. Unlike Enum.HasFlag, testing for None gives false.
    /// </summary>
    public static bool HasFlag(CollisionEffect value, CollisionEffect flag) => (value & flag) != 0;

    /// <summary>For a note that dies on a string at this obstacle: the flow event alone, with no record.</summary>
    public void ManuallySofNotification() => m_onSoftCollisionEnter.Trigger();

    public void OnNoteListener(NoteListenerEventArgs args)
    {
        if (!args.noteTransform.Exists() || args.noteTransform.SceneObject.Get<CollisionEntity>() is not { } carrier)
            return;

        // With a spacing of 0.2 and 0.5 left on the last note, one due in 0.4 is put back to 0.7,
        // while one due in 1.0 keeps its time. The result is written to the shared args, so
        // listeners handed them afterwards see it too.
        if (m_notify is [.., var last])
            args.notifyTime = MathF.Max(args.notifyTime, last.notifyTime + m_consecutiveNotifyTime);
        m_notify.Add(new WaveData(args, carrier));
    }

    public override void OnUpdate(float deltaTime)
    {
        // A receiver may queue another note during this pass; a foreach would then throw, while
        // the index loop goes on to reach the new entry.
        for (var i = 0; i < m_notify.Count; i++)
        {
            var wave = m_notify[i];
            wave.notifyTime -= deltaTime;
            if (wave.notifyTime > 0)
                continue;

            // The note stays queued while it is felt, and goes even if a receiver throws.
            try
            {
                BeginSoftContact(wave.otherCollisionEntity, other: null, wave);
            }
            finally
            {
                // The next entry slides into this slot, so the index steps back to avoid skipping
                // it.
                m_notify.RemoveAt(i--);
            }
        }
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (EntityOf(collision.Other) is not { } entity)
            return;

        m_collisionData.value = new CollisionData
        {
            collision2D = collision,
            collider2D = collision.Other,
            damageValue = entity.damageValue,
            bounceForce = entity.bounceForce,
            gameObject = entity.SceneObject,
        };
        m_onCollision.Trigger();
        m_onHardCollisionEnter.Trigger();
        Raise(OnCollision);
        Raise(OnHardCollisionEnter);
        ApplyEffects(entity.effectFlags);
    }

    public void OnCollisionExit(Collision collision)
    {
        if (EntityOf(collision.Other) is not { } entity)
            return;

        // Damage and bounce are not copied on exit, so the record shows the defaults of 1 and 15
        // whatever the entity holds.
        m_collisionData.value = new CollisionData { collision2D = collision, gameObject = entity.SceneObject };
        m_onHardCollisionExit.Trigger();
        Raise(OnHardCollisionExit);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (EntityOf(other) is { } entity)
            BeginSoftContact(entity, other, wave: null);
    }

    public void OnTriggerExit(Collider other)
    {
        if (EntityOf(other) is not { } entity)
            return;

        m_collisionData.value = new CollisionData
        {
            isTrigger = true,
            collider2D = other,
            gameObject = entity.SceneObject,
        };
        m_onSoftCollisionExit.Trigger();
        Raise(OnSoftCollisionExit);
    }

    /// <summary>
    /// The gate for solids and triggers: an entity with collisionEvents off counts as none, so its
    /// contact leaves no record and fires nothing.
    /// </summary>
    private static CollisionEntity? EntityOf(Collider other) =>
        other.SceneObject.Get<CollisionEntity>() is { collisionEvents: true } entity ? entity : null;

    private void BeginSoftContact(CollisionEntity entity, Collider? other, WaveData? wave)
    {
        m_collisionData.value = new CollisionData
        {
            isTrigger = true,
            collider2D = other,
            waveData = wave,
            damageValue = entity.damageValue,
            bounceForce = entity.bounceForce,
            gameObject = entity.SceneObject,
        };
        m_onCollision.Trigger();
        m_onSoftCollisionEnter.Trigger();
        Raise(OnCollision);
        Raise(OnSoftCollisionEnter);
        ApplyEffects(entity.effectFlags);
    }

    /// <summary>
    /// Flags are tested one by one, so a contact can fire several: 3 fires damage and then bounce,
    /// and None fires nothing.
    /// </summary>
    private void ApplyEffects(CollisionEffect effects)
    {
        if (HasFlag(effects, CollisionEffect.Damage))
        {
            m_onDamage.Trigger();
            Raise(OnDamage);
        }
        if (HasFlag(effects, CollisionEffect.Bounce))
        {
            m_onBounce.Trigger();
            Raise(OnBounce);
        }
        if (HasFlag(effects, CollisionEffect.Electromagnetic))
        {
            m_onElectromagnetic.Trigger();
            Raise(OnElectromagnetic);
        }
    }

    /// <summary>
    /// Callers must store the record first, because it is read here and not passed in. An event
    /// without subscribers is null and is skipped.
    /// </summary>
    private void Raise(CollisionEventDelegate? subscribers) => subscribers?.Invoke(collisionData!);
}
