namespace Sorvel.Game;

/// <summary>Lets a scene move Verir to an emotion.</summary>
public sealed class EmotionTrigger : FlowBehaviour
{
    public readonly InputEvent emotionTrigger = new();

    public EmotionManager target = null!;
    public Emotion emotion;

    /// <summary>Seconds that it lasts; negative to hold it until something resets it.</summary>
    public float timer;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(emotionTrigger))
            target.ReceiveEmotion(emotion, timer);
    }
}
