namespace Sorvel.Visuals;

/// <summary>A scene's note looks, by the notes' ids.</summary>
public sealed class VisualNoteLibrary : SingletonAsComponent<VisualNoteLibrary>
{
    public VisualNoteCompleteData?[] m_VNCData = [];
    public VisualNoteCompleteData? m_FallbackData;

    public VisualNoteCompleteData? GetData(byte id) => m_VNCData.ElementAtOrDefault(id) ?? m_FallbackData;
}
