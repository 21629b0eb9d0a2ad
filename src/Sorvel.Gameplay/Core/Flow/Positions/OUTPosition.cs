namespace Sorvel.Core.Flow;

/// <summary>Offers its own transform as a variable, from its first frame on.</summary>
public sealed class OUTPosition : FlowBehaviour
{
    public readonly OutputTransform myPosition = new();

    protected override void Tick() => myPosition.value = Transform;
}
