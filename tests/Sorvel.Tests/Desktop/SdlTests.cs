namespace Sorvel.Tests;

/// <summary>
/// Tests that start and stop parts of the platform layer, which share one queue of events: they would take each other's
/// events, or stop a part under another, if they ran side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SdlTests
{
    public const string Name = "The platform layer";
}
