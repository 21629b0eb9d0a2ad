namespace Sorvel.Presentation;

/// <summary>Stops a cutscene as soon as its object first becomes active.</summary>
public sealed class CM_DeActivateCinematicOnEvent : FlowBehaviour
{
    public SequencePlayer? cinematicStop;

    /// <remarks>It needs no service, but takes them like any flow component, which its deactivation relies on.</remarks>
    protected override void OnCreated()
    {
        base.OnCreated();
        cinematicStop?.Stop();
    }
}
