namespace Sorvel.Game;

/// <summary>Saddens Verir from a template that knows him only by his transform.</summary>
public sealed class VerirComunication : FlowBehaviour
{
    public readonly InputTransform verirRef = new();
    public readonly InputEvent inputEvent = new();

    public float sadnessDuration;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name == nameof(inputEvent))
            verirRef.value!.SceneObject.Require<EmotionManager>().ReceiveEmotion(Emotion.Sad, sadnessDuration);
    }
}
