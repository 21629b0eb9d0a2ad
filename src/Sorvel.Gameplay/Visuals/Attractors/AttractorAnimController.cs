using Sorvel.Game;

namespace Sorvel.Visuals;

/// <summary>Plays the two-rock attractor's closing and parting when its attractor takes and releases a follower.</summary>
public sealed class AttractorAnimController : FlowBehaviour
{
    public Attractor2RPieces? m_attractor2RPieces;
    public Attractor? m_attractor;
    public readonly InputEvent m_attractEvent = new();
    public readonly InputEvent m_leaveEvent = new();

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (m_attractor2RPieces is null)
            return;
        if (input.name == nameof(m_attractEvent))
        {
            // The note rides on the follower's visual pivot; a follower without one has nowhere to carry it.
            if (m_attractor?.followerReference?.SceneObject.Get<TeleportAnimationController>() is { } follower)
                m_attractor2RPieces.PlayAttractAnim(follower.pivot);
        }
        else if (input.name == nameof(m_leaveEvent))
        {
            m_attractor2RPieces.TurnOffAttraction();
        }
    }
}
