namespace Sorvel.Engine;

/// <summary>A plain object that belongs to one component. It is copied when that component is, and shared otherwise.</summary>
public interface IComponentPart
{
    Component? Owner { get; }
}
