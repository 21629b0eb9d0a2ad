namespace Sorvel.Core;

internal static class NoteTemplates
{
    /// <summary>What a <see cref="NotePoolsSetup"/> registered for the note; null when nothing was, or for no note.</summary>
    public static SceneObject? TemplateOf(this IPoolService pools, Note? note) =>
        note is null ? null : pools.GetTemplate(note);
}
