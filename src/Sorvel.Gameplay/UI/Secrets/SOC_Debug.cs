namespace Sorvel.UI;

/// <summary>Marks the secrets panel of a test scene; it has no behaviour.</summary>
public sealed class SOC_Debug : Component;
