using Sorvel.Presentation;

namespace Sorvel.Content;

/// <summary>Opens the props trial's bud at a click or a tap on it, and closes it at the next.</summary>
public sealed class BudSwitch : Component
{
    /// <summary>As far as the petals reach.</summary>
    private const float Reach = 1.6f;

    public ToggleObject Toggle = null!;
    public SceneObject Bud = null!;
    public SceneObject Flower = null!;
    public SceneObject[] Petals = [];

    protected override void Tick()
    {
        if (!TrialStage.PressedNear(Transform, Reach))
            return;
        if (Flower.Active)
            Toggle.DeactivateObject();
        else
            Toggle.ActivateObject();
    }
}
