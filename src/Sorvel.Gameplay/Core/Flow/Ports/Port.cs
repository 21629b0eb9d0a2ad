namespace Sorvel.Core.Flow;

/// <summary>A named end of a wire. It is a field of its component and goes by that field's name.</summary>
public abstract class Port : IComponentPart
{
    /// <summary>Null for a port that a base class keeps private: nothing can be wired to it.</summary>
    [field: Authored]
    public FlowBehaviour? host { get; private set; }

    [field: Authored]
    public string name { get; private set; } = "";

    Component? IComponentPart.Owner => host;

    public override string ToString() => $"{host}.{name}";

    internal void BelongTo(FlowBehaviour owner, string fieldName) => (host, name) = (owner, fieldName);
}
