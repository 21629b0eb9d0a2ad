/*
 * Keeps one on/off state and shows it through particle systems, a filler colour and flow outputs.
 * Flow inputs reach Activate and Deactivate, which play the burst for the turn, swap the resting
 * particles and fire an event. Activation of the component and a reset go through Init instead,
 * which sets the same look from m_StartActive with neither burst nor event. A restored save calls
 * Activate or Deactivate, but only when it differs from the present state.
 */
using Sorvel.Game.Save;

namespace Sorvel.Visuals;

/// <summary>
/// A surface that is on or off: its filler colour, its particles at rest in either state and a burst as it turns,
/// switched by flow events. The save remembers which it is.
/// </summary>
public sealed class TriggerSurfaceVisual : StaticEntitySaveWithIdComponent
{
    public ParticleSystem? m_Particle_OffState;
    public ParticleSystem? m_Particle_OnState;
    public ParticleSystem? m_Particle_ToOn;
    public ParticleSystem? m_Particle_ToOff;

    public Color m_FillerOnActive = Color.White;
    public Color m_FillerOnInactive = Color.White;
    public Color m_OutlineShapeColor = Color.White;

    public readonly OutputColor m_FillerColor = new();
    public readonly OutputColor m_OutlineColor = new();
    public readonly OutputBool m_isActive = new();
    public readonly OutputEvent m_OnActivateTrigger = new();
    public readonly OutputEvent m_OnDeactivateTrigger = new();

    public bool m_StartActive;

    public readonly InputEvent m_OnActivate = new();
    public readonly InputEvent m_OnDeactivate = new();
    public readonly InputEvent m_StopListening = new();
    public readonly InputEvent m_RestartListening = new();

    /// <summary>
    /// Each method here that changes this sets the m_isActive output in the same statement, so the
    /// flow graph and the save agree.
    /// </summary>
    public bool m_IsActive;

    /// <summary>Kept for the scene's own use: nothing here reads it.</summary>
    public bool m_IsListening = true;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(m_OnActivate):
                Activate();
                break;
            case nameof(m_OnDeactivate):
                Deactivate();
                break;
            case nameof(m_StopListening):
                m_IsListening = false;
                break;
            case nameof(m_RestartListening):
                m_IsListening = true;
                break;
        }
    }

    public void Activate()
    {
        // Turning on what is already on ends here, so the burst is not replayed and the event does
        // not fire again.
        if (m_IsActive)
            return;
        m_Particle_ToOn?.Play(withChildren: true);
        m_Particle_OffState?.Stop(withChildren: true);
        m_Particle_OnState?.Play(withChildren: true);
        m_FillerColor.value = m_FillerOnActive;
        m_IsActive = m_isActive.value = true;
        // Fired last, so that whatever listens finds the outputs already showing the new state.
        m_OnActivateTrigger.Trigger();
    }

    public void Deactivate()
    {
        if (!m_IsActive)
            return;
        m_Particle_ToOff?.Play(withChildren: true);
        m_Particle_OnState?.Stop(withChildren: true);
        m_Particle_OffState?.Play(withChildren: true);
        m_FillerColor.value = m_FillerOnInactive;
        m_IsActive = m_isActive.value = false;
        m_OnDeactivateTrigger.Trigger();
    }

    public override void ResetToInitialState() => Init();

    protected override void OnActivated()
    {
        base.OnActivated();
        Init();
    }

    protected override void OnSerialize(BinaryWriter writer) => writer.Write(m_IsActive);

    protected override void OnDeserialize(BinaryReader reader)
    {
        var active = reader.ReadBoolean();
        // A matching save leaves the look alone. Saved true over a surface that is off runs
        // Activate, with its burst and its event.
        if (active == m_IsActive)
            return;
        if (active)
            Activate();
        else
            Deactivate();
    }

    /// <summary>
    /// Unlike Activate, this does not check the present state first: the look has to be painted
    /// even when m_IsActive already equals m_StartActive. The outline colour is set only here, as
    /// it is the same on and off.
    /// </summary>
    private void Init()
    {
        if (m_StartActive)
        {
            m_Particle_OffState?.Stop(withChildren: true);
            m_Particle_OnState?.Play(withChildren: true);
            m_FillerColor.value = m_FillerOnActive;
        }
        else
        {
            m_Particle_OnState?.Stop(withChildren: true);
            m_Particle_OffState?.Play(withChildren: true);
            m_FillerColor.value = m_FillerOnInactive;
        }
        m_IsActive = m_isActive.value = m_StartActive;
        m_OutlineColor.value = m_OutlineShapeColor;
    }
}
