namespace Sorvel.Engine;

/// <summary>Authored data that objects refer to. Copies of an object share its assets.</summary>
public abstract class Asset
{
    public string Name { get; init; } = "";

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;
}
