namespace Sorvel.Game;

/// <summary>
/// The tuning that every Varuva of a level shares, published for the Rorev templates' inputs to read. It has no
/// behaviour of its own.
/// </summary>
public sealed class RorevGlobalConfiguration : GlobalVariableContainer
{
    public readonly OutputFloat maxSpeed = new();
    public readonly OutputFloat acceleration = new();
    public readonly OutputFloat maxDistance = new();
    public readonly OutputFloat fusionDistance = new();
    public readonly OutputFloat fusionDuration = new();
    public readonly OutputTransformArray varuva = new();
}
