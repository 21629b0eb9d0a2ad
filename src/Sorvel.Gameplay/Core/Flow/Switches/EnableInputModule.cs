namespace Sorvel.Core.Flow;

/// <summary>Holds back the component that feeds the user interface its input until the scene has started.</summary>
public sealed class EnableInputModule : Component
{
    public Component eventInputModule = null!;
    public Component? standaloneInputModule;

    protected override void OnFirstTick() => eventInputModule.Enabled = true;
}
