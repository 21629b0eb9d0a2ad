/// <summary>Makes Verir sprint for as long as it is enabled, for a player who keeps failing a stretch that needs speed.</summary>
public sealed class ForcedSprint : FlowBehaviour
{
    public readonly OutputBool m_ForcedSprint = new();

    protected override void OnActivated()
    {
        base.OnActivated();
        Log.Info("NOOB MODE ENABLED");
        m_ForcedSprint.value = true;
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        Log.Info("NOOB MODE DISABLED");
        m_ForcedSprint.value = false;
    }
}
