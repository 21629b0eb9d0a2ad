/*
 * Runs a reusable firework through launch, flight and aftermath as a small state machine. Either
 * UseFirework overload calls Prepare to empty and tint the particles, then Launch to set the phase
 * to Flying; from there OnUpdate advances whichever phase is current. Both phases share m_ETA,
 * which counts from 0 to 1 and starts again at the burst. FirstTimeSetup has to come before the
 * first launch, since it supplies the rates, the top speed and the emitter that takes the firework
 * back.
 */
namespace Sorvel.Visuals;

/// <summary>
/// One firework: it flies, slows, bursts, lingers and goes back to its emitter to wait for the next launch. It knows its
/// emitter's list by a byte key, so the emitter finds it again without searching the scene.
/// </summary>
public class BubbleFirework : UpdatedFlowBehaviour
{
    private const float ShortestDirection = 0.00001f;

    public Transform m_Transform = null!;

    /// <summary>Take the firework's colour as their start colour.</summary>
    public ParticleSystem[] m_ColorableParticles = [];

    public ParticleSystem m_FireworkMaster_Flying = null!;
    public ParticleSystem m_FireworkMaster_Explosion = null!;
    public ParticleSystem m_FireworkMaster_Aftermath = null!;

    public readonly OutputEvent m_OnFireworkFired = new();
    public readonly OutputEvent m_OnFireworkExplosion = new();
    public readonly OutputEvent m_OnFireworkStopped = new();

    /// <summary>The share of the top speed over the flight.</summary>
    public Curve m_DeccelerationCurve = Curve.Linear(1, 0);

    /// <summary>A cone launch sets it; otherwise the template's direction stands.</summary>
    public Vector3 m_CurrentDirection = Vector3.UnitY;

    public Vector2 m_RandomCircle;
    public float m_MaxSpeed;
    public float m_ETA;
    public float m_TimeMultiplier_F = 1;
    public float m_TimeMultiplier_AM = 1;
    public byte m_Key;
    public FireworkPhase m_FireworkPhase;
    public BubbleEmitter? m_Emitter;
    public bool m_UseRotation;
    public float m_AngleSin;
    public float m_AngleCos;

    protected override bool UpdatesEachFrame => true;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Transform ??= Transform;
    }

    public void FirstTimeSetup(
        BubbleEmitter emitter,
        float flyTime,
        float aftermathTime,
        float flyingSpeed,
        float coneRotation
    )
    {
        m_Emitter = emitter;
        // Durations in seconds become shares per second, so a flight of 2 seconds adds 0.5 to
        // m_ETA each second.
        m_TimeMultiplier_F = 1 / flyTime;
        m_TimeMultiplier_AM = 1 / aftermathTime;
        m_MaxSpeed = flyingSpeed;
        m_UseRotation = coneRotation != 0;
        var radians = coneRotation * 0.017453292f;
        (m_AngleSin, m_AngleCos) = m_UseRotation ? (MathF.Sin(radians), MathF.Cos(radians)) : (0, 0);
    }

    public void SetKey(byte key) => m_Key = key;

    public bool CompareKey(byte key) => m_Key == key;

    public void SetParent(Transform parent) => m_Transform.SetParent(parent);

    public void UseFirework(Vector3 position, Color color)
    {
        Prepare(color);
        Launch(position);
    }

    /// <summary>Launches into a cone that opens along x: the offset is its length and the radius its width.</summary>
    public void UseFirework(Vector3 position, Color color, float coneOffset, float coneRadius, float coneHeightScale)
    {
        Prepare(color);
        var c = Rng.InsideUnitCircle() * coneRadius;
        m_RandomCircle = c;
        // With an offset of 4, a height scale of 1 and a scaled random point of (3, 0), this is
        // (4, 0, 3), or (0.8, 0, 0.6) at unit length. A turn of 90 degrees then makes it (0.6, 0,
        // -0.8).
        var direction = new Vector3(coneOffset, c.Y * coneHeightScale, c.X);
        // A direction too short to normalise becomes zero instead of being divided by almost
        // nothing; the firework then bursts where it was launched.
        direction = direction.Length() > ShortestDirection ? Vector3.Normalize(direction) : Vector3.Zero;
        if (m_UseRotation)
            direction = new Vector3(
                m_AngleCos * direction.X + m_AngleSin * direction.Z,
                direction.Y,
                m_AngleCos * direction.Z - m_AngleSin * direction.X
            );
        m_CurrentDirection = direction;
        Launch(position);
    }

    public override void OnUpdate(float deltaTime)
    {
        switch (m_FireworkPhase)
        {
            case FireworkPhase.Flying:
                ProcessFlyingPhase(deltaTime);
                break;
            case FireworkPhase.Aftermath:
                ProcessAftermathPhase(deltaTime);
                break;
        }
    }

    public virtual void ProcessAftermathPhase(float deltaTime)
    {
        // Unlike the flight, this does not clamp, so an override that reads m_ETA after the base
        // call can see a value above 1.
        m_ETA += m_TimeMultiplier_AM * deltaTime;
        if (m_ETA < 1)
            return;
        m_FireworkMaster_Aftermath.StopAndClear();
        // The phase is set before the emitter and the listeners are called, so a launch made from
        // inside either call is not overwritten with Inactive.
        m_FireworkPhase = FireworkPhase.Inactive;
        m_Emitter?.RecycleBubble(m_Key);
        m_OnFireworkStopped.Trigger();
    }

    private void ProcessFlyingPhase(float deltaTime)
    {
        m_ETA = Maths.Clamp01(m_ETA + m_TimeMultiplier_F * deltaTime);
        // The curve is read at the share already advanced by this frame. With the default curve, a
        // top speed of 10 has dropped to 5 halfway through the flight and to 0 on the last step.
        m_Transform.Position += m_CurrentDirection * m_DeccelerationCurve.Evaluate(m_ETA) * m_MaxSpeed * deltaTime;
        if (m_ETA < 1)
            return;
        m_FireworkMaster_Flying.Stop();
        m_FireworkMaster_Explosion.Play();
        m_FireworkMaster_Aftermath.Play();
        m_FireworkPhase = FireworkPhase.Aftermath;
        m_ETA = 0;
        m_OnFireworkExplosion.Trigger();
    }

    private void Prepare(Color color)
    {
        // The systems are reused and may still hold particles from the last launch, so they are
        // emptied before Launch plays the flying one.
        m_FireworkMaster_Aftermath.Clear();
        m_FireworkMaster_Explosion.Clear();
        m_FireworkMaster_Flying.Clear();
        foreach (var particles in m_ColorableParticles)
            particles.StartColor = particles.StartColor with { Max = color };
    }

    private void Launch(Vector3 position)
    {
        m_Transform.Position = position;
        m_ETA = 0;
        m_FireworkPhase = FireworkPhase.Flying;
        m_FireworkMaster_Flying.Play();
        m_OnFireworkFired.Trigger();
    }
}
