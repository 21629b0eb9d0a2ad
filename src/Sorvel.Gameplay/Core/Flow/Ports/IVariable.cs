/*
 * Gives input and output variables a common face, untyped for wiring and typed for access.
 */
namespace Sorvel.Core.Flow;

public interface IVariable
{
    Type type { get; }
}

public interface IVariable<T> : IVariable
{
    T value { get; set; }
}
