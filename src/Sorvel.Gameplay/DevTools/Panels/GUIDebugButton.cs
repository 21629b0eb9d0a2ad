namespace Sorvel.Core;

/// <summary>A button drawn over the game that fires its output when clicked, to poke the flow graph by hand.</summary>
public sealed class GUIDebugButton : FlowBehaviour
{
    public Rect buttonPosition = new(new Vector2(24, 24), new Vector2(224, 64));
    public string buttonLabel = "";
    public OutputEvent onButtonPress = new();
    private ImmediateGui? gui;

    protected override void Tick()
    {
        gui ??= SceneObject.Get<ImmediateGui>() ?? SceneObject.Add<ImmediateGui>();
        gui.Begin();
        var clicked = gui.Button(buttonPosition, buttonLabel);
        gui.End();
        if (clicked)
            onButtonPress.Trigger();
    }
}
