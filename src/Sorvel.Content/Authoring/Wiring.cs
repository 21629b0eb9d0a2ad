namespace Sorvel.Content;

/// <summary>
/// The typed way to connect ports while a scene or a template is built. It only fills in the by-name references that
/// the flow graph follows at activation; a wrong direction or a mismatch of types does not compile.
/// </summary>
public static class Wiring
{
    /// <summary>Receivers are served in the order in which they are activated, whatever their order here.</summary>
    public static void Fires(this OutputEvent output, params ReadOnlySpan<InputEvent> inputs)
    {
        var source = HostOf(output);
        foreach (var input in inputs)
        {
            var wire = new InputEvent.EventReference
            {
                sourceObject = source.SceneObject,
                sourceBehaviour = source,
                sourceEventName = output.name,
            };
            input.referenceList.items = [.. input.referenceList.items, wire];
        }
    }

    public static void Reads<T>(this InputVariable<T> input, OutputVariable<T> output) =>
        input.Refer(HostOf(output), output.name);

    public static void Reads<T>(this InputVariable<T> input, GlobalName<T> global) =>
        (input.m_sourceType, input.m_globalVariableName) = (SourceType.Global, global.Name);

    /// <summary>Gives the input a value of its own. Every input needs this or <c>Reads</c>, even one that stays empty.</summary>
    public static void Is<T>(this InputVariable<T> input, T value) =>
        (input.m_sourceType, input.m_localValue) = (SourceType.Local, value);

    public static void PublishAs<T>(this OutputVariable<T> output, GlobalName<T> global) =>
        (output.m_publishAsGlobalVariable, output.m_globalVariableName) = (true, global.Name);

    private static FlowBehaviour HostOf(Port port) =>
        port.host ?? throw new InvalidOperationException("A port that its base class keeps private cannot be wired.");
}
