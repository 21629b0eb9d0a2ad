using System.Collections.Concurrent;
using System.Reflection;
using Sorvel.Game;

namespace Sorvel.Core.Flow;

/// <summary>
/// A node of the flow graph. Its fields of a <see cref="Port"/> type are its ports; it follows their wires by name
/// whenever it is activated and lets go when it is deactivated. A wire that leads nowhere is silent at run time: the
/// Workbench's <c>check</c> is what finds it.
/// </summary>
public abstract class FlowBehaviour : InjectableBehaviour
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> PortFieldsByType = new();

    [Injectable]
    protected IGlobalDataService m_globalDataService = null!;

    [Injectable]
    protected IEntityService m_entityService = null!;

    private readonly OrderedDictionary<string, OutputEvent> m_outputEvents = [];
    private readonly OrderedDictionary<string, InputEvent> m_inputEvents = [];
    private readonly OrderedDictionary<string, OutputVariable> m_outputVariables = [];
    private readonly OrderedDictionary<string, InputVariable> m_inputVariables = [];
    private bool m_elementsGathered;
    private bool m_hasBeenWired;

    /// <summary>Field initialisers have run by now, so ports know their names in time to be wired by a scene's builder.</summary>
    protected FlowBehaviour()
    {
        foreach (var field in PortFields)
            ((Port)field.GetValue(this)!).BelongTo(this, field.Name);
    }

    public IReadOnlyDictionary<string, OutputEvent> outputEvents => GatherElements().m_outputEvents;
    public IReadOnlyDictionary<string, InputEvent> inputEvents => GatherElements().m_inputEvents;
    public IReadOnlyDictionary<string, OutputVariable> outputVariables => GatherElements().m_outputVariables;
    public IReadOnlyDictionary<string, InputVariable> inputVariables => GatherElements().m_inputVariables;

    public bool allVariablesResolved { get; private set; }

    private FieldInfo[] PortFields =>
        PortFieldsByType.GetOrAdd(
            GetType(),
            static type => [.. VisibleFields.Of(type).Where(each => each.FieldType.IsAssignableTo(typeof(Port)))]
        );

    public virtual void OnInputEventTriggered(InputEventTriggeredEventArgs input) { }

    /// <summary>Rewires an input variable while the game runs.</summary>
    public void Bind(string inputVariableName, FlowBehaviour target, string outputVariableName)
    {
        if (!inputVariables.TryGetValue(inputVariableName, out var input))
            return;
        input.Refer(target, outputVariableName);
        ResolveInputVariable(input);
    }

    /// <summary>At most once in the component's life, as soon as it is active and every input variable has its source.</summary>
    protected virtual void OnAllInputsResolved() { }

    /// <summary>Each time an input is given its source, which is at every activation.</summary>
    protected virtual void OnInputVariableResolved(InputVariable input) { }

    protected override void OnServicesInjected() => m_globalDataService.OnVariableAdded += OnGlobalVariableAdded;

    protected override void OnActivated()
    {
        GatherElements();
        foreach (var (_, output) in m_outputVariables)
        {
            if (output.publishAsGlobalVariable)
                m_globalDataService.AddVariable(output.globalVariableName, output);
        }
        foreach (var (_, input) in m_inputEvents)
            input.Connect();
        foreach (var (_, input) in m_inputVariables)
            ResolveInputVariable(input);

        m_hasBeenWired = true;
        CheckVariablesState();
        ConfigureServices();
    }

    protected override void OnDeactivated()
    {
        m_globalDataService.OnVariableAdded -= OnGlobalVariableAdded;
        foreach (var (_, input) in m_inputEvents)
            input.Disconnect();
        foreach (var (_, output) in m_outputVariables)
            m_globalDataService.RemoveVariable(output.globalVariableName);
        if (this is IEntity entity)
            m_entityService.Remove(entity);
    }

    /// <summary>On first need rather than at construction, since copying a template replaces the ports.</summary>
    private FlowBehaviour GatherElements()
    {
        if (m_elementsGathered)
            return this;

        foreach (var field in PortFields)
        {
            switch (field.GetValue(this))
            {
                case InputEvent input:
                    m_inputEvents[field.Name] = input;
                    break;
                case OutputEvent output:
                    m_outputEvents[field.Name] = output;
                    break;
                case InputVariable input:
                    m_inputVariables[field.Name] = input;
                    break;
                case OutputVariable output:
                    m_outputVariables[field.Name] = output;
                    break;
            }
        }
        m_elementsGathered = true;
        return this;
    }

    private void ResolveInputVariable(InputVariable input)
    {
        switch (input.sourceType)
        {
            case SourceType.Local:
                MarkResolved(input);
                break;
            case SourceType.Global
                when !string.IsNullOrWhiteSpace(input.globalVariableName)
                    && m_globalDataService.TryGetVariable(input.globalVariableName, out var global):
                Resolve(input, global);
                break;
            case SourceType.Reference when input.FindOutput() is { } output:
                Resolve(input, output);
                break;
        }
    }

    private void Resolve(InputVariable input, IVariable source)
    {
        input.SetSource(source);
        MarkResolved(input);
    }

    private void MarkResolved(InputVariable input)
    {
        input.isResolved = true;
        OnInputVariableResolved(input);
    }

    private void OnGlobalVariableAdded(string name, IVariable variable)
    {
        foreach (var (_, input) in m_inputVariables)
        {
            if (input is { isResolved: false, sourceType: SourceType.Global } && input.globalVariableName == name)
                Resolve(input, variable);
        }

        // Before the first activation the maps may be empty, and "all resolved" would be spent with nothing bound.
        if (m_hasBeenWired)
            CheckVariablesState();
    }

    private void CheckVariablesState()
    {
        if (allVariablesResolved)
            return;
        foreach (var (_, input) in m_inputVariables)
        {
            if (!input.isResolved)
                return;
        }
        allVariablesResolved = true;
        OnAllInputsResolved();
    }

    private void ConfigureServices()
    {
        if (this is IEntity entity)
            m_entityService.Add(entity, EntityTag.None);
    }
}
