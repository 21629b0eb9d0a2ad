namespace Sorvel.Game;

/// <summary>Drops a part of a split scene once, when the player enters an area: the area is switched off behind it.</summary>
public sealed class UnloadSceneByEvent : FlowBehaviour
{
    public readonly InputEvent triggerEnter = new();
    public string sceneToUnload = "";
    public Collider? trigger;

    public override void OnInputEventTriggered(InputEventTriggeredEventArgs input)
    {
        if (input.name != nameof(triggerEnter))
            return;
        Scenes.Unload(sceneToUnload);
        if (trigger is not null)
            trigger.Enabled = false;
    }
}
