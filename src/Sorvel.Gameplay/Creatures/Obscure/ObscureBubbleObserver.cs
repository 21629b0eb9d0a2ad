/*
 * Registers with the areas service while active and turns its enter calls into an output event;
 * exits, radius changes and outer space are ignored.
 */
namespace Sorvel.Game;

/// <summary>Says when the Obscure that it sits on swims into a bubble, whichever bubble it is.</summary>
public sealed class ObscureBubbleObserver : FlowBehaviour, IBubbleAreaObserver
{
    public readonly OutputEvent m_onBubbleEnter = new();

    [Injectable]
    private IAreasService m_areasService = null!;

    public void OnBubbleEnter(IAreaTracker tracker, IBubbleInfo info)
    {
        // The tracker reported may be another object's, so the event needs one on this very
        // Transform.
        if (tracker.transform == Transform)
            m_onBubbleEnter.Trigger();
    }

    public void OnBubbleExit(IAreaTracker tracker, IBubbleInfo info) { }

    public void OnBubbleRadiusUpdated(IBubbleInfo info) { }

    public void OnOuterSpaceEnter(IAreaTracker tracker) { }

    public void OnOuterSpaceExit(IAreaTracker tracker) { }

    protected override void OnActivated()
    {
        base.OnActivated();
        m_areasService.RegisterBubbleObserver(this);
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        // Balances the registration in OnActivated; left out, the service could still call this
        // observer once deactivated.
        m_areasService.UnregisterBubbleObserver(this);
    }
}
