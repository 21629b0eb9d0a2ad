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
            // The note rides on the follower's visual pivot; a follower that never goes through a portal has none, and
            // the note rides on the follower itself.
            var follower = m_attractor?.followerReference;
            if (!follower.Exists())
                return;
            var pivot = follower.SceneObject.Get<TeleportAnimationController>()?.pivot;
            m_attractor2RPieces.PlayAttractAnim(pivot.Exists() ? pivot : follower);
        }
        else if (input.name == nameof(m_leaveEvent))
        {
            m_attractor2RPieces.TurnOffAttraction();
        }
    }
}
