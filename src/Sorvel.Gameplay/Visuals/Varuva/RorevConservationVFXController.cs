using Sorvel.Game;

namespace Sorvel.Visuals;

/// <summary>Passes a conservation Varuva's events to its symbol effect, which shows only on a minion.</summary>
public sealed class RorevConservationVFXController : FlowBehaviour
{
    public SceneObject? m_vfxParent;
    public IRorev? m_rorevState;
    public VFX_ConsVaruva_Sync? vFX_ConsVaruva;
    public readonly InputEvent onInitIdleAnim = new();
    public readonly InputEvent onActiveAnim = new();
    public readonly InputEvent onDeactiveAnim = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(onInitIdleAnim):
                InitIdle();
                break;
            case nameof(onActiveAnim):
                vFX_ConsVaruva?.CallActivationAnim();
                break;
            case nameof(onDeactiveAnim):
                vFX_ConsVaruva?.CallDeactivationAnim();
                break;
        }
    }

    /// <summary>A minion already showing its symbol is left breathing as it is.</summary>
    private void InitIdle()
    {
        if (m_vfxParent is null)
            return;
        if (m_rorevState?.rorevState != Logic.Rorev.State.Minion)
        {
            m_vfxParent.Active = false;
            return;
        }
        if (m_vfxParent.IsActiveInHierarchy)
            return;
        m_vfxParent.Active = true;
        vFX_ConsVaruva?.CallIdleAnim();
    }
}
