namespace Sorvel.Game;

/// <summary>A trigger that takes hold of Verir, draws it to its centre and sets it down somewhere else.</summary>
public sealed class VerirTeleport : UpdatedFlowBehaviour, ITriggerListener
{
    private const string UnplugMovementGlobal = "player/unplugMovement";

    public Vector2 m_teleportPoint;

    /// <summary>Marks the destination, and is moved there.</summary>
    public Transform teleportPointObject = null!;

    /// <summary>Seconds of game time from Verir's entry to its departure.</summary>
    public float m_delay;

    /// <summary>Units a second with <see cref="updateEveryFrame"/>, and a third of that without.</summary>
    public float m_speedCenterAlign;
    public readonly InputTransform m_inputVerirTransform = new();

    /// <summary>Works from the start. Otherwise it waits for <see cref="m_activateTeleport"/>, and then works for good.</summary>
    public bool m_activeTeleport;
    public readonly InputEvent m_activateTeleport = new();
    public readonly OutputEvent m_onWillTeleport = new();
    public readonly OutputEvent m_onTeleport = new();
    public bool updateEveryFrame;

    private GameMessage? m_verirTeleported;
    private bool m_active;
    private bool m_teleporting;
    private bool m_aligned;

    protected override bool UpdatesEachFrame => updateEveryFrame;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_activateTeleport))
            m_active = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!m_active || other.Transform != m_inputVerirTransform.value)
            return;

        UnplugMovement(true);
        (m_teleporting, m_aligned) = (true, false);
        m_onWillTeleport.Trigger();
        if (m_delay > 0)
            CallAfter(m_delay, Teleport);
        else
            Teleport();
    }

    public override void OnUpdate(float deltaTime)
    {
        if (!m_teleporting || m_aligned)
            return;

        var verir = m_inputVerirTransform.value!;
        var (from, centre) = (verir.Position.XY, Transform.Position);
        var step = m_speedCenterAlign * deltaTime;
        m_aligned = Vector2.Distance(from, centre.XY) <= step;
        verir.Position = m_aligned ? centre : Vectors.MoveTowards(from, centre.XY, step).WithZ(0);
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_teleporting = m_aligned = false;
    }

    protected override void OnFirstTick()
    {
        m_verirTeleported = new GameMessage(GameMessageId.VerirTeleported, SceneObject);
        m_active |= m_activeTeleport;
        teleportPointObject.Position = m_teleportPoint.WithZ(0);
    }

    private void Teleport()
    {
        m_teleporting = false;
        m_inputVerirTransform.value!.Position = m_teleportPoint.WithZ(0);
        m_globalDataService.BroadcastMessage(m_verirTeleported);
        UnplugMovement(false);
        m_onTeleport.Trigger();
    }

    private void UnplugMovement(bool isUnplugged)
    {
        if (m_globalDataService.TryGetVariable(UnplugMovementGlobal, out var global) && global is IVariable<bool> flag)
            flag.value = isUnplugged;
    }
}
