using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// What a lead needs beside the Varuva's follow target. It turns the lead's call into the Varuva's wish to follow
/// Verir, so that it is given a place in his formation for the lead to hold it to: a Varuva that keeps to itself, or
/// that a lure has parked, has none; and letting it off the lead ends the wish, so that it stays where it is. And it is the lead's listener, passing the place on to the Varuva's mover, which
/// swims where attractors draw it.
/// </summary>
internal sealed class LeadFollow : UpdatedFlowBehaviour, IAttractorListener
{
    public readonly InputBool m_called = new();

    private bool m_wasCalled;

    protected override bool UpdatesEachFrame => true;

    private SceneObject Varuva => SceneObject.Parent ?? SceneObject;

    private IAttractorListener? Mover =>
        Varuva.GetAllInChildren<IAttractorListener>().FirstOrDefault(listener => listener != this);

    public void OnFollowAttractor(IFollowAttractor attractor) => Mover?.OnFollowAttractor(attractor);

    public void OnFollowAttractor(IFollowAttractor attractor, float radius) =>
        Mover?.OnFollowAttractor(attractor, radius);

    public void OnLeaveAttractor() => Mover?.OnLeaveAttractor();

    public override void OnUpdate(float deltaTime)
    {
        var called = m_called.value;
        // Let off the lead, it stays where it is.
        if (called != m_wasCalled)
            Varuva.GetInChildren<IRorev>()?.FollowVerir(called);
        m_wasCalled = called;
    }
}
