/// <summary>
/// Counts the times that the player dies and walks straight back into the same danger, and offers help from the
/// third of them on. Reaching a safe place in between means the player has recovered, and that return is not counted.
/// </summary>
public sealed class TriggerNFlagValidator : FlowBehaviour
{
    public readonly InputEvent onDeathEvent = new();
    public readonly InputEvent onSafeZoneEvent = new();
    public readonly InputEvent onDangerZoneEvent = new();

    /// <summary>At each counted return to the danger.</summary>
    public readonly OutputEvent onPrepareToDie = new();

    /// <summary>At the counted return that reaches <see cref="m_NoobCountTrigger"/>, and at every one after it.</summary>
    public readonly OutputEvent onNoobMode = new();

    public bool m_CameFromDeath;
    public int m_NoobCountTrigger = 3;
    public int m_DeathCount;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        switch (input.name)
        {
            case nameof(onDeathEvent):
                m_CameFromDeath = true;
                break;
            case nameof(onSafeZoneEvent):
                m_CameFromDeath = false;
                break;
            case nameof(onDangerZoneEvent) when m_CameFromDeath:
                onPrepareToDie.Trigger();
                m_DeathCount++;
                if (m_DeathCount >= m_NoobCountTrigger)
                    onNoobMode.Trigger();
                m_CameFromDeath = false;
                break;
        }
    }
}
