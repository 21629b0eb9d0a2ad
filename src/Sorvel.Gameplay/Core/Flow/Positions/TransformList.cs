namespace Sorvel.Core.Flow;

/// <summary>An authored list of places that several nodes can share.</summary>
public sealed class TransformList : FlowBehaviour
{
    public readonly OutputTransformArray list = new();
}
