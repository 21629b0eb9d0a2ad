using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>Rings a bell's picture when its trigger says so.</summary>
internal sealed class BellRinger : FlowBehaviour
{
    public readonly InputEvent Ring = new();

    public VFX_ConsVaruva_Bell_Sync Bell = null!;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input) => Bell.CallActivationAnim();
}
