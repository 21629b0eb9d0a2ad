namespace Sorvel.Game;

/// <summary>Adds a part of a split scene once, when the player enters an area: the area is switched off behind it.</summary>
public sealed class LoadSceneByEvent : FlowBehaviour
{
    public readonly InputEvent triggerEnter = new();
    public string sceneToLoad = "";
    public Collider? trigger;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(triggerEnter))
            return;
        Scenes.Load(sceneToLoad, LoadMode.Additive);
        if (trigger is not null)
            trigger.Enabled = false;
    }
}
