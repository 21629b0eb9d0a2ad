using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Fires whenever a checkpoint becomes used: when Verir first swims over it, and when a level comes back from its save
/// with the checkpoint used, so that what it set going starts again, wherever in the level the player comes back.
/// </summary>
/// <remarks>
/// It watches the checkpoint rather than its zone: a restored level puts Verir at its last checkpoint, far from the
/// earlier ones, and it is their saved state that tells what had happened. A level that starts over with nothing saved
/// sets the checkpoint unused again, and the next time Verir reaches it this fires once more.
/// </remarks>
internal sealed class CheckpointUsed : UpdatedFlowBehaviour
{
    public Checkpoint Checkpoint = null!;

    public readonly OutputEvent m_used = new();

    private bool m_reported;

    public override void OnUpdate(float deltaTime)
    {
        var used = Checkpoint.activated;
        if (used && !m_reported)
            m_used.Trigger();
        m_reported = used;
    }
}
