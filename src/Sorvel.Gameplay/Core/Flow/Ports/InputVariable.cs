namespace Sorvel.Core.Flow;

public enum SourceType
{
    /// <summary>An output variable of another component.</summary>
    Reference,
    Global,
    Local,
}

public abstract class InputVariable : Port, IVariable
{
    public SceneObject? m_sourceObject;
    public FlowBehaviour? m_sourceBehaviour;
    public string m_sourceVariableName = "";
    public SourceType m_sourceType;
    public string m_globalVariableName = "";

    private bool m_isResolved;

    public bool isResolved
    {
        get => m_isResolved;
        set => m_isResolved = value;
    }

    public FlowBehaviour? sourceBehaviour => m_sourceBehaviour;
    public string sourceVariableName => m_sourceVariableName;
    public SourceType sourceType => m_sourceType;
    public string globalVariableName => m_globalVariableName;
    public abstract Type type { get; }

    /// <summary>Whether a local value was filled in, whatever the source kind.</summary>
    public abstract bool HasLocalValue { get; }

    /// <exception cref="InvalidCastException">The variable holds another type.</exception>
    public abstract void SetSource(IVariable? variable);

    /// <summary>Points the wire at a component's output. It is followed at the next resolution.</summary>
    public void Refer(FlowBehaviour target, string outputName)
    {
        (m_sourceBehaviour, m_sourceObject, m_sourceVariableName) = (target, target.SceneObject, outputName);
        m_sourceType = SourceType.Reference;
        m_isResolved = false;
    }

    /// <summary>The output that a reference names; null when the wire leads nowhere.</summary>
    public OutputVariable? FindOutput() =>
        m_sourceBehaviour.Exists() ? m_sourceBehaviour.outputVariables.GetValueOrDefault(m_sourceVariableName) : null;
}

/// <summary>Reads a value live from its source, and the type's default while it has none.</summary>
public class InputVariable<T> : InputVariable, IVariable<T>
{
    public T m_localValue = default!;

    private IVariable<T>? source;

    public override Type type => typeof(T);
    public override bool HasLocalValue => !EqualityComparer<T>.Default.Equals(m_localValue, default);

    public T value
    {
        get =>
            m_sourceType == SourceType.Local ? m_localValue
            : source is null ? default!
            : source.value;
        set =>
            m_localValue =
                m_sourceType == SourceType.Local
                    ? value
                    : throw new InvalidOperationException("You cannot set the value of an input variable");
    }

    public T inputValue
    {
        get => value;
        set => this.value = value;
    }

    public static implicit operator T(InputVariable<T> input) => input.value;

    public override void SetSource(IVariable? variable) => source = (IVariable<T>?)variable;
}
