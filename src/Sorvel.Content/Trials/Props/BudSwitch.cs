using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>Opens the props trial's bud at a click or a tap, and closes it at the next.</summary>
public sealed class BudSwitch : Component
{
    public ToggleObject Toggle = null!;
    public SceneObject Bud = null!;
    public SceneObject Flower = null!;
    public SceneObject[] Petals = [];

    protected override void Tick()
    {
        if (TrialStage.Press() is null)
            return;
        if (Flower.Active)
            Toggle.DeactivateObject();
        else
            Toggle.ActivateObject();
    }
}
