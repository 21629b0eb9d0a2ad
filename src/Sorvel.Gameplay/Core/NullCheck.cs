using System.Diagnostics.CodeAnalysis;

namespace Sorvel.Core;

/// <summary>Tells an absent reference from one to something destroyed.</summary>
public static class NullCheck
{
    public static bool IsReferenceNull([NotNullWhen(false)] object? reference) => reference is null;

    public static bool IsSceneObjectInvalid([NotNullWhen(false)] Destroyable? thing) => !thing.Exists();

    public static bool IsSceneObjectValid([NotNullWhen(true)] Destroyable? thing) => thing.Exists();
}
