namespace Sorvel.Social;

/// <summary>Retired: achievements are now reported by the code that knows they are earned. It only says it was asked.</summary>
public sealed class AchievementTrigger : FlowBehaviour
{
    public readonly InputEvent m_TriggerEvent = new();
    public int m_AchievementIndex;
    public bool m_CompletionGameAchievement = true;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(m_TriggerEvent))
            Log.Info("[DEPRECATED] AchievementTrigger -> OnInputEventTriggered");
    }
}
