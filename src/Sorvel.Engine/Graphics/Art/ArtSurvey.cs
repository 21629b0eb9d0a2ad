using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sorvel.Engine;

/// <summary>
/// Finds the art that objects may come to show, by following their authored fields through templates, assets, lists and
/// closures. No scene has to keep a list of its art, and none can forget to.
/// </summary>
internal sealed class ArtSurvey
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> LeadsByType = new();

    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> pending = new();

    public List<Artwork> Pieces { get; } = [];
    public List<StillTexture> Textures { get; } = [];

    public static ArtSurvey Of(IEnumerable<SceneObject> objects)
    {
        var survey = new ArtSurvey();
        survey.NoteAll(objects);
        while (survey.pending.TryPop(out var next))
            survey.Visit(next);
        return survey;
    }

    private static bool CanLeadOn(Type type) =>
        type != typeof(string)
        && !type.IsPointer
        && (type.IsArray ? CanLeadOn(type.GetElementType()!) : !type.IsValueType || HoldsReferences(type));

    private static bool HoldsReferences(Type structure) =>
        !structure.IsPrimitive
        && AuthoredFields.All(structure).Any(field => !field.FieldType.IsValueType || HoldsReferences(field.FieldType));

    /// <summary>A component's private state is left alone: it leads into the engine's services, and on to everything.</summary>
    private static FieldInfo[] LeadsOf(Type type) =>
        [
            .. (type.IsAssignableTo(typeof(Component)) ? AuthoredFields.Of(type) : AuthoredFields.All(type)).Where(
                field => CanLeadOn(field.FieldType)
            ),
        ];

    private void Visit(object value)
    {
        var type = value.GetType();
        switch (value)
        {
            case Artwork piece:
                Pieces.Add(piece);
                break;
            case StillTexture texture:
                Textures.Add(texture);
                break;
            case SceneObject sceneObject:
                NoteAll(sceneObject.Components);
                NoteAll(sceneObject.Transform.ChildList);
                break;
            case Transform transform:
                Note(transform.SceneObject);
                break;
            case Delegate call:
                NoteAll(call.GetInvocationList().Select(each => each.Target));
                break;
            case Runtime or Scene or SceneDefinition or Logbook:
                break;
            case ICollection items when type.IsArray || IsFromLibrary(type):
                if (type.IsArray || type.GenericTypeArguments.Any(CanLeadOn))
                    NoteAll(items);
                break;
            case not null when type.IsValueType || !IsFromLibrary(type):
                foreach (var field in LeadsByType.GetOrAdd(type, LeadsOf))
                    Note(field.GetValue(value));
                break;
        }
    }

    private static bool IsFromLibrary(Type type) =>
        type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;

    private void NoteAll(IEnumerable values)
    {
        foreach (var value in values)
            Note(value);
    }

    private void Note(object? value)
    {
        if (value is not (null or string) && (value is not Array || CanLeadOn(value.GetType())) && seen.Add(value))
            pending.Push(value);
    }
}
