using Sorvel.Save;

namespace Sorvel.Content;

/// <summary>
/// Opens the lobby's way on to the sandbox for a slot that has it: it reads the current slot's own record, and keeps
/// asking while the way is shut, so that the way also opens when the sandbox comes to the slot while the lobby is open.
/// </summary>
public sealed class SandboxGateway : FlowBehaviour
{
    /// <summary>Frames between looks, which also lets the membranes take their time to open after an ask.</summary>
    private const int Patience = 30;

    public Gap way = null!;

    public readonly OutputEvent m_open = new();

    private int waited = Patience;

    /// <summary>The current slot has the sandbox.</summary>
    public static bool IsUnlocked =>
        SaveSystem.Instance is { CurrentSlotIdx: >= 0 and < 3 } saving
        && saving.GetSlotsData()[saving.CurrentSlotIdx].SandboxUnlocked;

    protected override void Tick()
    {
        if (++waited < Patience)
            return;
        waited = 0;
        if (!way.IsOpen && IsUnlocked)
            m_open.Trigger();
    }
}
