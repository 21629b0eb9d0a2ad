/*
 * Checks the event and variable inputs of every flow node in the survey, templates included. Both
 * rules resolve an input to its output and turn a failure into a message, with null meaning that
 * the wire is sound. Variables first gathers the published globals, because an input may name one
 * from any node.
 */
using Sorvel.Core.Flow;

namespace Sorvel.Workbench;

/// <summary>Every wire leads somewhere. One unresolved input variable would block its component's whole set-up.</summary>
internal static class WiringRules
{
    public static IEnumerable<Mistake> Events(SceneSurvey survey) =>
        from input in survey.All<FlowBehaviour>().SelectMany(node => node.inputEvents.Values)
        from wire in input.referenceList.items
        let fault = wire.FindOutput() is { } output
            ? Unreachable(input, output)
            : $"there is no output event \"{wire.sourceEventName}\" on {wire.sourceBehaviour}"
        where fault is not null
        select new Mistake(input, fault);

    public static IEnumerable<Mistake> Variables(SceneSurvey survey)
    {
        // Several nodes may publish one name, which a lookup allows; a name that nobody publishes
        // gives an empty group instead of throwing.
        var globals = survey
            .All<FlowBehaviour>()
            .SelectMany(PublishedBy)
            .ToLookup(each => each.Name, each => each.Variable);
        return from input in survey.All<FlowBehaviour>().SelectMany(node => node.inputVariables.Values)
            let fault = FaultOf(input, globals)
            where fault is not null
            select new Mistake(input, fault);
    }

    /// <summary>
    /// The order of the cases matters. Local inputs pass at once, so a local value seen after that
    /// contradicts the source kind, and the global case must come before the test for a missing
    /// source behaviour. A wired output is checked for its type first, and for reach only if the
    /// types agree.
    /// </summary>
    private static string? FaultOf(InputVariable input, ILookup<string, OutputVariable> globals) =>
        input switch
        {
            { sourceType: SourceType.Local } => null,
            { HasLocalValue: true } => $"has a local value, but its source kind is {input.sourceType}",
            { sourceType: SourceType.Global } => globals[input.globalVariableName].FirstOrDefault() is { } global
                ? Mismatch(input, global)
                : $"nothing publishes the global \"{input.globalVariableName}\"",
            { sourceBehaviour: null } => "has no source",
            _ => input.FindOutput() is { } output
                ? Mismatch(input, output) ?? Unreachable(input, output)
                : $"there is no output variable \"{input.sourceVariableName}\" on {input.sourceBehaviour}",
        };

    /// <summary>
    /// The types must be identical: an input of a base type that reads a derived one is reported
    /// too.
    /// </summary>
    private static string? Mismatch(InputVariable input, OutputVariable output) =>
        input.type == output.type ? null : $"reads {input.type.Name}, but {output} holds {output.type.Name}";

    /// <summary>A template never runs, so only its own copies can hear from it.</summary>
    private static string? Unreachable(Port input, Port output)
    {
        // An object without a scene belongs to a template. A wire within one template shares its
        // root and passes, while a wire into it from the scene or from another template is
        // reported.
        var (receiver, source) = (input.host!.Transform, output.host!.Transform);
        return source.SceneObject.Scene is null && source.Root != receiver.Root
            ? $"is wired to {output}, which is a template and not in the scene"
            : null;
    }

    /// <summary>
    /// Joins the outputs flagged as global with those that a GlobalPublisher lists itself; other
    /// nodes add nothing to the second part.
    /// </summary>
    private static IEnumerable<(string Name, OutputVariable Variable)> PublishedBy(FlowBehaviour node) =>
        node
            .outputVariables.Values.Where(output => output.publishAsGlobalVariable)
            .Select(output => (output.globalVariableName, output))
            .Concat((node as GlobalPublisher)?.Published ?? []);
}
