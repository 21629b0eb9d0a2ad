/*
 * Merges the events of several detectors into one filtered set of flow outputs. The first tick
 * subscribes to the code events of each detector found, and removal unsubscribes from the same
 * ones. Each event reaches a small handler that pairs it with its own time table and output. Pass
 * then asks CheckTime whether enough time has gone by for that object, and only if so stores the
 * record and triggers the output.
 */
namespace Sorvel.Core;

/// <summary>
/// Makes one body of all the detectors on or below its object at its first tick, active or not. Each kind of event
/// passes once per interval for each thing that touches, however many of the detectors it brushes.
/// </summary>
public sealed class CollisionGroupDetector : FlowBehaviour
{
    /// <summary>
    /// Only the starting size of each table; a dictionary grows past it when needed.
    /// </summary>
    private const int TableCapacity = 30;

    public float m_interval = 1;

    public readonly OutputCollisionData m_collisionData = new();
    public readonly OutputEvent m_onCollision = new();
    public readonly OutputEvent m_onDamage = new();
    public readonly OutputEvent m_onBounce = new();
    public readonly OutputEvent m_onElectromagnetic = new();
    public readonly OutputEvent m_onSoftCollisionEnter = new();
    public readonly OutputEvent m_onSoftCollisionExit = new();
    public readonly OutputEvent m_onHardCollisionEnter = new();
    public readonly OutputEvent m_onHardCollisionExit = new();

    /// <summary>
    /// Kept so that removal unsubscribes from exactly the detectors subscribed to. It is empty
    /// until the first tick, so an earlier removal has nothing to undo.
    /// </summary>
    private CollisionDetector[] m_collisionDetectors = [];

    // When each object last got an event of that kind through.
    private readonly Dictionary<SceneObject, float> m_onCollisionObjects = new(TableCapacity);
    /// <summary>
    /// Each kind needs its own table because one contact raises several kinds at once: in a shared
    /// table the collision event would stamp the object and block the damage event that follows.
    /// </summary>
    private readonly Dictionary<SceneObject, float> m_onDamageObjects = new(TableCapacity);
    private readonly Dictionary<SceneObject, float> m_onBounceObjects = new(TableCapacity);
    private readonly Dictionary<SceneObject, float> m_onElectromagneticObjects = new(TableCapacity);
    private readonly Dictionary<SceneObject, float> m_onSoftCollisionEnterObjects = new(TableCapacity);
    private readonly Dictionary<SceneObject, float> m_onSoftCollisionExitObjects = new(TableCapacity);
    private readonly Dictionary<SceneObject, float> m_onHardCollisionEnterObjects = new(TableCapacity);
    private readonly Dictionary<SceneObject, float> m_onHardCollisionExitObjects = new(TableCapacity);

    protected override void OnFirstTick()
    {
        m_collisionDetectors = [.. SceneObject.GetAllInChildren<CollisionDetector>(includeInactive: true)];
        foreach (var detector in m_collisionDetectors)
        {
            detector.OnCollision += PassCollision;
            detector.OnDamage += PassDamage;
            detector.OnBounce += PassBounce;
            detector.OnElectromagnetic += PassElectromagnetic;
            detector.OnSoftCollisionEnter += PassSoftEnter;
            detector.OnSoftCollisionExit += PassSoftExit;
            detector.OnHardCollisionEnter += PassHardEnter;
            detector.OnHardCollisionExit += PassHardExit;
        }
    }

    protected override void OnRemoved()
    {
        foreach (var detector in m_collisionDetectors)
        {
            detector.OnCollision -= PassCollision;
            detector.OnDamage -= PassDamage;
            detector.OnBounce -= PassBounce;
            detector.OnElectromagnetic -= PassElectromagnetic;
            detector.OnSoftCollisionEnter -= PassSoftEnter;
            detector.OnSoftCollisionExit -= PassSoftExit;
            detector.OnHardCollisionEnter -= PassHardEnter;
            detector.OnHardCollisionExit -= PassHardExit;
        }
    }

    private void PassCollision(CollisionData data) => Pass(data, m_onCollisionObjects, m_onCollision);

    private void PassDamage(CollisionData data) => Pass(data, m_onDamageObjects, m_onDamage);

    private void PassBounce(CollisionData data) => Pass(data, m_onBounceObjects, m_onBounce);

    private void PassElectromagnetic(CollisionData data) => Pass(data, m_onElectromagneticObjects, m_onElectromagnetic);

    private void PassSoftEnter(CollisionData data) => Pass(data, m_onSoftCollisionEnterObjects, m_onSoftCollisionEnter);

    private void PassSoftExit(CollisionData data) => Pass(data, m_onSoftCollisionExitObjects, m_onSoftCollisionExit);

    private void PassHardEnter(CollisionData data) => Pass(data, m_onHardCollisionEnterObjects, m_onHardCollisionEnter);

    private void PassHardExit(CollisionData data) => Pass(data, m_onHardCollisionExitObjects, m_onHardCollisionExit);

    private void Pass(CollisionData data, Dictionary<SceneObject, float> lastPassed, OutputEvent output)
    {
        if (!CheckTime(lastPassed, data.gameObject))
            return;
        // Stored before the trigger so that receivers read the contact that got through; a dropped
        // one leaves the previous record in place.
        m_collisionData.value = data;
        output.Trigger();
    }

    /// <summary>
    /// Also stamps the time when it says yes, so call it just once per event.
    /// </summary>
    private bool CheckTime(Dictionary<SceneObject, float> lastPassed, SceneObject? toucher)
    {
        // Existence is tested first because a null key would make the dictionary throw. With an
        // interval of 1 and a last pass at 10, a touch at 10.6 or exactly 11 is dropped and one at
        // 11.2 passes; dropped touches do not move the stamp.
        if (!toucher.Exists() || Time.Now - lastPassed.GetValueOrDefault(toucher) <= m_interval)
            return false;
        lastPassed[toucher] = Time.Now;
        return true;
    }
}
