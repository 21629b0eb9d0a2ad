using Sorvel.Game;

namespace Sorvel.Content;

/// <summary>
/// Tells when its node is struck: the moment that it stops taking signals, which a strike, and nothing else, does.
/// It also flashes the node's spark and counts the strikes.
/// </summary>
public sealed class ElectroNodeWatch : FlowBehaviour
{
    public ElectromagneticBh? Node;
    public ParticleSystem? Flash;

    public readonly OutputEvent m_onStruck = new();

    private bool wasOpen = true;

    public int Strikes { get; private set; }

    protected override void Tick()
    {
        if (!Node.Exists())
            return;
        var open = Node.CanReceiveSignal;
        if (wasOpen && !open)
        {
            Strikes++;
            Flash?.Play();
            m_onStruck.Trigger();
        }
        wasOpen = open;
    }
}
