using System.Collections.Concurrent;
using System.Reflection;

namespace Sorvel.Engine;

/// <summary>
/// The fields that an author can fill, as opposed to a running object's own state: public fields, the storage of
/// public properties unless their setter is hidden, and what is marked <see cref="AuthoredAttribute"/>.
/// </summary>
public static class AuthoredFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const string BackingSuffix = ">k__BackingField";

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Authored = new();
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Every = new();

    public static IReadOnlyList<FieldInfo> Of(Type type) =>
        Authored.GetOrAdd(type, static type => [.. All(type).Where(IsAuthored)]);

    internal static IReadOnlyList<FieldInfo> All(Type type) =>
        Every.GetOrAdd(
            type,
            static type => [.. type.GetFields(Declared), .. type.BaseType is { } parent ? All(parent) : []]
        );

    private static bool IsAuthored(FieldInfo field)
    {
        if (field.IsDefined(typeof(AuthoredAttribute)))
            return true;
        if (!field.Name.EndsWith(BackingSuffix, StringComparison.Ordinal))
            return field.IsPublic && !IsExcluded(field);

        var property = field.DeclaringType!.GetProperty(field.Name[1..^BackingSuffix.Length], Declared);
        return property is { GetMethod.IsPublic: true, SetMethod: null or { IsPublic: true } } && !IsExcluded(property);
    }

    private static bool IsExcluded(MemberInfo member) => member.IsDefined(typeof(NotCopiedAttribute));
}
