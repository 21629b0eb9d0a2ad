using Sorvel.Game;

namespace Sorvel.Presentation;

/// <summary>While its object is active, the wind no longer bends Verir's body and the on-screen controls are hidden.</summary>
public sealed class CM_AuxDisabler : Component
{
    public WindDetection? m_WindDetection;
    public VirtualControls? m_VirtualControls;

    protected override void OnActivated()
    {
        if (m_WindDetection.Exists())
            m_WindDetection.Enabled = false;
        if (m_VirtualControls.Exists())
            m_VirtualControls.ManualVisibilityControl(false);
    }

    protected override void OnDeactivated()
    {
        if (m_WindDetection.Exists())
            m_WindDetection.Enabled = true;
        if (m_VirtualControls.Exists())
            m_VirtualControls.ManualVisibilityControl(true);
    }
}
