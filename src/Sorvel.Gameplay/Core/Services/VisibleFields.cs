using System.Reflection;

namespace Sorvel.Core;

/// <summary>Where ports and injected services are looked for.</summary>
internal static class VisibleFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The class's own fields, then those that each base class does not keep private, in declaration order.</summary>
    public static IEnumerable<FieldInfo> Of(Type type)
    {
        for (var owner = type; owner is not null; owner = owner.BaseType)
        {
            // Reflection promises no order, but the compiler numbers fields as they are declared.
            foreach (var field in owner.GetFields(Declared).OrderBy(field => field.MetadataToken))
            {
                if (owner == type || !field.IsPrivate)
                    yield return field;
            }
        }
    }
}
