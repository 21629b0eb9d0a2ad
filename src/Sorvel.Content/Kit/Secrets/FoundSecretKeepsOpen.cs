using Sorvel.Save;

namespace Sorvel.Content;

/// <summary>
/// Keeps a way open once the secret behind it has been found: a found secret is kept by the slot for good, while the
/// way is kept by the level's save, which a respawn at an earlier checkpoint takes back to before it opened. Whenever
/// the secret is found and the way is shut, it asks for the way to open again, and for whatever closed it to show
/// itself closed.
/// </summary>
internal sealed class FoundSecretKeepsOpen : FlowBehaviour
{
    /// <summary>Frames between looks, which also lets the membranes take their time to open after an ask.</summary>
    private const int Patience = 30;

    /// <summary>The id of the secret in the slot.</summary>
    public int secret;

    public Gap way = null!;

    public readonly OutputEvent m_open = new();

    private int waited = Patience;

    protected override void Tick()
    {
        if (++waited < Patience)
            return;
        waited = 0;
        if (!way.IsOpen && SaveSystem.Instance.IsRorevDiscovered(secret))
            m_open.Trigger();
    }
}
