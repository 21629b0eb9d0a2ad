/*
 * Forms the sending end of a value wire. The untyped base carries the type and the settings for a
 * global name, and the generic class stores the value that inputs read on demand.
 */
namespace Sorvel.Core.Flow;

public abstract class OutputVariable : Port, IVariable
{
    public bool m_publishAsGlobalVariable;
    public string m_globalVariableName = "";

    public bool publishAsGlobalVariable => m_publishAsGlobalVariable;
    public string globalVariableName => m_globalVariableName;
    public abstract Type type { get; }
}

/// <summary>Holds a value. Inputs read it live, so there is no change event.</summary>
public class OutputVariable<T> : OutputVariable, IVariable<T>
{
    /// <summary>
    /// The authored value is what readers get until code assigns another.
    /// </summary>
    [Authored]
    private T m_value = default!;

    public override Type type => typeof(T);

    public T value
    {
        get => m_value;
        set => m_value = value;
    }

    public T outputValue
    {
        get => m_value;
        set => m_value = value;
    }

    public static implicit operator T(OutputVariable<T> output) => output.m_value;
}
