using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Sorvel.Engine;

/// <summary>
/// Finds the art that objects may come to show, by following their authored fields through templates, assets, lists and
/// closures. No scene has to keep a list of its art, and none can forget to.
/// </summary>
/// <remarks>
/// Each piece is found with the share of the screen's resolution that it is drawn at: that of the object whose fields
/// led to it, the largest if several did. A piece that nothing in a scene's objects leads to is drawn at full size.
/// </remarks>
internal sealed class ArtSurvey
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> LeadsByType = new();

    /// <summary>The share that each value was reached with; one reached again with a larger share is followed again.</summary>
    private readonly Dictionary<object, float> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<(object Value, float Scale)> pending = new();
    private readonly Func<SceneObject, float> scaleOf;

    private ArtSurvey(Func<SceneObject, float> scaleOf) => this.scaleOf = scaleOf;

    /// <summary>Each piece with the largest share of the screen's resolution that it is drawn at.</summary>
    public Dictionary<Artwork, float> Pieces { get; } = [];
    public List<StillTexture> Textures { get; } = [];

    /// <param name="scaleOf">The share of the screen's resolution at which what an object shows is drawn.</param>
    public static ArtSurvey Of(IEnumerable<SceneObject> objects, Func<SceneObject, float>? scaleOf = null)
    {
        var survey = new ArtSurvey(scaleOf ?? (static _ => 1));
        survey.NoteAll(objects, 1);
        while (survey.pending.TryPop(out var next))
            survey.Visit(next.Value, next.Scale);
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

    private void Visit(object value, float scale)
    {
        var type = value.GetType();
        switch (value)
        {
            case StillTexture texture:
                Textures.Add(texture);
                break;
            case SceneObject sceneObject:
                NoteAll(sceneObject.Components, scale);
                NoteAll(sceneObject.Transform.ChildList, scale);
                break;
            case Transform transform:
                Note(transform.SceneObject, scale);
                break;
            case Delegate call:
                NoteAll(call.GetInvocationList().Select(each => each.Target), scale);
                break;
            case Runtime or Scene or SceneDefinition or Logbook:
                break;
            case ICollection items when type.IsArray || IsFromLibrary(type):
                if (type.IsArray || type.GenericTypeArguments.Any(CanLeadOn))
                    NoteAll(items, scale);
                break;
            case not null when type.IsValueType || !IsFromLibrary(type):
                foreach (var field in LeadsByType.GetOrAdd(type, LeadsOf))
                    Note(field.GetValue(value), scale);
                break;
        }
    }

    private static bool IsFromLibrary(Type type) =>
        type.Namespace?.StartsWith("System", StringComparison.Ordinal) == true;

    private void NoteAll(IEnumerable values, float scale)
    {
        foreach (var value in values)
            Note(value, scale);
    }

    /// <param name="scale">That of the object that led here; an object has its own.</param>
    private void Note(object? value, float scale)
    {
        switch (value)
        {
            case null or string:
                return;
            case Artwork piece:
                Pieces[piece] = MathF.Max(scale, Pieces.GetValueOrDefault(piece));
                return;
            case Array when !CanLeadOn(value.GetType()):
                return;
            case SceneObject sceneObject:
                scale = scaleOf(sceneObject);
                break;
        }
        if (seen.TryGetValue(value, out var before) && before >= scale)
            return;
        seen[value] = scale;
        pending.Push((value, scale));
    }
}
