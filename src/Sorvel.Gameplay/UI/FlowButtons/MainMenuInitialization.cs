namespace Sorvel.Core;

/// <summary>A setting of a flow-graph menu that nothing reads yet.</summary>
public sealed class MainMenuInitialization : Component
{
    public bool alloExitToHome = true;
}
